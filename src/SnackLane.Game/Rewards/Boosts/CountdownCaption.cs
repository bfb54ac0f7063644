namespace SnackLane.Rewards;

/// <summary>
/// Tells a running countdown when its hh:mm:ss caption changes: once a whole second, so the caption's string is
/// built once a second instead of every frame.
/// </summary>
public sealed class CountdownCaption
{
    long _shown = -1;

    /// <summary>True when <paramref name="seconds"/> shows another whole second than the last call that was due.</summary>
    public bool Due(float seconds)
    {
        long whole = (long)MathF.Floor(Math.Max(0f, seconds));
        if (whole == _shown) return false;
        _shown = whole;
        return true;
    }

    /// <summary>The next call is due whatever it shows, after something else wrote the caption.</summary>
    public void Reset() => _shown = -1;
}
