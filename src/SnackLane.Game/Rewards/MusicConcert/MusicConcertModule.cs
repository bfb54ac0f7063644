/*
 * Builds the concert's objects once per scene and connects them to a single MusicConsertManager,
 * which decides what is shown and when. Build makes the manager first, since each helper stores
 * its widgets in the manager's fields: the bar entry, the HUD badge, the dialog and the street
 * show. After that, control runs through events: a collection or a finished level calls the
 * manager, and showing the dialog runs its OnEnableCheck. The show's tweens are set up here to
 * loop without end, so the manager needs only the roots of the lit and unlit groups.
 */
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Street;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Rewards;

/// <summary>
/// The concert's scene: the bottom-bar entry with its ready mark, the HUD badge with the time left, the dialog,
/// and the street's show (a stage with a band, sweeping spotlights, lit garlands and rising notes) on a layer
/// between the street and the HUD.
/// </summary>
public sealed class MusicConcertModule : IGameModule
{
    public const string DialogName = nameof(State.MusicConsertPanel);
    /// <summary>
    /// Finds the button by object names, so it must change along with the name given in
    /// BuildDialog.
    /// </summary>
    public const string StartButtonPath = DialogName + "/Window/StartButton";
    public const string ShowCanvasName = "ConcertShow";
    public const int ShowSortingOrder = 5;
    /// <summary>
    /// Show positions are measured from the canvas centre, so the upper edge is plus half the
    /// height and the lower edge minus half.
    /// </summary>
    const float Top = Canvas.Height / 2;
    const float Bottom = -Canvas.Height / 2;
    static readonly Color Gold = new(1f, 0.86f, 0.3f);
    static readonly Color BeamColor = new(1f, 0.95f, 0.7f, 0.35f);

    public void Build(GameSceneContext context)
    {
        var hud = context.Hud;
        var manager = new SceneObject(nameof(MusicConsertManager)).AddComponent<MusicConsertManager>();
        manager.GUI = hud.UI;
        manager.OnSprite = SpriteCatalog.ButtonGreen;
        manager.OffSprite = SpriteCatalog.ButtonGray;
        BuildEntry(hud.BottomBar, manager, hud.UI);
        BuildBadge(hud.TopBar, manager);
        BuildDialog(context.Dialogs, manager);
        BuildShow(manager);
        // Every collection may unlock the feature; every level may change the levels-needed badge.
        GameEvents.ShopCollected += (_, _) => manager.CheckToUnlockMusicConsert();
        // Refreshes only the levels badge; the concert itself is earned in ProfitAvailibleCheck,
        // when the dialog is shown or the component starts. True merely permits the badge, which
        // stays hidden while a concert runs, waits or is due.
        GameEvents.LevelCompleted += _ => manager.CheckMusicConcertAvailility(true);
    }

    static void BuildEntry(BottomBar bar, MusicConsertManager manager, GameUI ui)
    {
        var button = BoostLooks.BarEntry(bar, BottomBarSlot.Concert, "HUD_CONCERT", "Concert", SpriteCatalog.IconConcert, ui,
            State.MusicConsertPanel, shown: false).GameObject;
        var mark = Widgets.Image(button, "Indicator", SpriteCatalog.Exclamation, 44, 56, 50, 50).GameObject;
        // Hidden until ProfitAvailibleCheck finds an earned concert, no other boost in the way and
        // no concert running.
        mark.SetActive(false);
        manager.MusicConsertIndicator = mark;
        manager.MusicConsertMainParent = button;
        // The concert shows its entry once unlocked (it starts hidden, so no gap waits for it) and the bar is laid out
        // again each time.
        button.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(bar.Arrange);
        // Hiding the entry needs a new layout as well, or its gap would stay in the bar.
        button.AddComponent<OnDisableEvent>().m_MyEvent.AddListener(bar.Arrange);
    }

    static void BuildBadge(SceneObject topBar, MusicConsertManager manager) =>
        (manager.ConcertBadge, manager.StateText, manager.TimerText) =
            BoostLooks.Badge(topBar, "ConcertBadge", SpriteCatalog.IconConcert, "StateText", "TimerText");

    static void BuildDialog(DialogHost host, MusicConsertManager manager)
    {
        var d = host.Create(State.MusicConsertPanel, "CONCERT DIA_TITLE", "Music Concert", 1180);
        var w = d.Window;
        manager.Dialog = d.Root;
        Widgets.Image(w, "Stage", SpriteCatalog.ConcertStage, 0, 250, 405, 360);
        // Both pills start empty; ShowDialogFactor fills them, for example with "2h" and "3X!"
        // once GiveFactor has drawn a 3.
        manager.TimeTextDialog = Pill(w, "Duration", SpriteCatalog.IconClock, -200, 10);
        manager.FactorTextDialog = Pill(w, "Factor", SpriteCatalog.Coin, 200, 10);
        var text = DialogFrame.Body(w, "Text", LocalText.Of("CONCERT DIA_TEXT", "Every shop earns more while the band plays, and you get 4 hours of income at once!"), -120, 140, 42);
        text.Wrap = true;
        var start = DialogFrame.WideButton(w, "StartButton", MusicConsertManager.EnableText, SpriteCatalog.ButtonGreen, 0, -300,
            manager.EnableConsertbtn);
        manager.EnableConsertBtn = start;
        // The manager swaps this image's sprite between green and gray through BoostLooks.Apply.
        // The cast throws during the build if the button's target graphic is not an Image.
        manager.EnableConsertImage = (Image)start.TargetGraphic!;
        manager.EnableConsertBtnText = DialogFrame.CaptionOf(start);
        // Label and badge share this parent, so CheckMusicConcertAvailility shows or hides them
        // with one call.
        var levels = Widgets.Node(w, "LevelsNeeded", 0, -455, 760, 80);
        DialogFrame.Body(levels, "Label", LocalText.Of("CONCERT DIA_LEVELS", "Levels to the next concert:"), 0, 70, 40, -50, 600);
        var badge = Widgets.Image(levels, "Badge", SpriteCatalog.LevelBadge, 300, 0, 90, 90);
        // Rewritten each time the parent is shown: at four levels per concert, a level count of 6
        // gives 4 - 6 % 4 = 2.
        manager.MusicConcertAvailiblityText = Widgets.Text(badge.GameObject, "Count", "4", 0, 4, 70, 60, 44);
        manager.MusicConsertAvailibilityParent = levels;
        // Each showing of the dialog runs the check, which may also grant a concert and draw its
        // factor, so this is more than a refresh of the look.
        d.Root.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(manager.OnEnableCheck);
    }

    static TextLabel Pill(SceneObject window, string name, Sprite icon, float x, float y)
    {
        // The icon covers x -160 to -80 and the text -70 to 150, so both fit the 340 wide pill
        // without touching. A wider text box would run into the icon.
        var pill = Widgets.Image(window, name, SpriteCatalog.IncomePill, x, y, 340, 110).GameObject;
        Widgets.Image(pill, "Icon", icon, -120, 0, 80, 80);
        return Widgets.Text(pill, "Text", "", 40, 0, 220, 90, 60, Gold);
    }

    /// <summary>The street's show, drawn over the road above the bottom bar, and the garland under the top bar.</summary>
    static void BuildShow(MusicConsertManager manager)
    {
        var canvas = Widgets.Canvas(ShowCanvasName, ShowSortingOrder);
        // What belongs to the running show hangs under "on" and the dark garland under "off", so a
        // new part needs only the right parent to follow the switch.
        var on = Widgets.Node(canvas, "ConcertOn", 0, 0, 0, 0);
        var off = Widgets.Node(canvas, "ConcertOff", 0, 0, 0, 0);
        // Puts the garland's upper edge 6 units behind the top bar's lower edge, so no gap shows.
        // With a bar 200 high and a garland 100 high, the centre would lie 200 + 50 - 6 = 244
        // below Top.
        float lightsY = Top - SpriteCatalog.HudTopBar.NativeSize.Y - SpriteCatalog.ConcertLights.NativeSize.Y / 2 + 6;
        Untouchable(Widgets.Image(off, "Lights", SpriteCatalog.ConcertLightsOff, 0, lightsY));
        var lights = Untouchable(Widgets.Image(on, "Lights", SpriteCatalog.ConcertLights, 0, lightsY));
        // Dims to 0.65 and back, 0.45 seconds each way, so one pulse takes 0.9 seconds.
        Tween.Fade(lights, 0.65f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        // At the screen's right edge, over the road.
        float stageX = Canvas.Width / 2 - SpriteCatalog.ConcertStage.NativeSize.X / 2 + 6;
        // The stage's foot sinks 10 units behind the bottom bar's upper edge, and its right side
        // reaches 6 past the canvas, which hides both seams.
        float stageY = Bottom + SpriteCatalog.BottomBar.NativeSize.Y + SpriteCatalog.ConcertStage.NativeSize.Y / 2 - 10;
        // Opposite leans make the two beams sweep as mirror images, crossing the upright at the
        // same moment.
        Beam(on, "BeamLeft", stageX - 110, stageY + 60, 18f);
        Beam(on, "BeamRight", stageX + 110, stageY + 60, -18f);
        var stage = Untouchable(Widgets.Image(on, "Stage", SpriteCatalog.ConcertStage, stageX, stageY)).Transform;
        // The band bounces to the beat.
        Tween.Scale(stage, new Vector3(1.03f, 0.98f, 1f), 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        // Directions 110 and 70 lie 20 to either side of 90, so the two streams part from each
        // other.
        Notes(on, "NotesLeft", stageX - 120, stageY + 90, 110f);
        Notes(on, "NotesRight", stageX + 120, stageY + 90, 70f);
        Notes(on, "NotesStreet", StreetModule.SidewalkX, stageY + 200, 95f);
        manager.MusicConsertOn = [on];
        manager.MusicConsertOff = [off];
    }

    /// <summary>
    /// The show lies over the street, and an image that takes raycasts would swallow touches meant
    /// for what is beneath. Returns the same image so that calls can be nested.
    /// </summary>
    static Image Untouchable(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A light cone from the stage's edge, sweeping from side to side about its foot.</summary>
    static void Beam(SceneObject parent, string name, float x, float y, float lean)
    {
        var size = SpriteCatalog.ConcertBeam.NativeSize;
        var beam = Untouchable(Widgets.Image(parent, name, SpriteCatalog.ConcertBeam, x, y, size.X, size.Y, BeamColor));
        var t = beam.Transform;
        // Rotation turns about the pivot; at the bottom centre the foot stays put and the far end
        // swings. With a central pivot the beam would spin about its middle.
        t.Pivot = new Vector2(0.5f, 0f);
        t.LocalEulerAngles = new Vector3(0, 0, lean);
        // Runs from lean to -lean and back: 36 degrees in 2.2 seconds, 4.4 for a full sweep. The
        // start angle set above has to be the opposite of this target to keep the sweep even.
        Tween.Rotate(t, -lean, 2.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    static void Notes(SceneObject parent, string name, float x, float y, float direction)
    {
        var notes = Widgets.Node(parent, name, x, y, 0, 0).AddComponent<ParticleEffect>();
        notes.Sprite = SpriteCatalog.ConcertNote;
        // At a rate of 2.2 and a lifetime of 3.2 about 7 notes are alive at once, so the cap is
        // not reached. A rate above 12 / 3.2 = 3.75 would run into it.
        notes.MaxParticles = 12;
        notes.Rate = 2.2f;
        notes.Lifetime = 3.2f;
        notes.MinSpeed = 120f;
        notes.MaxSpeed = 200f;
        notes.Direction = direction;
        notes.Spread = 30f;
        // Positive Y points up here, so this pull speeds the notes' rise instead of bringing them
        // down.
        notes.Gravity = new Vector2(0f, 20f);
        notes.StartSize = 56f;
        notes.EndSize = 40f;
        notes.StartColor = Color.White;
        // Fades to clear over the lifetime, so a note does not vanish abruptly at its end.
        notes.EndColor = Color.White.WithAlpha(0f);
    }
}
