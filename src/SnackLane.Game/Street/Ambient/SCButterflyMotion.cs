namespace SnackLane.Street.Ambient;

/// <summary>A butterfly's flutter: a wider drift than the bee's.</summary>
public sealed class SCButterflyMotion : Drifter
{
    public SCButterflyMotion() => Speed = 20;

    protected override float Drift => 3f;
}
