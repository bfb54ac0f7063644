using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The widgets of the briefcase panel, laid out top to bottom: the grade tabs, the row where revealed cards line up,
/// the briefcase, the open or buy view and the continue button; and the hidden card templates.
/// </summary>
public sealed class BriefcasePanelView
{
    /// <summary>Between the middles of two cards of a line-up.</summary>
    public const float CardSpacing = 215f;
    const float TabsY = 610f;
    const float CardsY = 340f;
    const float CaseY = -40f;
    const float ActionY = -440f;
    const float ContinueY = -610f;
    static readonly Color Ink = DialogFrame.Ink;
    static readonly Color Selected = Color.White;
    static readonly Color Unselected = new(0.75f, 0.75f, 0.78f);

    readonly SceneObject _window;
    readonly List<(Briefcase_Manager Grade, Image Tab)> _tabs = new();

    public BriefcasePanelView(SceneObject window)
    {
        _window = window;
        Cards = Widgets.Node(window, "Cards", 0, CardsY, 0, 0).Transform;
        BuildPreview(window, Cards);
        Case = Widgets.Image(window, "Briefcase", SpriteCatalog.BriefcaseNormal, 0, CaseY);
        Case.RaycastTarget = false;

        OpenView = Widgets.Node(window, "OpenView", 0, ActionY, 0, 0);
        RewardCount = DialogFrame.Body(OpenView, "RewardCountText", "", 150, 70, 50);
        Open = DialogFrame.WideButton(OpenView, "OpenButton", LocalText.Of("BRIEFCASE OPEN", "Open"), SpriteCatalog.ButtonGreen, 0, 0, null);
        var left = Widgets.Image(Open.GameObject, "RewardsLeft", SpriteCatalog.LevelBadge, 170, 52, 80, 80);
        left.RaycastTarget = false;
        RewardsLeft = Widgets.Text(left.GameObject, "Count", "", 0, 0, 60, 50, 36);

        BuyView = Widgets.Node(window, "BuyView", 0, ActionY, 0, 0);
        DialogFrame.Body(BuyView, "BuyText", LocalText.Of("BRIEFCASE BUY", "Get one for gems"), 150, 70, 46);
        Buy = Widgets.Button(BuyView, "BuyButton", SpriteCatalog.ButtonBlue, 0, 0, 380, 140);
        Widgets.Image(Buy.GameObject, "Gem", SpriteCatalog.Gem, -90, 4, 80, 80).RaycastTarget = false;
        Price = Widgets.Text(Buy.GameObject, "Price", "", 40, 4, 200, 90, 60);
        NotEnoughGems = Widgets.Image(window, "NotEnoughGems", SpriteCatalog.IncomePill, 0, ActionY + 230, 560, 90).GameObject;
        Widgets.Text(NotEnoughGems, "Text", LocalText.Of("POPUP_NotEnoughGems", "Not enough gems!"), 0, 0, 520, 70, 44, new Color(1f, 0.55f, 0.5f));
        NotEnoughGems.SetActive(false);

        Continue = DialogFrame.WideButton(window, "ContinueButton", LocalText.Of("BRIEFCASE CONTINUE", "Continue"),
            SpriteCatalog.ButtonOrange, 0, ContinueY, null);
        Continue.Transform.LocalScale = Vector3.Zero;

        var templates = Widgets.Node(window, "CardTemplates", 0, 0, 0, 0, active: false);
        CoinCard = Card(templates, "CoinsCard", SpriteCatalog.CardCash, SpriteCatalog.Coin, 3);
        GemCard = Card(templates, "GemsCard", SpriteCatalog.CardGems, SpriteCatalog.Gem, 3);
        HoursCard = Card(templates, "HoursCard", SpriteCatalog.CardHours, SpriteCatalog.IconClock, 0);
    }

    public Transform Cards { get; }
    public Image Case { get; }
    public SceneObject OpenView { get; }
    public TextLabel RewardCount { get; }
    public Button Open { get; }
    public TextLabel RewardsLeft { get; }
    public SceneObject BuyView { get; }
    public Button Buy { get; }
    public TextLabel Price { get; }
    public SceneObject NotEnoughGems { get; }
    public Button Continue { get; }
    public SceneObject CoinCard { get; }
    public SceneObject GemCard { get; }
    public SceneObject HoursCard { get; }
    /// <summary>A new card first shows over the briefcase, in the card row's coordinates.</summary>
    public Vector3 PopUpPosition => new(0, CaseY - CardsY, 0);

    /// <summary>A grade's tab with its picture and stock badge; the tab's grade fills the badge.</summary>
    public void Tab(Briefcase_Manager grade, float x, LocalString caption, Action onClick)
    {
        var tab = Widgets.Button(_window, grade.BriefcaseCurrenttype + "Tab", SpriteCatalog.ButtonOrange, x, TabsY, 380, 130, onClick);
        Widgets.Image(tab.GameObject, "Icon", grade.MyBriefcaseSprite ?? SpriteCatalog.BriefcaseNormal, -120, 4, 96, 80).RaycastTarget = false;
        // Sized so a six-character Japanese caption still fits on one line once shrunk, instead of breaking off its last character.
        Widgets.Text(tab.GameObject, "Text", caption, 40, 4, 220, 90, 46);
        var badge = Widgets.Image(tab.GameObject, "Stock", SpriteCatalog.Exclamation, 170, 50, 76, 76);
        badge.RaycastTarget = false;
        grade.AvailibleRewardCount = Widgets.Text(badge.GameObject, "Count", "0", 0, 0, 60, 50, 34);
        grade.AvailibleRewardCount_Parent = badge.GameObject;
        grade.MyBriefcaseButton = tab;
        _tabs.Add((grade, (Image)tab.TargetGraphic!));
    }

    /// <summary>The chosen grade's tab shines; the other one greys.</summary>
    public void Highlight(Briefcase_Manager chosen)
    {
        for (int i = 0; i < _tabs.Count; i++)
        {
            bool on = _tabs[i].Grade == chosen;
            _tabs[i].Tab.Sprite = on ? SpriteCatalog.ButtonOrange : SpriteCatalog.ButtonGray;
            _tabs[i].Tab.Color = on ? Selected : Unselected;
        }
    }

    /// <summary>The three kinds of card face up with a question mark for their amount, and what they stand for.</summary>
    static void BuildPreview(SceneObject window, Transform cards)
    {
        var preview = Widgets.Node(window, "Preview", 0, CardsY, 0, 0);
        var kinds = new (Sprite Card, Sprite Icon, int Icons)[]
        {
            (SpriteCatalog.CardCash, SpriteCatalog.Coin, 3), (SpriteCatalog.CardGems, SpriteCatalog.Gem, 3),
            (SpriteCatalog.CardHours, SpriteCatalog.IconClock, 0),
        };
        for (int k = 0; k < kinds.Length; k++)
        {
            var card = Face(preview, "Card" + k, kinds[k].Card, kinds[k].Icon, kinds[k].Icons);
            card.Transform.LocalPosition = new Vector3((k - 1) * CardSpacing, 20, 0);
            var amount = card.Transform.Find("Amount")!.GameObject.GetComponent<TextLabel>()!;
            amount.Text = "?";
        }
        var caption = DialogFrame.Body(preview, "Caption", LocalText.Of("BRIEFCASE INSIDE", "Cash, gems or hours of income in every case!"),
            -175, 100, 44);
        caption.Wrap = true;
        var watcher = window.AddComponent<BriefcaseRewardPreview>();
        watcher.Cards = cards;
        watcher.Preview = preview;
    }

    /// <summary>A card with <paramref name="icons"/> small icons on its band (or one still picture) and its amount below.</summary>
    static SceneObject Card(SceneObject parent, string name, Sprite card, Sprite icon, int icons)
    {
        var root = Face(parent, name, card, icon, icons);
        var sprites = root.AddComponent<Sprites>();
        var flying = new Transform[icons];
        var home = new Vector3[icons];
        for (int i = 0; i < icons; i++)
        {
            flying[i] = root.Transform.Find("Icon" + i)!;
            home[i] = flying[i].LocalPosition;
        }
        sprites.animation_sprites = flying;
        sprites.OriginalPos = home;
        sprites.Amount_Text = root.Transform.Find("Amount")!.GameObject.GetComponent<TextLabel>();
        sprites.MySelf = root.Transform;
        return root;
    }

    /// <summary>The card's picture, its icons on the band and its amount label below.</summary>
    static SceneObject Face(SceneObject parent, string name, Sprite card, Sprite icon, int icons)
    {
        var root = Widgets.Image(parent, name, card, 0, 0).GameObject;
        for (int i = 0; i < icons; i++)
            Widgets.Image(root, "Icon" + i, icon, (i - 1) * 46f, 40 + (i == 1 ? 14 : 0), 72, 72).RaycastTarget = false;
        if (icons == 0) Widgets.Image(root, "Icon", icon, 0, 46, 96, 96).RaycastTarget = false;
        var amount = Widgets.Text(root, "Amount", "", 0, -78, 170, 64, 44, Ink);
        amount.Outline = false;
        return root;
    }
}
