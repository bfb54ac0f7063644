using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// On a blocking overlay whose control lies on the street: the dim still swallows every other tap, but a drag or the
/// wheel over it scrolls the street beneath as on the bare street, and the spotlight follows the control.
/// </summary>
public sealed class StreetScrollPassThrough : Component, IDragHandler, IScrollHandler
{
    public ScrollView? Street;

    public void OnBeginDrag(PointerEventData e) => Street?.OnBeginDrag(e);

    public void OnDrag(PointerEventData e) => Street?.OnDrag(e);

    public void OnEndDrag(PointerEventData e) => Street?.OnEndDrag(e);

    public void OnScroll(float delta) => Street?.OnScroll(delta);

    protected override void OnCloned(CloneMap map) => Street = map.Remap(Street);
}
