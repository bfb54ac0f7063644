/*
 * Looks up the current engine on each call, so draws advance the same random sequence that shake
 * tweens use.
 */
namespace SnackLane.Platform;

/// <summary>The running engine's random source.</summary>
public static class Rng
{
    static RandomSource S => Engine.Current.Services.Random;

    public static int Range(int min, int maxExclusive) => S.Range(min, maxExclusive);
    public static float Range(float min, float maxInclusive) => S.Range(min, maxInclusive);
    public static float Value => S.Value;
}
