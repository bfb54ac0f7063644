/*
 * Builds the time skip dialog, its rows, the coin burst and the store button that opens it.
 * Opening the dialog works out what each skip is worth at the current income. A row's buy button
 * calls UnlockTime on that row's TimeSkipManager, which either takes the price, credits the income
 * and starts the burst, or shows the shortage notice built here. The rows share one burst and one
 * notice, so the burst is made before them.
 */
using System.Globalization;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>
/// Time skips in the store: a "Skip Time" button in the store opens a list of the skips of the design data, each
/// showing what it is worth at the current income and its price; a purchase bursts coins to the HUD.
/// </summary>
public sealed class TimeSkipModule : IGameModule
{
    public const string DialogName = "TimeSkipDialog";
    public const string StoreButtonName = "TimeSkipButton";
    /// <summary>Over the dialogs and the coin upgrade's line-up.</summary>
    public const int BurstSortingOrder = 26;
    /// <summary>
    /// Sets the number of start points, and so the number of icons and the length of the burst.
    /// </summary>
    const int BurstCoins = 8;
    const float RowHeight = 200f;
    static readonly Color Earn = new(0.16f, 0.5f, 0.2f);
    static readonly Color Warning = new(1f, 0.55f, 0.5f);

    public void Build(GameSceneContext context)
    {
        var ui = context.UI;
        var offers = context.Design.TimeSkips;
        // The dialog is opened from the store window, so closing it is told not to return to the
        // street.
        var d = context.Dialogs.Create(DialogName, "TIMESKIP DIA_TITLE", "Skip Time", 1240, closeReturnsToStreet: false);
        var w = d.Window;
        var burst = BuildBurst(ui);
        var skips = new List<(TimeSkipManager Skip, TextLabel Gain)>(offers.Count);
        // Rows are 230 apart, at 330, 100 and -130. A fourth would sit at -360, where the notice
        // and the hint are.
        for (int i = 0; i < offers.Count; i++)
            skips.Add(BuildRow(w, offers[i], 330 - i * (RowHeight + 30), context, burst));
        var hint = DialogFrame.Body(w, "Hint", LocalText.Of("TIMESKIP DIA_HINT",
            "Get the cash your shops would make in that time, right now."), -460, 120, 40);
        hint.Wrap = true;

        var notEnough = Widgets.Image(w, "NotEnoughGems", SpriteCatalog.IncomePill, 0, -330, 560, 90).GameObject;
        Widgets.Text(notEnough, "Text", LocalText.Of("POPUP_NotEnoughGems", "Not enough gems!"), 0, 0, 520, 70, 44, Warning);
        notEnough.SetActive(false);
        // TimeSkipManager reaches the notice through GameUI, so a refused purchase in any row
        // shows this one object.
        ui.NotEnoughGems = notEnough;

        // Runs each time the dialog is enabled: a notice left from an earlier refusal is hidden,
        // and the gains follow the income of the moment. At 100 a second, a two-hour skip shows
        // 100 * 2 * 3600 = 720000, put through MoneyFormat. The figures then stand until the next
        // opening, while a purchase works out its income afresh.
        d.Root.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(() =>
        {
            notEnough.SetActive(false);
            for (int i = 0; i < skips.Count; i++) skips[i].Gain.Text = "+" + MoneyFormat.Default(skips[i].Skip.SkippedIncome());
        });
        BuildStoreButton(context.Store.Window, d.Root);
    }

    /// <summary>
    /// Copies one offer into a TimeSkipManager on the row and returns it with its gain label, which
    /// stays empty until the dialog's enable listener fills it.
    /// </summary>
    static (TimeSkipManager, TextLabel) BuildRow(SceneObject window, TimeSkipOffer offer, float y, GameSceneContext context, TimeSkipAnimation burst)
    {
        // The invariant culture keeps the object's name the same on every machine: 1.5 hours gives
        // SkipHours1.5.
        var row = Widgets.Image(window, "Skip" + (offer.Hours ? "Hours" : "Days") + offer.Amount.ToString(CultureInfo.InvariantCulture),
            SpriteCatalog.ListItem, 0, y, 860, RowHeight).GameObject;
        var skip = row.AddComponent<TimeSkipManager>();
        skip.hours = offer.Hours;
        skip.days = offer.Days;
        skip.Amount = offer.Amount;
        skip.UnlockAmount = offer.Price;
        // This flag alone decides which balance UnlockTime checks and charges; the button's
        // colour, icon and price format below follow the same offer value.
        skip.Gems = offer.Gems;
        skip.Coins = !offer.Gems;
        skip.keys = context.Economy.Keys;
        skip.GH = context.Economy.Wallet;
        skip.GUI = context.UI;
        skip.TSA = burst;
        Widgets.Image(row, "Clock", SpriteCatalog.IconClock, -330, 0, 130, 130);
        var title = Widgets.Text(row, "Title", Length(offer), -60, 40, 380, 80, 54, DialogFrame.Ink, TextAlign.Left);
        title.Outline = false;
        // The unit's form follows the count in the language shown, so a switch writes it afresh.
        GameEvents.LanguageChanged += () => title.Text = Length(offer);
        Widgets.Image(row, "Coin", SpriteCatalog.Coin, -225, -40, 56, 56);
        var gain = Widgets.Text(row, "Gain", "", -40, -40, 310, 64, 42, Earn, TextAlign.Left);
        gain.Outline = false;
        gain.ShrinkToFit = true;
        var buy = Widgets.Button(row, "BuyButton", offer.Gems ? SpriteCatalog.ButtonBlue : SpriteCatalog.ButtonGreen, 270, 0, 260, 120,
            skip.UnlockTime);
        Widgets.Image(buy.GameObject, "Currency", offer.Gems ? SpriteCatalog.Gem : SpriteCatalog.Coin, -75, 2, 70, 70);
        // Gem prices appear as plain numbers, cash prices in the game's money format.
        var price = Widgets.Text(buy.GameObject, "Price", offer.Gems ? offer.Price.ToString(CultureInfo.InvariantCulture) : MoneyFormat.Default(offer.Price),
            35, 2, 150, 80, 48);
        price.ShrinkToFit = true;
        skip.TimeSkipButton = buy;
        return (skip, gain);
    }

    /// <summary>
    /// Tests Hours just as SkippedIncome does, so title and payout use the same unit; whatever is
    /// not hours counts as days. The few and many forms share one English word but have separate
    /// keys, since other languages may tell them apart.
    /// </summary>
    static string Length(TimeSkipOffer offer)
    {
        string n = offer.Amount.ToString(CultureInfo.InvariantCulture);
        string unit = offer.Hours
            ? LocalText.Counted(offer.Amount, "TIMESKIP_HOUR", "Hour", "TIMESKIP_HOURS_FEW", "Hours", "TIMESKIP_HOURS", "Hours")
            : LocalText.Counted(offer.Amount, "TIMESKIP_DAY", "Day", "TIMESKIP_DAYS_FEW", "Days", "TIMESKIP_DAYS", "Days");
        return n + " " + unit;
    }

    /// <summary>
    /// No gem template is set, so coins fly even when the price was in gems. Without a cash counter
    /// in the HUD there is no target, and the coins pop up without flying.
    /// </summary>
    static TimeSkipAnimation BuildBurst(GameUI ui)
    {
        var canvas = Widgets.Canvas("TimeSkipBurst", BurstSortingOrder);
        var burst = canvas.AddComponent<TimeSkipAnimation>();
        burst.PrefabParent = canvas.Transform;
        burst.TimeSkipParent = canvas.Transform;
        var coin = Widgets.Image(canvas, "CoinPrefab", SpriteCatalog.Coin, 0, 0);
        coin.RaycastTarget = false;
        // The template itself stays hidden; TimeSkipAnimation shows only the copies it makes in
        // Awake.
        coin.GameObject.SetActive(false);
        burst.CoinPrefab = coin.GameObject;
        var positions = new Transform[BurstCoins];
        for (int i = 0; i < BurstCoins; i++)
        {
            // Spreads the starts evenly round a circle of radius 220 centred at (0, 120), 45
            // degrees apart for eight coins: index 0 is at (220, 120), index 2 at (0, 340).
            float a = i * MathF.Tau / BurstCoins;
            positions[i] = Widgets.Node(canvas, "Start" + i, MathF.Cos(a) * 220, 120 + MathF.Sin(a) * 220, 0, 0).Transform;
        }
        burst.CoinsPositions = positions;
        burst.CoinsTarget_Position = ui.AloneCoin?.Transform;
        burst.GemsTarget_Position = ui.AloneGem?.Transform;
        return burst;
    }

    static void BuildStoreButton(SceneObject storeWindow, SceneObject dialog)
    {
        var button = Widgets.Button(storeWindow, StoreButtonName, SpriteCatalog.ButtonOrange, 0, -455, 420, 120, () =>
        {
            GameSoundsHandler.instance?.ClickFXSound();
            // Enabling the root also fires the listener added in Build, which fills in the gains.
            dialog.SetActive(true);
        });
        Widgets.Image(button.GameObject, "Clock", SpriteCatalog.IconClock, -140, 2, 80, 80);
        Widgets.Text(button.GameObject, "Text", LocalText.Of("TIMESKIP DIA_TITLE", "Skip Time"), 40, 2, 270, 90, 50);
    }
}
