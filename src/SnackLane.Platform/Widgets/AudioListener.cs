/*
 * Ties the audio backend's one listener flag to this component's enabled state, so the latest
 * enable or disable decides it.
 */
namespace SnackLane.Platform;

/// <summary>While enabled, the game is heard.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Engine.Current.Services.Audio.ListenerEnabled = true;

    protected internal override void OnDisable() => Engine.Current.Services.Audio.ListenerEnabled = false;
}
