namespace SnackLane.Platform;

/// <summary>A line or block of text in the widget's rectangle.</summary>
public sealed class TextLabel : Graphic
{
    public TextLabel() => RaycastTarget = false;

    string? _text = "";
    char[] _chars = [];
    int _length;
    // A number set with SetNumber, formatted when the text is first read: a counter that changes on every step
    // costs nothing until something shows it.
    INumberText? _format;
    double _number;
    string _suffix = "";
    bool _numberPending;

    /// <summary>The text; one set with <see cref="SetText"/> becomes a string only when it is read here.</summary>
    public string Text
    {
        get
        {
            if (_numberPending) FormatNumber();
            return _text ??= new string(_chars, 0, _length);
        }
        set
        {
            _text = value ?? "";
            _format = null;
            _numberPending = false;
        }
    }

    /// <summary>What the label shows, without making a string of it.</summary>
    public ReadOnlySpan<char> Content
    {
        get
        {
            if (_numberPending) FormatNumber();
            return _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _length);
        }
    }

    /// <summary>
    /// Shows characters formatted into a caller's buffer. No string is made, so a counter that changes every second
    /// allocates nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        // Read before the number format is dropped: a pending number is formatted by the read.
        bool same = Content.SequenceEqual(text);
        _format = null;
        if (!same) Store(text);
    }

    /// <summary>
    /// Shows <paramref name="value"/> as <paramref name="format"/> writes it, followed by <paramref name="suffix"/>.
    /// The text is made when it is read, once per change of the value.
    /// </summary>
    public void SetNumber(double value, INumberText format, string suffix = "")
    {
        if (ReferenceEquals(format, _format) && value.Equals(_number) && suffix == _suffix) return;
        _format = format;
        _number = value;
        _suffix = suffix;
        _numberPending = true;
    }

    void FormatNumber()
    {
        _numberPending = false;
        Span<char> text = stackalloc char[64 + _suffix.Length];
        int n = _format!.Format(_number, text);
        _suffix.CopyTo(text[n..]);
        text = text[..(n + _suffix.Length)];
        if (Content.SequenceEqual(text)) return;
        Store(text);
    }

    void Store(ReadOnlySpan<char> text)
    {
        // Room for any money text at once, so a counter that grows a digit does not allocate again.
        if (_chars.Length < text.Length) _chars = new char[Math.Max(text.Length, Math.Max(32, 2 * _chars.Length))];
        text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
    }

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
