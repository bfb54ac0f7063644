/*
 * Builds the daily ladder's dialog and its bottom bar button from the design's day list, then
 * leaves the running of the ladder to an OTDailyBonus component. Build creates the window and
 * hands the component its references, Tiles fills one array slot per day, and FlyOuts reads those
 * arrays, so it has to run after Tiles. Slot i means the same day in each array, and their length
 * is the ladder length.
 */
using System.Globalization;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The daily ladder from its design data: the dialog with one tile per day (picture, amount, taken mark), the day
/// counter and the collect button, and the bottom bar's daily button with its attention mark.
/// </summary>
public sealed class DailyBonusModule : IGameModule
{
    public const int FlightSortingOrder = 22;
    const int PerRow = 4;
    const float TileWidth = 210f;
    const float TileHeight = 250f;
    const float TileGap = 12f;
    /// <summary>
    /// Rows grow downwards from here, since Tiles subtracts a tile height and gap per row: 230,
    /// then -32, then -294.
    /// </summary>
    const float FirstRowY = 230f;
    static readonly Color Ink = DialogFrame.Ink;
    static readonly Color Faded = new(0.86f, 0.86f, 0.88f);

    public void Build(GameSceneContext context)
    {
        var days = context.Design.DailyBonus.days;
        var ui = context.UI;
        ui.DailyRewardDays = days.Count;
        var d = context.Dialogs.Create(GameUI.State.DailyReward, "DAILY DIA_TITLE", "Daily Bonus", 1120);
        var w = d.Window;

        var bonus = new SceneObject(nameof(OTDailyBonus)).AddComponent<OTDailyBonus>();
        bonus.DailyRewardDailog = d.Root;
        bonus.keys = context.Economy.Keys;
        bonus.GH = context.Economy.Wallet;
        bonus.GUI = ui;
        bonus.LockedBackground = SpriteCatalog.DayTileLocked;
        bonus.UnlockBackground = SpriteCatalog.DayTile;
        bonus.OnSprite = SpriteCatalog.ButtonGreen;
        bonus.OffSprite = SpriteCatalog.ButtonGray;
        bonus.OnColor = Color.White;
        bonus.OffColor = Faded;

        var counter = Widgets.Image(w, "DayCounter", SpriteCatalog.IncomePill, 0, 400, 300, 70).GameObject;
        Widgets.Image(counter, "Icon", SpriteCatalog.IconDaily, -120, 0, 70, 70).RaycastTarget = false;
        // This text stands only until RefreshDayCounter writes the days really passed.
        bonus.CalenderDaysCount = Widgets.Text(counter, "CalenderDaysCount", "0/" + days.Count.ToString(CultureInfo.InvariantCulture), 30, 0, 200, 56, 42);
        Tiles(w, days, bonus);
        FlyOuts(bonus, ui);

        // The 0 travels through GiveRewardBtn to CollectButtonCheck, where it starts a fresh
        // 24-hour countdown once no due day is left to pay.
        var collect = DialogFrame.WideButton(w, "CollectButton", LocalText.Of("DAILY COLLECT", OTDailyBonus.CollectCaption), SpriteCatalog.ButtonGreen, 0, -390,
            () => bonus.GiveRewardBtn(0));
        bonus.RewardCollectButton = collect;
        // The component swaps this image's sprite to show whether collecting is possible; the cast
        // throws if the button's target graphic is not an Image.
        bonus.RewardButtonImage = (Image)collect.TargetGraphic!;
        bonus.RewardCollectButtonText = DialogFrame.CaptionOf(collect);

        // The counter is recomputed at each opening, because a day may have passed since it was
        // last written.
        var button = context.Hud.BottomBar.Add(BottomBarSlot.DailyBonus, "DAILY BUTTON", "Daily", SpriteCatalog.IconDaily, () =>
        {
            ui.ButtonClicked();
            ui.CurrentStateDailyReward();
            ui.ShowDialog();
            bonus.RefreshDayCounter();
        });
        bonus.DialyRewardButton = HudSlots.AddAttentionMark(button);
    }

    /// <summary>Rows of four tiles, the last row centred: day caption, reward picture, amount and a taken tick.</summary>
    static void Tiles(SceneObject window, List<DailyBonusDay> days, OTDailyBonus bonus)
    {
        int n = days.Count;
        var tiles = new Image[n];
        var pictures = new Image[n];
        var sprites = new Sprite[n];
        var taken = new Image[n];
        var amounts = new TextLabel[n];
        var kinds = new Reward_Info[n];
        var values = new double[n];
        for (int i = 0; i < n; i++)
        {
            // Integer division and remainder place the day: index 5 gives row 1, column 1.
            int row = i / PerRow, column = i % PerRow;
            // A full row holds 4 and the last one the remainder: with 7 days, row 1 holds min(4, 7
            // - 4) = 3.
            int inRow = Math.Min(PerRow, n - row * PerRow);
            // Centres the row on x = 0 in steps of 222: four tiles sit at -333, -111, 111 and 333,
            // three at -222, 0 and 222.
            float x = (column - (inRow - 1) / 2f) * (TileWidth + TileGap);
            float y = FirstRowY - row * (TileHeight + TileGap);
            var tile = Widgets.Image(window, "Day" + (i + 1).ToString(CultureInfo.InvariantCulture), SpriteCatalog.DayTileLocked, x, y, TileWidth, TileHeight);
            tile.RaycastTarget = false;
            var caption = Widgets.Text(tile.GameObject, "Caption", LocalText.Of("DAILY DAY", "Day", "", " " + (i + 1).ToString(CultureInfo.InvariantCulture)),
                0, 96, 180, 44, 36);
            caption.ShrinkToFit = true;
            // An unknown kind leaves all the flags false, which Picture and the payout both treat
            // as coins.
            kinds[i] = days[i].ToRewardInfo();
            values[i] = days[i].amount;
            sprites[i] = Picture(kinds[i]);
            pictures[i] = Widgets.Image(tile.GameObject, "Reward", sprites[i], 0, 10, 96, 96);
            pictures[i].RaycastTarget = false;
            // Left empty because ShowDayRewards writes the amount in the form its kind needs.
            amounts[i] = Widgets.Text(tile.GameObject, "Amount", "", 0, -72, 180, 56, 40, Ink);
            amounts[i].Outline = false;
            taken[i] = Widgets.Image(tile.GameObject, "AlreadyTaken", SpriteCatalog.Tick, 70, -84, 80, 80);
            taken[i].GameObject.SetActive(false);
            tiles[i] = tile;
        }
        // OTDailyBonus takes its ladder length from this array, so it needs exactly one tile per
        // day.
        bonus.RewardButtons = tiles;
        bonus.RewardImages = pictures;
        bonus.RewardSprites = sprites;
        bonus.AlreadyTaken = taken;
        bonus.RewardAmountText = amounts;
        bonus.Reward_Info_ = kinds;
        bonus.RewardAmount = values;
    }

    /// <summary>A day of cash or hours streams to the cash counter, a day of gems to the gem counter.</summary>
    static void FlyOuts(OTDailyBonus bonus, GameUI ui)
    {
        var flight = Widgets.Canvas("DailyBonusFlightCanvas", FlightSortingOrder);
        var flyOuts = new IndividualAnimation?[bonus.RewardImages.Length];
        for (int i = 0; i < flyOuts.Length; i++)
        {
            var info = bonus.Reward_Info_[i];
            // Briefcase days keep a null slot, which the component skips when it plays a flight.
            if (!info.Clock && (info.NormalBriefcase || info.SilverBriefcase)) continue;
            bool gem = info.Gem && !info.Clock;
            flyOuts[i] = IndividualAnimation.Stream(flight, bonus.RewardImages[i].Transform, bonus.RewardSprites[i],
                gem ? ui.AloneGem?.Transform : ui.AloneCoin?.Transform, ui, coin: !gem, gem: gem);
        }
        bonus.FlyOuts = flyOuts;
    }

    /// <summary>
    /// The order of the tests matches the payout's, clock first and coin as the fallback, so the
    /// picture agrees with what is paid.
    /// </summary>
    static Sprite Picture(Reward_Info info) =>
        info.Clock ? SpriteCatalog.IconClock
        : info.NormalBriefcase ? SpriteCatalog.BriefcaseNormal
        : info.SilverBriefcase ? SpriteCatalog.BriefcaseSilver
        : info.Gem ? SpriteCatalog.Gem
        : SpriteCatalog.Coin;
}
