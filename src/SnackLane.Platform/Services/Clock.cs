namespace SnackLane.Platform;

/// <summary>The running engine's wall clock.</summary>
public static class Clock
{
    public static DateTime Now => Engine.Current.Services.Clock.Now;
}
