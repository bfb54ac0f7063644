using System.Numerics;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// The HUD's bottom button bar. Each feature adds its own button to its slot. Up to <see cref="BarSlots"/> shown
/// buttons stand in the bar at full size, in slot order; beyond that the bar keeps the most used ones and a "More"
/// button opens a tray above it with the rest, so every button stays reachable and every caption readable.
/// </summary>
public sealed class BottomBar
{
    /// <summary>Full-size buttons that fit across the screen.</summary>
    public const int BarSlots = 6;
    public const int TrayColumns = 4;
    public const float Slot = 170f;
    const float ButtonSize = 124f;
    const float CaptionHeight = 44f;
    // Between neighbouring captions, so long words of other languages never run together.
    const float CaptionGap = 18f;
    const float TrayMargin = 24f;
    const float TrayGap = 12f;
    static readonly Color TrayTint = new(0.5f, 0.4f, 0.72f);

    /// <summary>Which buttons keep their place in a full bar, most used first; the rest go to the tray.</summary>
    static readonly BottomBarSlot[] Priority =
    [
        BottomBarSlot.Managers, BottomBarSlot.Upgrades, BottomBarSlot.CoinUpgrade, BottomBarSlot.Store, BottomBarSlot.DailyBonus,
        BottomBarSlot.Briefcase, BottomBarSlot.LoaderBus, BottomBarSlot.Concert, BottomBarSlot.Newspaper, BottomBarSlot.Achievements,
        BottomBarSlot.Travel, BottomBarSlot.Settings,
    ];

    static readonly int SlotCount = Enum.GetValues<BottomBarSlot>().Length;
    readonly Button?[] _buttons = new Button?[SlotCount];
    readonly bool[] _tucked = new bool[SlotCount];
    readonly ButtonCredentials?[] _marks = new ButtonCredentials?[SlotCount];
    readonly SceneObject _blocker;
    readonly Image _tray;
    readonly Button _more;
    readonly BottomBarTray _watcher;

    public BottomBar(SceneObject root)
    {
        Root = root;
        // Created first, so the bar's buttons stay above the catcher that closes the tray on a tap elsewhere.
        var catcher = Widgets.Button(root, "TrayCatcher", SpriteCatalog.White, 0, 0, Canvas.Width, Canvas.Height, () => OpenTray(false));
        catcher.GameObject.GetComponent<Image>()!.Color = Color.Clear;
        _blocker = catcher.GameObject;
        _blocker.Transform.Position = Vector3.Zero;
        _blocker.SetActive(false);
        _tray = Widgets.Image(root, "Tray", SpriteCatalog.Panel, 0, 0, 0, 0, TrayTint);
        _tray.SliceBorder = 36;
        // Grows out of its corner by the "More" button.
        _tray.Transform.Pivot = new Vector2(1f, 0f);
        var grow = _tray.GameObject.AddComponent<AssignScaleOnStart>();
        grow.ScaleStart = 0.3f;
        grow.speed = 0.22f;
        grow.SpeedType = Ease.OutBack;
        _tray.GameObject.SetActive(false);
        _more = Widgets.Button(root, "MoreButton", BottomBarSprites.More, 0, 12, ButtonSize, ButtonSize, () => OpenTray(!TrayOpen));
        Caption(_more, "HUD_MORE", "More");
        _more.GameObject.AddComponent<BtnClickAnimation>();
        MoreMark = HudSlots.AddAttentionMark(_more);
        _more.GameObject.SetActive(false);
        _watcher = root.AddComponent<BottomBarTray>();
        _watcher.Bar = this;
    }

    public SceneObject Root { get; }

    /// <summary>The button of <paramref name="slot"/>, or null while its feature is not in the scene.</summary>
    public Button? this[BottomBarSlot slot] => _buttons[(int)slot];

    /// <summary>The button that opens the tray; shown only while some buttons do not fit in the bar.</summary>
    public Button More => _more;

    internal ButtonCredentials MoreMark { get; }

    public bool TrayOpen => _tray.GameObject.ActiveSelf;

    /// <summary>Whether <paramref name="slot"/>'s button waits in the tray rather than in the bar.</summary>
    public bool InTray(BottomBarSlot slot) => _tucked[(int)slot];

    /// <summary>An icon button with its caption below, in <paramref name="slot"/>; a hidden one waits for <see cref="Show"/>.</summary>
    public Button Add(BottomBarSlot slot, string captionKey, string caption, Sprite icon, Action? onClick, bool shown = true)
    {
        if (_buttons[(int)slot] is not null) throw new InvalidOperationException("The bottom bar's " + slot + " slot is taken.");
        var button = Widgets.Button(Root, slot + "Button", icon, 0, 12, ButtonSize, ButtonSize, onClick);
        Caption(button, captionKey, caption);
        // Whatever it opens, the tray has done its job.
        button.OnClick.AddListener(() => OpenTray(false));
        button.GameObject.AddComponent<BtnClickAnimation>();
        button.GameObject.SetActive(shown);
        _buttons[(int)slot] = button;
        Arrange();
        return button;
    }

    /// <summary>Shows or hides a slot's button and lays the bar out again.</summary>
    public void Show(BottomBarSlot slot, bool shown)
    {
        var button = _buttons[(int)slot] ?? throw new InvalidOperationException("No button in the bottom bar's " + slot + " slot.");
        button.GameObject.SetActive(shown);
        Arrange();
    }

    public void OpenTray(bool open)
    {
        open &= _more.GameObject.ActiveSelf;
        _tray.GameObject.SetActive(open);
        _blocker.SetActive(open);
    }

    /// <summary>
    /// Lays the shown buttons out again; <see cref="Show"/> does it, and the bar notices by itself a feature that
    /// switches its button directly.
    /// </summary>
    public void Arrange()
    {
        int shown = ShownMask();
        int count = BitOperations.PopCount((uint)shown);
        bool full = count > BarSlots;
        // The bar's places: all shown buttons, or the first by priority and the "More" button.
        int inBar = 0;
        for (int p = 0; p < Priority.Length; p++)
        {
            int i = (int)Priority[p];
            if ((shown & (1 << i)) == 0) { _tucked[i] = false; continue; }
            _tucked[i] = full && inBar >= BarSlots - 1;
            if (!_tucked[i]) inBar++;
        }
        int places = full ? BarSlots : count;
        int index = 0;
        for (int i = 0; i < _buttons.Length; i++)
        {
            if (_buttons[i] is not { } button || (shown & (1 << i)) == 0 || _tucked[i]) continue;
            Place(button, Root.Transform, BarX(index++, places), 12f);
        }
        _more.GameObject.SetActive(full);
        if (full) _more.Transform.LocalPosition = new Vector3(BarX(places - 1, places), 12f, 0f);
        else OpenTray(false);
        LayTray(count - inBar);
        _watcher.Shown = shown;
    }

    internal int ShownMask()
    {
        int mask = 0;
        for (int i = 0; i < _buttons.Length; i++)
            if (_buttons[i] is { GameObject.ActiveSelf: true }) mask |= 1 << i;
        return mask;
    }

    /// <summary>Whether a button in the tray shows its attention mark, so the "More" button can show one too.</summary>
    internal bool TrayWantsAttention()
    {
        for (int i = 0; i < _buttons.Length; i++)
        {
            if (!_tucked[i]) continue;
            var marks = _marks[i] ??= _buttons[i]!.GameObject.GetComponent<ButtonCredentials>();
            if (marks is { MarkShown: true }) return true;
        }
        return false;
    }

    /// <summary>Rows of up to <see cref="TrayColumns"/>, right-aligned over the "More" button, in slot order.</summary>
    void LayTray(int tucked)
    {
        if (tucked <= 0) return;
        int columns = Math.Min(TrayColumns, tucked);
        int rows = (tucked + TrayColumns - 1) / TrayColumns;
        float width = columns * Slot + 2 * TrayMargin;
        float height = rows * Slot + 2 * TrayMargin;
        float right = Canvas.Width / 2 - TrayGap;
        float bottom = Root.Transform.RectSize.Y / 2 + TrayGap;
        var t = _tray.Transform;
        t.LocalPosition = new Vector3(right, bottom, 0f);
        t.RectSize = new Vector2(width, height);
        int index = 0;
        for (int i = 0; i < _buttons.Length; i++)
        {
            if (!_tucked[i]) continue;
            int row = index / TrayColumns, column = index % TrayColumns;
            index++;
            float x = -width + TrayMargin + (column + 0.5f) * Slot;
            float y = height - TrayMargin - (row + 0.5f) * Slot + 14f;
            Place(_buttons[i]!, t, x, y);
        }
    }

    static float BarX(int index, int places) => (index - (places - 1) / 2f) * Slot;

    static void Place(Button button, Transform parent, float x, float y)
    {
        var t = button.Transform;
        if (t.Parent != parent) t.SetParent(parent);
        t.LocalPosition = new Vector3(x, y, 0f);
    }

    static void Caption(Button button, string key, string text)
    {
        var label = Widgets.Text(button.GameObject, "Caption", LocalText.Of(key, text), 0, -72, Slot - CaptionGap, CaptionHeight, 32);
        label.ShrinkToFit = true;
    }
}
