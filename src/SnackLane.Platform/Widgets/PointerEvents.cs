/*
 * Republishes pointer callbacks as events that other code can subscribe to. The handler methods
 * are explicit interface implementations, so they are reached through IPointerHandler, and each
 * passes its event data on unchanged and keeps no state.
 */
namespace SnackLane.Platform;

/// <summary>Raises the pointer's enter, exit, down, up and click on this object.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    public GameEvent<PointerEventData> Enter { get; private set; } = new();
    public GameEvent<PointerEventData> Exit { get; private set; } = new();
    public GameEvent<PointerEventData> Down { get; private set; } = new();
    public GameEvent<PointerEventData> Up { get; private set; } = new();
    public GameEvent<PointerEventData> Click { get; private set; } = new();

    void IPointerHandler.OnPointerEnter(PointerEventData e) => Enter.Invoke(e);
    void IPointerHandler.OnPointerExit(PointerEventData e) => Exit.Invoke(e);
    void IPointerHandler.OnPointerDown(PointerEventData e) => Down.Invoke(e);
    void IPointerHandler.OnPointerUp(PointerEventData e) => Up.Invoke(e);
    void IPointerHandler.OnPointerClick(PointerEventData e) => Click.Invoke(e);

    /// <summary>
    /// Fresh events keep a clone from raising its source's subscribers; listeners must subscribe to
    /// the clone itself.
    /// </summary>
    protected internal override void OnCloned(CloneMap map)
    {
        Enter = new(); Exit = new(); Down = new(); Up = new(); Click = new();
    }
}
