using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Runs its calls whenever its object is shown, so a dialog can set the screen state itself.</summary>
public sealed class OnEnableEvent : Component
{
    public GameEvent m_MyEvent { get; private set; } = new();

    protected override void OnEnable() => m_MyEvent.Invoke();

    protected override void OnCloned(CloneMap map) => m_MyEvent = new GameEvent();
}
