/*
 * Builds the newspaper's widgets once and hands them to a NewsPaperManager, which runs the scoop
 * from then on. Build creates the manager first, because the badge and page steps store their
 * labels, button and roots in its fields, and the page reads its scoop length and click handler.
 * After that, control returns only through events: a click on the scoop button calls
 * ActivateScoopBtn, and enabling the dialog calls OnEnableCheck.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Rewards;

/// <summary>
/// The newspaper's scene: its bottom-bar button, the HUD badge of a running scoop, and the dialog, a front page
/// with masthead, headline, photo and columns, whose scoop button asks for the video.
/// </summary>
public sealed class NewspaperModule : IGameModule
{
    public const string DialogName = nameof(State.NewsPaper);
    /// <summary>
    /// The last part must match the name given to WideButton in BuildPage, or a lookup by this path
    /// finds nothing.
    /// </summary>
    public const string ScoopButtonPath = DialogName + "/Window/ScoopButton";
    const float PageHeight = 1240f;
    /// <summary>
    /// Heights are measured from the page's middle, so the top edge is 1240 / 2 = 620: At(120)
    /// gives 500, At(620) gives 0 and At(1120) gives -500.
    /// </summary>
    const float PageTop = PageHeight / 2;
    static readonly Color Print = new(0.23f, 0.2f, 0.2f);

    public void Build(GameSceneContext context)
    {
        var manager = new SceneObject(nameof(NewsPaperManager)).AddComponent<NewsPaperManager>();
        manager.OnSprite = SpriteCatalog.ButtonOrange;
        manager.OffSprite = SpriteCatalog.ButtonGray;
        var hud = context.Hud;
        BoostLooks.BarEntry(hud.BottomBar, BottomBarSlot.Newspaper, "HUD_NEWS", "News", SpriteCatalog.IconNewspaper, hud.UI, State.NewsPaper);
        BuildBadge(hud.TopBar, manager);
        BuildPage(context.Dialogs, manager);
    }

    /// <summary>
    /// The tuple is assigned by position, so badge, factor label and time label must stay in the
    /// order Badge returns them.
    /// </summary>
    static void BuildBadge(SceneObject topBar, NewsPaperManager manager) =>
        (manager.ScoopBadge, manager.NewsPaperXProfitText, manager.NewsPaperTimer) =
            BoostLooks.Badge(topBar, "ScoopBadge", SpriteCatalog.IconNewspaper, "NewsPaperXProfitText", "NewsPaperTimer");

    static void BuildPage(DialogHost host, NewsPaperManager manager)
    {
        var d = host.Create(State.NewsPaper, "NEWSPAPER DIA_TITLE", "", PageHeight);
        var w = d.Window;
        var page = w.GetComponent<Image>()!;
        page.Sprite = SpriteCatalog.NewspaperPage;
        page.SliceBorder = 0;
        d.Header.SetActive(false);
        manager.NewsPaperMainDailog = d.Root;

        Ink(w, "Masthead", LocalText.Of("NEWSPAPER_MASTHEAD", "The Daily Snack"), 0, At(120), 740, 120, 92);
        Ink(w, "Edition", LocalText.Of("NEWSPAPER_EDITION", "SPECIAL EDITION"), -230, At(236), 380, 44, 32, TextAlign.Left);
        Ink(w, "Price", LocalText.Of("NEWSPAPER_PRICE", "PRICE: ONE VIDEO"), 230, At(236), 380, 44, 32, TextAlign.Right);
        Ink(w, "Headline", LocalText.Of("NEWSPAPER_HEADLINE", "SNACK STREET GOES WILD!"), 0, At(355), 840, 150, 80).Wrap = true;
        Widgets.Image(w, "Photo", SpriteCatalog.NewspaperPhoto, -214, At(620));
        // The wording is fixed, so it holds only while the manager's ProfitX is 2 and a scoop
        // doubles the customers.
        var story = Ink(w, "Story",
            LocalText.Of("NEWSPAPER_STORY", "Every shop earns double while the news spreads, and twice the customers come running."),
            222, At(560), 380, 200, 36, TextAlign.Left);
        story.Wrap = true;
        Ink(w, "LastsLabel", LocalText.Of("NEWSPAPER_LASTS", "The scoop lasts"), 222, At(690), 380, 50, 34, TextAlign.Left);
        // Read once while building: 64000 seconds is 17 h 46 min 40 s, and a later change to
        // TimeForScoop does not reach this label.
        Ink(w, "Lasts", ClockText.Text(TimeSpan.FromSeconds(manager.TimeForScoop)),
            222, At(745), 380, 60, 50, TextAlign.Left);

        var scoop = DialogFrame.WideButton(w, "ScoopButton", NewsPaperManager.Activate, SpriteCatalog.ButtonOrange, 0, At(1120),
            manager.ActivateScoopBtn);
        manager.ScoopButton = scoop;
        // The cast throws if the button's target graphic is not an Image; the manager changes this
        // image between its usable and not-usable looks.
        manager.ScoopButtonImage = (Image)scoop.TargetGraphic!;
        manager.TimerText = DialogFrame.CaptionOf(scoop);
        // Refreshes the button at each enabling of the root, since another profit boost may have
        // begun or ended while the dialog was closed.
        d.Root.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(manager.OnEnableCheck);
    }

    /// <summary>Local height of a point <paramref name="fromTop"/> units below the page's top edge.</summary>
    static float At(float fromTop) => PageTop - fromTop;

    /// <summary>Printed text: dark ink without an outline.</summary>
    static TextLabel Ink(SceneObject page, string name, LocalString text, float x, float y, float width, float height, float size,
        TextAlign align = TextAlign.Center)
    {
        var label = Widgets.Text(page, name, text, x, y, width, height, size, Print, align);
        label.Outline = false;
        return label;
    }
}
