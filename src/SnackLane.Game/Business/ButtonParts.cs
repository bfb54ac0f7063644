using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>
/// The image and price labels of a buy button, found once instead of on every balance change. A part that was
/// destroyed, or a different button, is looked up again, so the answer is always what a fresh lookup gives.
/// </summary>
struct ButtonParts
{
    Button? _button;
    Image? _image;
    BuyButtonInfo? _info;

    public Image? Image(Button button)
    {
        if (!ReferenceEquals(button, _button)) Reset(button);
        if (_image is not { IsDestroyed: false }) _image = button.GameObject.GetComponent<Image>();
        return _image;
    }

    public BuyButtonInfo? Info(Button button)
    {
        if (!ReferenceEquals(button, _button)) Reset(button);
        if (_info is not { IsDestroyed: false }) _info = button.GameObject.GetComponent<BuyButtonInfo>();
        return _info;
    }

    void Reset(Button button)
    {
        _button = button;
        _image = null;
        _info = null;
    }
}
