using System.Numerics;

namespace SnackLane.Platform;

/// <summary>
/// A simple emitter simulated here and drawn by the renderer: particles start at the object's world position,
/// fly off within a cone, fall with gravity and blend their size and colour from start to end over their life.
/// Particle colours already include the effect's own <see cref="Graphic.Color"/>.
/// </summary>
public sealed class ParticleEffect : Graphic
{
    Particle[] _particles = new Particle[64];
    float _emitDebt;

    public ParticleEffect() => RaycastTarget = false;

    public Sprite? Sprite { get; set; }
    public int Count { get; private set; }
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Most particles alive at once; further births are skipped.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            int size = Math.Max(1, value);
            if (size == _particles.Length) return;
            Array.Resize(ref _particles, size);
            Count = Math.Min(Count, size);
        }
    }

    /// <summary>Starts playing when the object becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Off: no new particles, while those alive live out their time.</summary>
    public bool Emitting { get; set; } = true;
    public bool IsPlaying { get; private set; }
    /// <summary>Particles per second while playing and emitting.</summary>
    public float Rate { get; set; } = 10f;
    /// <summary>Particles born at once on <see cref="Play"/>.</summary>
    public int Burst { get; set; }
    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 100f;
    public float MaxSpeed { get; set; } = 200f;
    /// <summary>Direction of flight in degrees, counter-clockwise from the right; 90 is up.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Width of the cone of directions in degrees; 360 is every way.</summary>
    public float Spread { get; set; } = 30f;
    /// <summary>Acceleration in canvas units per second squared; negative y falls.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -400f);
    public float StartSize { get; set; } = 24f;
    public float EndSize { get; set; } = 8f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Each particle starts at a random turn instead of upright.</summary>
    public bool RandomRotation { get; set; }

    /// <summary>Starts emitting, with the burst first.</summary>
    public void Play()
    {
        IsPlaying = true;
        _emitDebt = 0f;
        for (int i = 0; i < Burst; i++) Emit();
    }

    /// <summary>Stops new births; with <paramref name="clear"/> the particles alive go too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Count = 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (!IsPlaying || !Emitting || Rate <= 0f) return;
        _emitDebt += Rate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Emit();
        }
    }

    void Simulate(float dt)
    {
        var gravity = Gravity;
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter to the renderer, so the last one fills the gap.
                p = _particles[--Count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            float life = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * life;
            p.Color = Color.Lerp(StartColor, EndColor, life) * Color;
        }
    }

    void Emit()
    {
        if (Count >= _particles.Length || Lifetime <= 0f) return;
        float angle = (Direction + Rng.Range(-0.5f, 0.5f) * Spread) * (MathF.PI / 180f);
        float speed = Rng.Range(Math.Min(MinSpeed, MaxSpeed), Math.Max(MinSpeed, MaxSpeed));
        var origin = Transform.Position;
        _particles[Count++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = Lifetime,
            Size = StartSize,
            Rotation = RandomRotation ? Rng.Range(0f, 360f) : 0f,
            Color = StartColor * Color,
        };
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _particles = new Particle[_particles.Length];
        Count = 0;
        _emitDebt = 0f;
        IsPlaying = false;
    }
}
