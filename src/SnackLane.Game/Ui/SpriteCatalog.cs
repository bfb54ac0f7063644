/*
 * Keeps one dictionary from sprite key to Sprite, filled in stages. The static fields add their
 * sprites through Add while the class initialises, and the static constructor then adds two per
 * shop kind. Feature sheets use the same Add from their own initialisers, which run when a sheet
 * is first used or when All or Get makes AddSheets run them. Building and Manager turn a shop
 * index into a key and go through Get, so their key format must match the one in the static
 * constructor.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// Every sprite key the game shows, with its native size; the desktop paints each of them. The keys shared by the
/// whole screen are here; a feature declares its own in a <see cref="SpriteSheetAttribute"/> class in its folder.
/// </summary>
public static class SpriteCatalog
{
    /// <summary>
    /// Must stay above the sprite fields: static initialisers run in textual order, and each Add
    /// below writes into this dictionary, which would still be null if it were declared after them.
    /// Keys compare ordinally, so case counts.
    /// </summary>
    static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    static bool _sheetsAdded;

    /// <summary>
    /// Each field does two jobs: its initialiser registers the key in the dictionary, and it holds
    /// the same Sprite instance that Get returns for that key. Removing an unreferenced field
    /// therefore also removes its sprite from All.
    /// </summary>
    public static readonly Sprite White = Add("ui/white", 8, 8);
    public static readonly Sprite Panel = Add("ui/panel", 900, 1100);
    public static readonly Sprite ButtonGreen = Add("ui/button_green", 360, 140);
    public static readonly Sprite ButtonGray = Add("ui/button_gray", 360, 140);
    /// <summary>
    /// A bar's back and its fill are declared with one size, here 600 × 56, so a full fill covers
    /// its back exactly; the loading, progress and level bars below keep the same rule.
    /// </summary>
    public static readonly Sprite BarBackground = Add("ui/bar_bg", 600, 56);
    public static readonly Sprite BarFill = Add("ui/bar_fill", 600, 56);
    public static readonly Sprite Coin = Add("icon/coin", 96, 96);
    public static readonly Sprite Gem = Add("icon/gem", 96, 96);
    public static readonly Sprite SplashLogo = Add("splash/logo", 720, 720);
    public static readonly Sprite LoadingBackground = Add("loading/background", 1080, 1920);
    public static readonly Sprite LoadingBarBackground = Add("loading/bar_bg", 800, 72);
    public static readonly Sprite LoadingBarFill = Add("loading/bar_fill", 800, 72);
    public static readonly Sprite StreetBackdropCity = Add("street/backdrop_city", 1080, 1800);
    public static readonly Sprite HudTopBar = Add("hud/top_bar", 1080, 260);

    // The street and its shops.
    public static readonly Sprite Road = Add("street/road", 240, 480);
    public static readonly Sprite Sidewalk = Add("street/sidewalk", 200, 480);
    /// <summary>
    /// As large as a shop's building, 560 × 420, so lot and building cover the same area.
    /// </summary>
    public static readonly Sprite ShopLot = Add("shop/lot", 560, 420);
    public static readonly Sprite Fence = Add("shop/fence", 600, 80);
    public static readonly Sprite ShopCollect = Add("shop/collect", 130, 130);
    public static readonly Sprite BuyButton = Add("ui/buy", 300, 130);
    public static readonly Sprite BuyButtonFade = Add("ui/buy_fade", 300, 130);
    public static readonly Sprite UnlockButton = Add("ui/unlock", 420, 150);
    public static readonly Sprite UnlockButtonFade = Add("ui/unlock_fade", 420, 150);
    public static readonly Sprite UnlockGemsButton = Add("ui/unlock_gems", 220, 110);
    public static readonly Sprite ProgressBack = Add("ui/progress_bg", 420, 60);
    public static readonly Sprite ProgressFill = Add("ui/progress_fill", 420, 60);
    public static readonly Sprite ProgressFillAnimated = Add("ui/progress_fill_anim", 420, 60);
    public static readonly Sprite LevelBarBack = Add("ui/level_bar_bg", 300, 36);
    public static readonly Sprite LevelBarFill = Add("ui/level_bar_fill", 300, 36);
    public static readonly Sprite Ripple = Add("fx/ripple", 64, 64);
    public static readonly Sprite Sparkle = Add("fx/sparkle", 48, 48);
    public static readonly Sprite CoinSmall = Add("fx/coin", 56, 56);
    public static readonly Sprite CoinBonus = Add("fx/coin_bonus", 72, 72);

    // Dialogs.
    public static readonly Sprite PanelHeader = Add("ui/panel_header", 820, 150);
    /// <summary>
    /// Same 360 × 140 as ButtonGreen; the language list swaps the two on one button to mark the
    /// current language, so their sizes should change together.
    /// </summary>
    public static readonly Sprite ButtonBlue = Add("ui/button_blue", 360, 140);
    public static readonly Sprite ButtonOrange = Add("ui/button_orange", 360, 140);
    public static readonly Sprite Close = Add("ui/close", 110, 110);
    public static readonly Sprite Tick = Add("ui/tick", 80, 80);
    public static readonly Sprite Lock = Add("ui/lock", 80, 80);
    public static readonly Sprite ListItem = Add("ui/list_item", 860, 200);

    // The HUD.
    public static readonly Sprite CashPanel = Add("hud/cash_panel", 520, 110);
    public static readonly Sprite GemPanel = Add("hud/gem_panel", 300, 110);
    public static readonly Sprite IncomePill = Add("hud/income_pill", 360, 60);
    public static readonly Sprite ProfitBadge = Add("hud/profit_badge", 240, 80);
    public static readonly Sprite FreeGemsButton = Add("hud/free_gems", 200, 200);
    public static readonly Sprite ProfitButton = Add("hud/profit_boost", 200, 200);
    public static readonly Sprite BottomBar = Add("hud/bottom_bar", 1080, 200);

    // Bottom bar and feature icons.
    public static readonly Sprite IconManagers = Add("icon/managers", 120, 120);
    public static readonly Sprite IconUpgrades = Add("icon/upgrades", 120, 120);
    public static readonly Sprite IconCoinUpgrade = Add("icon/coin_upgrade", 120, 120);
    public static readonly Sprite IconStore = Add("icon/store", 120, 120);
    public static readonly Sprite IconAchievements = Add("icon/achievements", 120, 120);
    public static readonly Sprite IconDaily = Add("icon/daily", 120, 120);
    public static readonly Sprite IconBriefcase = Add("icon/briefcase", 120, 120);
    public static readonly Sprite IconBus = Add("icon/bus", 120, 120);
    public static readonly Sprite IconNewspaper = Add("icon/newspaper", 120, 120);
    public static readonly Sprite IconConcert = Add("icon/concert", 120, 120);
    public static readonly Sprite IconSettings = Add("icon/settings", 120, 120);
    public static readonly Sprite IconTravel = Add("icon/travel", 120, 120);

    // A shop's name board: light, so the red name reads on it (the dialog ribbon is red itself).
    public static readonly Sprite ShopSign = Add("shop/sign", 280, 80);

    // Levels, environments and prestige.
    public static readonly Sprite StreetBackdropTown = Add("street/backdrop_town", 1080, 1800);
    /// <summary>
    /// The town variants repeat the sizes of their city counterparts, 420 × 150 for this button and
    /// 1080 × 1800 for the backdrop, so either one fits the same place in a layout.
    /// </summary>
    public static readonly Sprite UnlockButtonTown = Add("ui/unlock_town", 420, 150);
    public static readonly Sprite UnlockButtonFadeTown = Add("ui/unlock_fade_town", 420, 150);
    public static readonly Sprite LevelBadge = Add("hud/level_badge", 110, 110);
    public static readonly Sprite LevelUpButton = Add("hud/level_up", 150, 150);
    public static readonly Sprite Exclamation = Add("ui/exclamation", 60, 60);
    public static readonly Sprite Arrow = Add("ui/arrow", 90, 90);

    // Reward boxes and returns: briefcases and their cards, the daily ladder, the loader bus, the notification bar.
    public static readonly Sprite BriefcaseNormal = Add("briefcase/normal", 360, 300);
    public static readonly Sprite BriefcaseSilver = Add("briefcase/silver", 360, 300);
    public static readonly Sprite CardCash = Add("briefcase/card_cash", 190, 250);
    public static readonly Sprite CardGems = Add("briefcase/card_gems", 190, 250);
    public static readonly Sprite CardHours = Add("briefcase/card_hours", 190, 250);
    public static readonly Sprite DayTile = Add("daily/tile", 220, 260);
    public static readonly Sprite DayTileLocked = Add("daily/tile_locked", 220, 260);
    public static readonly Sprite LoaderBus = Add("bus/bus", 660, 330);
    public static readonly Sprite BusBox = Add("bus/box", 110, 110);
    public static readonly Sprite BusBoxShadow = Add("bus/box_shadow", 110, 30);
    public static readonly Sprite NotificationBarCity = Add("notify/bar_city", 760, 110);
    public static readonly Sprite NotificationBarTown = Add("notify/bar_town", 760, 110);

    // Timed boosts and offers.
    public static readonly Sprite ConcertStage = Add("concert/stage", 360, 320);
    public static readonly Sprite ConcertLights = Add("concert/lights", 1080, 90);
    public static readonly Sprite ConcertLightsOff = Add("concert/lights_off", 1080, 90);
    public static readonly Sprite ConcertBeam = Add("concert/beam", 200, 760);
    public static readonly Sprite ConcertNote = Add("concert/note", 56, 56);
    public static readonly Sprite BoostBadge = Add("hud/boost_badge", 340, 84);
    public static readonly Sprite NewspaperPage = Add("news/page", 940, 1240);
    public static readonly Sprite NewspaperPhoto = Add("news/photo", 420, 300);
    public static readonly Sprite IconClock = Add("icon/clock", 96, 96);
    public static readonly Sprite OfferButton = Add("hud/offer", 170, 170);

    /// <summary>The nine shops in save order, as named in their sprite keys.</summary>
    public static readonly string[] ShopKinds = ["juice", "burger", "breakfast", "icecream", "dessert", "donut", "hotdog", "barbecue", "pizza"];

    /// <summary>"shop/{kind}/building": the owned building, 560 × 420.</summary>
    public static Sprite Building(int shopIndex) => Get("shop/" + ShopKinds[shopIndex] + "/building");

    /// <summary>"shop/{kind}/manager": the manager's portrait, 140 × 140.</summary>
    public static Sprite Manager(int shopIndex) => Get("shop/" + ShopKinds[shopIndex] + "/manager");

    /// <summary>
    /// Runs after all the field initialisers, so both the dictionary and ShopKinds are ready
    /// although ShopKinds is declared far below the first sprite. Nine kinds give 18 sprites
    /// without a field of their own; for example Building(1) picks "burger" and looks up
    /// "shop/burger/building".
    /// </summary>
    static SpriteCatalog()
    {
        foreach (var kind in ShopKinds)
        {
            Add("shop/" + kind + "/building", 560, 420);
            Add("shop/" + kind + "/manager", 140, 140);
        }
    }

    /// <summary>The keys of this catalog and of every feature's sheet.</summary>
    public static IReadOnlyCollection<Sprite> All
    {
        get
        {
            // Without this the result would lack the keys of any sheet whose class nothing had
            // used yet.
            AddSheets();
            // A live view of the dictionary and not a copy: a sprite added later shows up in it,
            // and adding one while it is being enumerated makes the enumeration throw.
            return Sprites.Values;
        }
    }

    public static Sprite Get(string key)
    {
        // Comes before the lookup so that a feature's key is found even if its sheet class has not
        // been initialised. After the first time it costs only a flag check.
        AddSheets();
        // An unknown key throws with the key in its message, so a misspelt one shows at the call
        // and no caller has to handle null.
        return Sprites.TryGetValue(key, out var s) ? s : throw new KeyNotFoundException("No sprite '" + key + "'.");
    }

    /// <summary>A new key with its native size; two sprites with one key are a mistake caught at start.</summary>
    public static Sprite Add(string key, float width, float height)
    {
        var s = new Sprite(key, new Vector2(width, height));
        // Dictionary.Add throws on a key that is already present, where the indexer would silently
        // replace the first sprite. Thrown inside a static initialiser, it surfaces as a
        // TypeInitializationException that wraps the duplicate-key error.
        Sprites.Add(key, s);
        return s;
    }

    // A sheet's fields exist once its class is initialised; run every sheet's initialiser the first time the whole
    // catalog is asked for.
    static void AddSheets()
    {
        if (_sheetsAdded) return;
        // Set before the loop because a sheet's initialiser may itself call Get: the nested call
        // then returns at the check above and does not start a second scan. Such a call sees only
        // the keys added so far.
        _sheetsAdded = true;
        // Looks through this assembly only, so a sheet must live here to be found.
        // RunClassConstructor does nothing for a class that is already initialised, so a sheet
        // used earlier does not add its keys twice.
        foreach (var type in typeof(SpriteCatalog).Assembly.GetTypes())
            if (type.IsDefined(typeof(SpriteSheetAttribute), false)) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }
}
