/*
 * Builds the offers' part of the scene in code and wires it to the shared GameUI. Build creates
 * the offer components from the design data, then the HUD button, a canvas for flying icons and
 * the two dialog panels. The panel methods leave their labels, buttons and animations in GameUI,
 * where the offer components find them when a dialog opens or a reward is taken. Taps go the other
 * way, through ReferancesManager to an offer component. The special panel has to be built before
 * the random one, which finds its parent through it.
 */
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Ui;
using SceneUi = SnackLane.Scenes.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Rewards;

/// <summary>
/// The offers' scene: one component per special offer of the design data and the random gem offer, each listing
/// itself in the reward directory when it wakes; the HUD button of a live special offer with its mark; and the offer dialog with its two
/// panels, their take buttons and the icons that stream from the bundle to the HUD.
/// </summary>
public static class OffersBuilder
{
    public const string DialogName = nameof(State.SpecialOfferDailog);
    public const string HudButtonName = "SpecialOfferButton";
    public const string SpecialTakePath = DialogName + "/Window/TakeButton";
    /// <summary>
    /// Depends on the name and the parent that BuildRandomPanel gives its window; changing either
    /// one there breaks this path.
    /// </summary>
    public const string RandomTakePath = DialogName + "/RandomGemOfferDailog/TakeButton";
    public const int FlightSortingOrder = 22;
    static readonly Color Gold = new(1f, 0.86f, 0.3f);

    /// <summary>
    /// The HUD targets in the UI (AloneCoin, BoxButton, AloneGem) are read once, while the panels
    /// are built, so they must be set before this call; a null one leaves its animation without a
    /// destination.
    /// </summary>
    public static void Build(SceneObject hudCanvas, SceneObject dialogHost, GameUI ui, OfferDesign design)
    {
        var offers = new SceneObject("Offers");
        for (int i = 0; i < design.special.Count; i++)
        {
            // ReferancesManager looks a special offer up at index id - 1, so the ids must count up
            // from 1 in list order: with ids 1, 2, 3 the offer with id 2 is read from index 1.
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

        BuildHudButton(hudCanvas, ui);
        // Both panels share this canvas, which belongs to neither the HUD nor the dialog, because
        // the icons travel from one to the other.
        var flight = SceneUi.Canvas("OfferFlight", FlightSortingOrder);
        BuildSpecialPanel(dialogHost, ui, flight);
        BuildRandomPanel(ui, flight);
    }

    /// <summary>On the right over the road, under the profit boost's side button.</summary>
    static void BuildHudButton(SceneObject hudCanvas, GameUI ui)
    {
        // The directory is looked up at the tap, not here, so the button can be built before it
        // exists; without a directory the tap does nothing.
        var button = SceneUi.Button(hudCanvas, HudButtonName, SpriteCatalog.OfferButton, Canvas.Width / 2 - 120, -120, 170, 170,
            () => ReferancesManager.instance?.OpenSpecialOfferDailog());
        SceneUi.Text(button.GameObject, "Text", "Offer!", 0, -80, 220, 56, 36);
        var mark = SceneUi.Image(button.GameObject, "Mark", SpriteCatalog.Exclamation, 60, 64, 56, 56);
        var credentials = button.GameObject.AddComponent<ButtonCredentials>();
        credentials.ExclamationMark = mark;
        ui.SpecialOfferOpenDailogButton = credentials;
        ui.SpecialOfferExclamationMarkImage = mark;
        // Starts hidden, and SpecialOfferManager hides it again when an offer ends.
        button.GameObject.SetActive(false);
    }

    static void BuildSpecialPanel(SceneObject host, GameUI ui, SceneObject flight)
    {
        var d = DialogFrame.Build(host, DialogName, "Special Offer!", 1060);
        var w = d.Window;
        ui.SpecialOfferDailog = w;
        DialogFrame.Body(w, "Gift", "A gift from the street, free today:", 345, 70, 44);
        var clock = Tile(w, "Income", SpriteCatalog.IconClock, "of income", -215, 170);
        var coins = Tile(w, "Cash", SpriteCatalog.Coin, "cash", 215, 170);
        var cases = Tile(w, "Briefcases", SpriteCatalog.IconBriefcase, "briefcases", -215, -75);
        var gems = Tile(w, "Gems", SpriteCatalog.Gem, "gems", 215, -75);
        // One set of labels serves all the special offers, so they start empty and the offer being
        // opened writes its own amounts into them.
        ui.SpecialOfferClockAmountText = clock.Amount;
        ui.SpecialOfferCoinsAmountText = coins.Amount;
        ui.SpecialOfferBriefcaseAmountText = cases.Amount;
        ui.SpecialOfferGemsAmountText = gems.Amount;
        ui.SpecialOfferAcceptButton = DialogFrame.WideButton(w, "TakeButton", "Take it, free!", SpriteCatalog.ButtonGreen, 0, -320,
            () => ReferancesManager.instance?.GiveSpecialOfferDailogReward());
        // Income and cash both stream to the coin, because both are paid into the balance; the
        // briefcases go to the box button and the gems to the gem.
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
        // The dialog's root is reached through the special offer's window, so BuildSpecialPanel
        // must have stored that window already; a null here throws.
        var root = ui.SpecialOfferDailog!.Transform.Parent!.GameObject;
        var d = DialogFrame.Build(root, "RandomGemOfferFrame", "Bonus Gems!", 900);
        var w = d.Window;
        w.Name = "RandomGemOfferDailog";
        w.Transform.SetParent(root.Transform);
        root.AddComponent<DialogPopIn>().Window = w.Transform;
        ui.RandomGemOfferDailog = w;
        var gem = SceneUi.Image(w, "Gem", SpriteCatalog.Gem, -120, 160, 200, 200);
        ui.RandomGemOfferGemsAmountText = SceneUi.Text(w, "Amount", "", 110, 160, 260, 140, 110, Gold);
        DialogFrame.Body(w, "Text", "Free gems, just for playing on the street!", -40, 70, 44);
        ui.RandomGemOfferAcceptButton = DialogFrame.WideButton(w, "TakeButton", "Take them, free!", SpriteCatalog.ButtonGreen, 0, -230,
            () => ReferancesManager.instance?.GiveRandomOfferReward());
        ui.RandomGemOfferAnimations = [FlyOut(flight, gem.Transform, ui.AloneGem?.Transform, ui, gem: true)];
    }

    /// <summary>
    /// Returns what the caller still needs: the label to fill later and the transform its stream
    /// starts from. A tile is 400 by 220, so the callers' x of -215 and 215 leaves 30 units between
    /// the columns, and y of 170 and -75 leaves 25 between the rows.
    /// </summary>
    static (TextLabel Amount, Transform Icon) Tile(SceneObject window, string name, Sprite icon, string caption, float x, float y)
    {
        var tile = SceneUi.Image(window, name, SpriteCatalog.ListItem, x, y, 400, 220).GameObject;
        var image = SceneUi.Image(tile, "Icon", icon, -110, 0, 120, 120);
        var amount = DialogFrame.Body(tile, "Amount", "", 40, 80, 60, 70, 230);
        DialogFrame.Body(tile, "Caption", caption, -50, 50, 34, 70, 230);
        return (amount, image.Transform);
    }

    /// <summary>Streams copies of a tile's icon to its HUD counter; the template is a hidden copy of the icon.</summary>
    static IndividualAnimation FlyOut(SceneObject flight, Transform icon, Transform? target, GameUI ui, bool coin = false, bool gem = false)
    {
        var source = icon.GameObject.GetComponent<Image>()!;
        // The tiles' icons are all called "Icon", so their templates share the name "IconFlying";
        // reach a template through its animation's Prefab rather than by name.
        var template = SceneUi.Image(flight, icon.GameObject.Name + "Flying", source.Sprite!, 0, 0, 110, 110).GameObject;
        template.SetActive(false);
        var anim = flight.AddComponent<IndividualAnimation>();
        anim.Prefab = template;
        anim.MyParent = flight.Transform;
        anim.TopPanel_Parent = flight.Transform;
        anim.InitialPos = icon;
        anim.FinalPos = target;
        anim.CoinAnimation = coin;
        anim.GemAnimation = gem;
        anim.GUI = ui;
        return anim;
    }
}
