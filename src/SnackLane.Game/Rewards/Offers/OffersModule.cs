/*
 * Sets up the offers from the scene context and ties the special-offer chain to shop collections.
 * Build turns the design data into offer components, adds the HUD button with its countdown,
 * builds both dialog panels and then subscribes to the collection event. Labels, buttons and
 * animations are handed over through GameUI, which SpecialOfferManager and RandomOfferManager read
 * at run time. Buttons call back through ReferancesManager, which picks the offer component.
 * BuildRandomPanel relies on the window that BuildSpecialPanel stores, so their order is fixed.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Rewards;

/// <summary>
/// The offers' scene: one component per special offer of the design data and the random gem offer, each listing
/// itself in the reward directory when it wakes; the HUD button of a live special offer with its mark; and the offer dialog with its two
/// panels, their take buttons and the icons that stream from the bundle to the HUD. With every shop owned, each
/// collection moves the special-offer chain on.
/// </summary>
public sealed class OffersModule : IGameModule
{
    /// <summary>
    /// Tied to the state's own name, so renaming the state renames the start of both take paths
    /// too.
    /// </summary>
    public const string DialogName = nameof(State.SpecialOfferDailog);
    public const string HudButtonName = "SpecialOfferButton";
    public const string SpecialTakePath = DialogName + "/Window/TakeButton";
    /// <summary>
    /// Holds only because BuildRandomPanel renames its window and hangs it directly under the
    /// dialog's root.
    /// </summary>
    public const string RandomTakePath = DialogName + "/RandomGemOfferDailog/TakeButton";
    public const int FlightSortingOrder = 22;
    static readonly Color Gold = new(1f, 0.86f, 0.3f);

    /// <summary>
    /// The context's UI must already hold AloneCoin, BoxButton and AloneGem, because the streams
    /// take their targets from it during this call and do not look again.
    /// </summary>
    public void Build(GameSceneContext context)
    {
        var design = context.Design.Offers;
        var ui = context.UI;
        var offers = new SceneObject("Offers");
        for (int i = 0; i < design.special.Count; i++)
        {
            // The list position matters as much as the id: the directory reads index id - 1, so a
            // bundle with id 3 has to be the third one. A gap or a different order would make a
            // tap reach the wrong offer.
            var bundle = design.special[i];
            var offer = offers.AddComponent<SpecialOfferManager>();
            offer.id = bundle.id;
            offer.hours = bundle.hours;
            offer.Coins = bundle.coins;
            offer.NormalBriefcase = bundle.normalBriefcase;
            offer.Gems = bundle.gems;
            offer.Timer = bundle.timer;
            offer.GUI = ui;
        }
        var random = offers.AddComponent<RandomOfferManager>();
        random.Gems = design.random.gems;
        random.MinTimer = design.random.minTimer;
        random.MaxTimer = design.random.maxTimer;
        random.GUI = ui;

        BuildHudButton(context.Hud);
        // The streams get a canvas of their own because they start in a dialog and end at the HUD.
        var flight = Widgets.Canvas("OfferFlight", FlightSortingOrder);
        BuildSpecialPanel(context.Dialogs, ui, flight);
        BuildRandomPanel(ui, flight);
        // Taken into locals so that the handler below keeps this context's own objects.
        var persist = context.Economy.Persist;
        var wallet = context.Economy.Wallet;
        // The shop list's odd check answers true while some shop is still locked.
        GameEvents.ShopCollected += (_, _) =>
        {
            // The negation therefore means that no shop is locked any more. With one shop still
            // locked the check is true and a collection does nothing; once the last is unlocked,
            // each collection calls the wallet.
            if (!persist.AllBusinessesUnlock()) wallet.UnlockSpeicalOfferNow();
        };
        offers.AddComponent<BuiltShopOfferCheck>();
    }

    /// <summary>On the right over the road, under the profit boost's side button.</summary>
    static void BuildHudButton(HudSlots hud)
    {
        // The directory is resolved when the button is tapped, so it need not exist while the
        // scene is being built.
        var button = hud.AddButton(HudButtonName, SpriteCatalog.OfferButton, Canvas.Width / 2 - 120, -120, 170, "HUD_OFFER", "Offer!",
            () => ReferancesManager.instance?.OpenSpecialOfferDailog());
        var credentials = HudSlots.AddAttentionMark(button);
        hud.UI.SpecialOfferOpenDailogButton = credentials;
        hud.UI.SpecialOfferExclamationMarkImage = credentials.ExclamationMark;
        var pill = Widgets.Image(button.GameObject, "TimeLeft", SpriteCatalog.IncomePill, 0, -140, 200, 52);
        // Keeps the pill out of hit testing, so it takes no taps for itself.
        pill.RaycastTarget = false;
        // Stays empty until an offer goes live; SpecialOfferManager then writes the remaining time
        // here. As a child of the button it appears and disappears with it.
        hud.UI.SpecialOfferTimeLeftText = Widgets.Text(pill.GameObject, "Text", "", 0, 1, 180, 44, 34);
        button.GameObject.SetActive(false);
    }

    static void BuildSpecialPanel(DialogHost host, GameUI ui, SceneObject flight)
    {
        var d = host.Create(State.SpecialOfferDailog, "POPUP_SPECIALOFFER", "Special Offer!", 1060);
        ui.SpecialofferTitleText = d.Title;
        var w = d.Window;
        ui.SpecialOfferDailog = w;
        DialogFrame.Body(w, "Gift", LocalText.Of("OFFER DIA_GIFT", "A gift from the street, free today:"), 345, 70, 44);
        var clock = Tile(w, "Income", SpriteCatalog.IconClock, LocalText.Of("OFFER DIA_INCOME", "of income"), -215, 170);
        var coins = Tile(w, "Cash", SpriteCatalog.Coin, LocalText.Of("OFFER DIA_CASH", "cash"), 215, 170);
        var cases = Tile(w, "Briefcases", SpriteCatalog.IconBriefcase, LocalText.Of("OFFER DIA_BRIEFCASES", "briefcases"), -215, -75);
        var gems = Tile(w, "Gems", SpriteCatalog.Gem, LocalText.Of("OFFER DIA_GEMS", "gems"), 215, -75);
        // The four amount labels are shared by all the special offers and rewritten on each
        // opening, so they never belong to one bundle.
        ui.SpecialOfferClockAmountText = clock.Amount;
        ui.SpecialOfferCoinsAmountText = coins.Amount;
        ui.SpecialOfferBriefcaseAmountText = cases.Amount;
        ui.SpecialOfferGemsAmountText = gems.Amount;
        // The tap pays whichever offer the directory has chosen at that moment, not one fixed at
        // build time.
        ui.SpecialOfferAcceptButton = DialogFrame.WideButton(w, "TakeButton", LocalText.Of("OFFER DIA_TAKE", "Take it, free!"), SpriteCatalog.ButtonGreen, 0, -320,
            () => ReferancesManager.instance?.GiveSpecialOfferDailogReward());
        // Played together when the reward is taken. The first two share the coin as target, since
        // income and cash go to the same balance.
        ui.SpecialOfferAnimations =
        [
            FlyOut(flight, clock.Icon, ui.AloneCoin?.Transform, ui, coin: true),
            FlyOut(flight, coins.Icon, ui.AloneCoin?.Transform, ui, coin: true),
            FlyOut(flight, cases.Icon, ui.BoxButton?.Transform, ui),
            FlyOut(flight, gems.Icon, ui.AloneGem?.Transform, ui, gem: true),
        ];
    }

    /// <summary>
    /// The random gem offer's panel is a second window of the same dialog: framed like every dialog, then moved
    /// beside the special offer's window, under the one backdrop.
    /// </summary>
    static void BuildRandomPanel(GameUI ui, SceneObject flight)
    {
        // Throws if BuildSpecialPanel has not run, because the window it stores is the only way to
        // the dialog's root here.
        var root = ui.SpecialOfferDailog!.Transform.Parent!.GameObject;
        var d = DialogFrame.Build(root, "RandomGemOfferFrame", LocalText.Of("OFFER DIA_BONUSGEMS", "Bonus Gems!"), 900);
        var w = d.Window;
        // The new name and the move to the root go together: RandomTakePath expects this name
        // directly under the dialog.
        w.Name = "RandomGemOfferDailog";
        w.Transform.SetParent(root.Transform);
        var popIn = root.AddComponent<DialogPopIn>();
        popIn.Window = w.Transform;
        // Null when the frame comes without a close button.
        popIn.Close = d.Close?.Transform;
        ui.RandomGemOfferDailog = w;
        var gem = Widgets.Image(w, "Gem", SpriteCatalog.Gem, -120, 160, 200, 200);
        ui.RandomGemOfferGemsAmountText = Widgets.Text(w, "Amount", "", 110, 160, 260, 140, 110, Gold);
        DialogFrame.Body(w, "Text", LocalText.Of("OFFER DIA_FREEGEMS", "Free gems, just for playing on the street!"), -40, 70, 44);
        ui.RandomGemOfferAcceptButton = DialogFrame.WideButton(w, "TakeButton", LocalText.Of("OFFER DIA_TAKEGEMS", "Take them, free!"), SpriteCatalog.ButtonGreen, 0, -230,
            () => ReferancesManager.instance?.GiveRandomOfferReward());
        ui.RandomGemOfferAnimations = [FlyOut(flight, gem.Transform, ui.AloneGem?.Transform, ui, gem: true)];
    }

    /// <summary>
    /// The amount starts empty and is filled when the dialog opens, while the caption is fixed
    /// here. The icon's transform is returned so that a stream can start from the tile.
    /// </summary>
    static (TextLabel Amount, Transform Icon) Tile(SceneObject window, string name, Sprite icon, LocalString caption, float x, float y)
    {
        var tile = Widgets.Image(window, name, SpriteCatalog.ListItem, x, y, 400, 220).GameObject;
        var image = Widgets.Image(tile, "Icon", icon, -110, 0, 120, 120);
        var amount = DialogFrame.Body(tile, "Amount", "", 40, 80, 60, 70, 230);
        DialogFrame.Body(tile, "Caption", caption, -50, 50, 34, 70, 230);
        return (amount, image.Transform);
    }

    /// <summary>
    /// The icon must carry an Image with a sprite, because the stream takes its picture from there;
    /// the flags say whether it counts as a coin or a gem stream, and the briefcase stream sets
    /// neither.
    /// </summary>
    static IndividualAnimation FlyOut(SceneObject flight, Transform icon, Transform? target, GameUI ui, bool coin = false, bool gem = false) =>
        IndividualAnimation.Stream(flight, icon, icon.GameObject.GetComponent<Image>()!.Sprite!, target, ui, coin, gem);
}
