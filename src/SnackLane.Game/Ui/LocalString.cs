namespace SnackLane.Ui;

/// <summary>
/// A text for a new label: either fixed (any string converts to one) or a language key with its English and fixed
/// pieces around it ("Day " + 1), which the label then keeps following (<see cref="LocalText.Of"/>).
/// </summary>
public readonly record struct LocalString(string Text, string? Key = null, string? English = null, string Prefix = "", string Suffix = "")
{
    public static implicit operator LocalString(string text) => new(text);

    public override string ToString() => Text;
}
