namespace SnackLane.Platform;

/// <summary>A simple emitter simulated by the engine and drawn by the renderer.</summary>
public sealed class ParticleEffect : Graphic
{
    Particle[] _particles = new Particle[64];

    public ParticleEffect() => RaycastTarget = false;

    public Sprite? Sprite { get; set; }
    public int Count { get; private set; }
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    protected internal override void OnCloned(CloneMap map)
    {
        _particles = new Particle[_particles.Length];
        Count = 0;
    }
}
