namespace SnackLane.Platform;

/// <summary>Takes a drag that started on it or a child once the pointer moved past the click threshold.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e);
    void OnDrag(PointerEventData e);
    void OnEndDrag(PointerEventData e);
}
