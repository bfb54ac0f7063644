using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Runs its calls whenever its object is hidden.</summary>
public sealed class OnDisableEvent : Component
{
    public GameEvent m_MyEvent { get; private set; } = new();

    protected override void OnDisable() => m_MyEvent.Invoke();

    protected override void OnCloned(CloneMap map) => m_MyEvent = new GameEvent();
}
