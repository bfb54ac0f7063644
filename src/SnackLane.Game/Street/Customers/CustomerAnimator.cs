using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Street.Customers;

/// <summary>
/// The walk of a street figure: its animator's "IsStanding" and "IsRunning" turn into a bob of the body and a
/// swing of its two legs; standing holds both still and running swings faster with a forward lean.
/// </summary>
public sealed class CustomerAnimator : Component
{
    public const string IsRunning = "IsRunning";
    public const string IsStanding = "IsStanding";
    const float WalkRate = 11f;
    const float RunRate = 22f;
    const float LegSwing = 26f;
    const float WalkBob = 5f;
    const float RunLean = -10f;

    public Animator? An;
    /// <summary>The part that faces left or right (by the sign of its x scale); it bobs and leans.</summary>
    public Transform? Body;
    public Transform? LegFront;
    public Transform? LegBack;

    float _phase;
    float _restY;

    protected override void Awake()
    {
        if (Body is not null) _restY = Body.LocalPosition.Y;
    }

    protected override void OnCloned(CloneMap map)
    {
        An = map.Remap(An);
        Body = map.Remap(Body);
        LegFront = map.Remap(LegFront);
        LegBack = map.Remap(LegBack);
    }

    protected override void Update()
    {
        if (An is null || Body is null) return;
        bool standing = An.GetBool(IsStanding);
        bool running = An.GetBool(IsRunning);
        float swing = 0f, bob = 0f, lean = 0f;
        if (!standing)
        {
            _phase += Time.DeltaTime * (running ? RunRate : WalkRate);
            if (_phase > MathF.Tau) _phase -= MathF.Tau;
            float s = MathF.Sin(_phase);
            swing = s * LegSwing;
            bob = MathF.Abs(s) * WalkBob;
            // Mirroring comes before the turn, so a lean forward has the sign of the facing.
            if (running) lean = RunLean * MathF.Sign(Body.LocalScale.X);
        }
        var p = Body.LocalPosition;
        Body.LocalPosition = new Vector3(p.X, _restY + bob, p.Z);
        Body.LocalEulerAngles = new Vector3(0, 0, lean);
        if (LegFront is not null) LegFront.LocalEulerAngles = new Vector3(0, 0, swing);
        if (LegBack is not null) LegBack.LocalEulerAngles = new Vector3(0, 0, -swing);
    }
}
