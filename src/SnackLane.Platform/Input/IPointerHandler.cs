namespace SnackLane.Platform;

/// <summary>A component that hears the pointer on its object (the first such object above the hit widget).</summary>
public interface IPointerHandler
{
    void OnPointerEnter(PointerEventData e);
    void OnPointerExit(PointerEventData e);
    void OnPointerDown(PointerEventData e);
    void OnPointerUp(PointerEventData e);
    void OnPointerClick(PointerEventData e);
}
