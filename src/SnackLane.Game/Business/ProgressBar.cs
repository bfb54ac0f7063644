using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>
/// A shop's production bar. The panel sets <see cref="fillAmount"/> on the fixed step and the two fill images follow
/// it at once. It also holds the collect control and the mark of a finished cycle.
/// </summary>
public sealed class ProgressBar : Component
{
    float _fill;
    public Image? _smallPanelContent;
    public Image? _bigPanelContent;
    /// <summary>Overlays that show a moving bar for shops too fast to follow.</summary>
    public SceneObject? _smallAnimatedContent;
    public SceneObject? _bigAnimatedContent;
    /// <summary>The collect control's object, shown once a cycle is nearly done.</summary>
    public SceneObject? _collectBtn;
    /// <summary>The collect button; the shop's collect tap is its action.</summary>
    public Button? _collectFence;
    /// <summary>A finished cycle is ready to collect.</summary>
    public bool _cycleComplete;

    /// <summary>The bar's fill from 0 to 1, copied to both fill images as it is set.</summary>
    public float fillAmount
    {
        get => _fill;
        set
        {
            _fill = value;
            Copy(_smallPanelContent);
            Copy(_bigPanelContent);
        }
    }

    public float Progress
    {
        get => fillAmount;
        set => fillAmount = value;
    }

    /// <summary>Shows both animated overlays: a shop too fast to follow shows a full, moving bar.</summary>
    public void ShowAnimatedContent()
    {
        _smallAnimatedContent?.SetActive(true);
        _bigAnimatedContent?.SetActive(true);
    }

    /// <summary>Shows or hides the collect control and enables its button with it.</summary>
    public void ShowCollect(bool show)
    {
        _collectBtn?.SetActive(show);
        if (_collectFence is not null) _collectFence.Enabled = show;
    }

    void Copy(Image? fill)
    {
        if (fill is not null && fill.FillAmount != _fill) fill.FillAmount = _fill;
    }

    protected override void OnCloned(CloneMap map)
    {
        _smallPanelContent = map.Remap(_smallPanelContent);
        _bigPanelContent = map.Remap(_bigPanelContent);
        _smallAnimatedContent = map.Remap(_smallAnimatedContent);
        _bigAnimatedContent = map.Remap(_bigAnimatedContent);
        _collectBtn = map.Remap(_collectBtn);
        _collectFence = map.Remap(_collectFence);
    }
}
