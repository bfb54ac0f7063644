namespace SnackLane.Platform;

/// <summary>A line or block of text in the widget's rectangle.</summary>
public sealed class TextLabel : Graphic
{
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public TextAlign Alignment { get; set; }
    public bool Outline { get; set; } = true;
    public Color OutlineColor { get; set; } = new(0.16f, 0.12f, 0.2f);
    public float OutlineWidth { get; set; } = 4f;
    /// <summary>Shrinks the font until the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;
    public float MinFontSize { get; set; } = 16f;
    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }
}
