/*
 * Builds the loader bus's scene objects and hands them to one LoaderBusRewardHandler, which holds
 * the state and does the work once the scene runs. Build creates the handler and fills its fields,
 * lays out the dialog with the help of DialogBoxes and Rewards, and ends with the bottom bar's
 * button and its pips. The arrays share one index: slot i is pip i, dialog box i, tick i and
 * reward item i. The handler's Awake reads these arrays and the boxes' heights, so they must be
 * filled before it runs.
 */
using System.Globalization;
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The loader bus: its dialog (the bus that drives in with six box places on its bed, the delivery timer, load and
/// collect, and the panel that shows what was paid) and the bottom bar's bus button, whose row of pips shows the
/// boxes loaded and whose mark says the delivery waits.
/// </summary>
public sealed class LoaderBusModule : IGameModule
{
    /// <summary>
    /// Also sets the bus's capacity, which the handler takes from the number of pips. ItemTexts,
    /// the pictures in Rewards and the cases in AddRewards cover six boxes, so a larger number
    /// needs new entries in all three, or the loop in Rewards runs past its arrays.
    /// </summary>
    const int Slots = 6;
    const float BusY = 150f;
    const float BoxSize = 104f;
    static readonly Color Faded = new(0.86f, 0.86f, 0.88f);
    /// <summary>
    /// Written by hand to match what AddRewards pays for the box of the same index: 14400 seconds
    /// of income reads "4h", 28800 reads "8h". Change both together.
    /// </summary>
    static readonly string[] ItemTexts = ["5", "4h", "1", "25", "8h", "2"];

    public void Build(GameSceneContext context)
    {
        var ui = context.UI;
        var d = context.Dialogs.Create(GameUI.State.LoaderBusRewadPanel, "LOADERBUS DIA_TITLE", "Delivery Bus", 1400);
        var w = d.Window;
        var bus = new SceneObject(nameof(LoaderBusRewardHandler)).AddComponent<LoaderBusRewardHandler>();
        bus.TimeSet = context.Design.LoaderBus.TimeSet;
        bus.timeLeft = bus.TimeSet;
        bus.TM = context.Economy.TimeManager;
        bus.GUI = ui;
        bus.key = context.Economy.Keys;
        // The handler falls back on a shared instance for the clock, the UI and the keys, but not
        // for this field: left null, boxes 3 and 6 pay nothing.
        bus.NormalBriefcase = context.Directory.NormalBriefCaseManager;
        bus.GreyButtonImage = SpriteCatalog.ButtonGray;
        bus.NormalButtonImage = SpriteCatalog.ButtonGreen;
        bus.OnColor = Color.White;
        bus.OffColor = Faded;

        var picture = Widgets.Image(w, "LoaderBus", SpriteCatalog.LoaderBus, 0, BusY);
        picture.RaycastTarget = false;
        bus.LoaderBus = picture.Transform;
        bus.LoaderInitialPos = Widgets.Node(w, "LoaderInitialPos", -Canvas.Width, BusY, 0, 0).Transform;
        bus.LoaderFinalPosition = Widgets.Node(w, "LoaderFinalPosition", 0, BusY, 0, 0).Transform;
        // The boxes become children of the picture, so they ride in with it.
        DialogBoxes(picture.GameObject, bus);

        var timer = Widgets.Text(w, "DeliveryTimer_Text", "", 30, -110, 300, 70, 56);
        Widgets.Image(timer.GameObject, "Clock", SpriteCatalog.IconClock, -190, 0, 70, 70).RaycastTarget = false;
        timer.GameObject.SetActive(false);
        bus.DeliveryTimer_Text = timer;
        var hint = DialogFrame.Body(w, "Hint", LocalText.Of("LOADERBUS HINT",
            "Watch a video to load a box. The more boxes, the bigger the delivery!"), -270, 120, 42);
        hint.Wrap = true;
        var load = DialogFrame.WideButton(w, "LoadButton", LocalText.Get("LOADERBUS LOAD", LoaderBusRewardHandler.LoadCaption), SpriteCatalog.ButtonGreen, 0, -420,
            bus.Btn_LoadBus_Reward);
        bus.LoadBus_Btn = load;
        bus.LoadBtn_Text = DialogFrame.CaptionOf(load);
        // The caption depends on how many boxes are loaded, so the handler has to choose it again
        // when the language changes.
        GameEvents.LanguageChanged += bus.ShowLoadCaption;
        var collect = DialogFrame.WideButton(w, "CollectButton", LocalText.Of("LOADERBUS COLLECT", "Collect!"), SpriteCatalog.ButtonOrange,
            0, -420, bus.Btn_CollectReward);
        // Takes the same place as the load button; the handler's CollectLook and LoadLook show one
        // and hide the other.
        collect.GameObject.SetActive(false);
        bus.ReadyToGiveReward_Btn = collect;
        Rewards(w, bus);

        var button = context.Hud.BottomBar.Add(BottomBarSlot.LoaderBus, "LOADERBUS BUTTON", "Bus", SpriteCatalog.IconBus, () =>
        {
            ui.ButtonClicked();
            // ShowDialog gets no argument, so the state that names this dialog is set before it.
            bus.OpenDialogChangeStatus();
            ui.ShowDialog();
            bus.LoaderBusAnimation();
        });
        bus.BusReadyIndicator = HudSlots.AddAttentionMark(button).ExclamationMark!.GameObject;
        var pips = new SceneObject[Slots];
        for (int i = 0; i < Slots; i++)
        {
            // The row is centred on the button: (i - 2.5) * 20 gives -50, -30, -10, 10, 30 and 50.
            var pip = Widgets.Image(button.GameObject, "Box" + i.ToString(CultureInfo.InvariantCulture), SpriteCatalog.BusBox,
                (i - (Slots - 1) / 2f) * 20f, -44, 22, 22);
            pip.RaycastTarget = false;
            pip.GameObject.SetActive(false);
            pips[i] = pip.GameObject;
        }
        // While Boxes is empty the capacity is 0, and StoredBoxCount would then take a saved count
        // above 0 as invalid and overwrite it with 0.
        bus.Boxes = pips;
    }

    /// <summary>Two rows of three boxes on the bus's bed, each with its shadow and tick.</summary>
    static void DialogBoxes(SceneObject bus, LoaderBusRewardHandler handler)
    {
        var boxes = new SceneObject[Slots];
        var ticks = new Image[Slots];
        for (int i = 0; i < Slots; i++)
        {
            // Columns lie 108 apart and rows 104, filled from the lower left: i = 4 is column 1,
            // row 1, at x -142, y 186.
            float x = -250 + (i % 3) * (BoxSize + 4);
            float y = 82 + (i / 3) * BoxSize;
            var box = Widgets.Image(bus, "DialogBox" + i.ToString(CultureInfo.InvariantCulture), SpriteCatalog.BusBox, x, y, BoxSize, BoxSize);
            box.RaycastTarget = false;
            var shadow = Widgets.Image(box.GameObject, "Shadow", SpriteCatalog.BusBoxShadow, 0, -BoxSize / 2, BoxSize, 28);
            shadow.RaycastTarget = false;
            shadow.GameObject.SetActive(false);
            shadow.Transform.SetAsFirstSibling();
            // ShowBoxes and HideAllBoxes reach the shadow through this component, not by its
            // object name.
            box.GameObject.AddComponent<BusBoxInfo>().Shadow = shadow;
            ticks[i] = Widgets.Image(box.GameObject, "Tick", SpriteCatalog.Tick, 30, 30, 50, 50);
            ticks[i].RaycastTarget = false;
            // Built at rest, where the handler records its place; it shows once its box is loaded.
            box.GameObject.SetActive(false);
            boxes[i] = box.GameObject;
        }
        handler.DialogBoxes = boxes;
        handler.ThikImages = ticks;
    }

    /// <summary>The paid rewards: items start over their boxes and settle in a grid on a panel, with their amounts.</summary>
    static void Rewards(SceneObject window, LoaderBusRewardHandler handler)
    {
        var panel = Widgets.Image(window, "RewardGivenDialog", SpriteCatalog.ListItem, 0, 85, 860, 560).GameObject;
        panel.SetActive(false);
        handler.RewardGivenDialog = panel;
        var caption = Widgets.Text(window, "YourRewardText", LocalText.Of("LOADERBUS REWARD", "Your delivery!"), 0, 270, 700, 90, 64);
        caption.GameObject.SetActive(false);
        handler.YourRewardText = caption.GameObject;
        var items = Widgets.Node(window, "RewardItems", 0, 0, 0, 0);
        handler.RewardItems = items;
        // Same order as the cases in AddRewards, so each picture shows what its box pays.
        Sprite[] pictures = [SpriteCatalog.Gem, SpriteCatalog.Coin, SpriteCatalog.BriefcaseNormal,
            SpriteCatalog.Gem, SpriteCatalog.Coin, SpriteCatalog.BriefcaseNormal];
        var shown = new Transform[Slots];
        var from = new Transform[Slots];
        var to = new Transform[Slots];
        for (int i = 0; i < Slots; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            var item = Widgets.Image(items, "Item" + n, pictures[i], 0, 0, 130, 130);
            item.PreserveAspect = true;
            item.RaycastTarget = false;
            var label = Widgets.Text(item.GameObject, "Amount", ItemTexts[i], 0, -84, 160, 50, 44, Color.White);
            label.Outline = true;
            item.GameObject.SetActive(false);
            shown[i] = item.Transform;
            // Repeats the box layout of DialogBoxes in window coordinates, adding BusY because the
            // boxes hang on the picture. For i = 4 that is x -142, y 150 + 82 + 104 = 336. Change
            // both formulas together, or the items no longer start over their boxes.
            float bx = -250 + (i % 3) * (BoxSize + 4), by = BusY + 82 + (i / 3) * BoxSize;
            from[i] = Widgets.Node(items, "Start" + n, bx, by, 0, 0).Transform;
            from[i].LocalScale = new Vector3(0.4f, 0.4f, 1f);
            // The grid fills from the top, unlike the boxes: i = 0 ends at (-240, 140) and i = 4
            // at (0, -60).
            to[i] = Widgets.Node(items, "End" + n, (i % 3 - 1) * 240f, 140 - (i / 3) * 200f, 0, 0).Transform;
        }
        handler.Items = shown;
        handler.InitialPosition = from;
        handler.FinalPositions = to;
    }
}
