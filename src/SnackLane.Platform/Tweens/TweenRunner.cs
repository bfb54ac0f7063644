namespace SnackLane.Platform;

/// <summary>Advances every running tween once per frame, after routines.</summary>
public sealed class TweenRunner
{
    internal void Advance(float deltaTime, float unscaledDeltaTime) { }

    internal void Kill(object target) { }

    internal void KillAll() { }
}
