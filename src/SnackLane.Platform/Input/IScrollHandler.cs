namespace SnackLane.Platform;

/// <summary>Hears the mouse wheel over it or a child.</summary>
public interface IScrollHandler
{
    void OnScroll(float delta);
}
