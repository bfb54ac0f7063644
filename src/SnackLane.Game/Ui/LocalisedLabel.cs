using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// Keeps a label on the text of one language key (between fixed pieces): rewritten when the language changes while it is shown, and when it
/// is shown again after a change (not otherwise, so a feature may still write a passing text into it). A key the new
/// file lacks leaves the text it had.
/// </summary>
public sealed class LocalisedLabel : Component
{
    public string Key = "";
    public string English = "";
    public string Prefix = "";
    public string Suffix = "";
    int _version = LocalText.Version;

    protected override void OnEnable()
    {
        if (_version != LocalText.Version) Refresh();
        LocalText.Listen(this);
    }

    protected override void OnDisable() => LocalText.Unlisten(this);

    public void Refresh()
    {
        _version = LocalText.Version;
        var label = GameObject.GetComponent<TextLabel>();
        if (label is not null && LocalText.TryGet(Key, out var text)) label.Text = Prefix.Length == 0 && Suffix.Length == 0 ? text : Prefix + text + Suffix;
    }
}
