namespace SnackLane.Street.Ambient;

/// <summary>A bee's buzz: a tiny drift, scaled up by its speed. A bee is gone once switched off.</summary>
public sealed class BeeMovement : Drifter
{
    public BeeMovement() => Speed = 15;

    protected override float Drift => 0.005f;

    protected override void OnDisable()
    {
        Destroy(GameObject);
    }
}
