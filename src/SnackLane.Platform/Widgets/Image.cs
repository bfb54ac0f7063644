namespace SnackLane.Platform;

public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageFill Fill { get; set; }
    /// <summary>Horizontal fills grow from the left, or from the right when set; vertical from the bottom, or the top.</summary>
    public bool FillFromEnd { get; set; }
    /// <summary>Drawn as a nine-slice panel with this corner size in virtual pixels; 0 stretches.</summary>
    public float SliceBorder { get; set; }
    public bool PreserveAspect { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public void SetNativeSize()
    {
        if (Sprite is not null) Transform.RectSize = Sprite.NativeSize;
    }
}
