using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>
/// The building's bounce on a purchase, a collect, an upgrade or a finished construction: the base pulses, some
/// parts shake, and the upper and lower parts jump and fall back.
/// </summary>
public sealed class RestaurantAnimation : Component
{
    /// <summary>Set while a bounce runs; the collect tap does not restart it.</summary>
    public bool _lock;

    public List<Transform> Base = new();
    public List<Transform> RotateObjects = new();
    public List<Transform> TopSideObjects = new();
    public List<Transform> ButtomSideObjects = new();
    /// <summary>Local heights the parts jump to, one per part.</summary>
    public List<float> TopSideObjectsYHeights = new();
    public List<float> ButtomSideObjectsYHeights = new();

    public float BaseSpeed = 0.5f;
    public float BaseScaleMultiplier = 1f;
    public Ease BaseSpeedType = Ease.OutBack;
    public float RotateSpeed = 1f;
    /// <summary>Degrees per axis; only the z turn shows on the street.</summary>
    public Vector3 RotateStength = new(10f, 0f, 0f);
    public float JumpBaseSpeed = 0.35f;

    // Recorded at start-up: the rest pose every bounce starts from and returns to.
    public List<float> OriginalPositionYTopSide = new();
    public List<float> OriginalPositionYButtomSide = new();
    public List<Vector3> BaseSize = new();
    public List<Vector3> TopSideObjectsSize = new();
    public List<Vector3> ButtomSideObjectsSize = new();

    List<RestaurantJump> _jumps = new();

    // Awake rather than Start: a purchase in the first frame may bounce before Start has run.
    protected override void Awake()
    {
        Record(Base, null, BaseSize);
        Record(TopSideObjects, OriginalPositionYTopSide, TopSideObjectsSize);
        Record(ButtomSideObjects, OriginalPositionYButtomSide, ButtomSideObjectsSize);
    }

    public void AnimateRestaurant()
    {
        _lock = true;
        for (int i = 0; i < Base.Count; i++)
        {
            var part = Base[i];
            part.LocalScale = BaseSize[i];
            Tween.Kill(part);
            Tween.Scale(part, BaseSize[i] * BaseScaleMultiplier, BaseSpeed).SetEase(BaseSpeedType);
            Tween.Scale(part, BaseSize[i], BaseSpeed).SetEase(BaseSpeedType).SetDelay(BaseSpeed / 2f);
        }
        for (int i = 0; i < RotateObjects.Count; i++)
        {
            var part = RotateObjects[i];
            Tween.Kill(part);
            Tween.ShakeRotation(part, RotateStength, RotateSpeed, 10, 90f, true).SetDelay(0.1f * i);
        }
        StartRoutine(Jump());
    }

    // A bounce may start while an earlier one still jumps (a purchase does not wait for the lock), so each
    // running jump has its own body; the bodies are kept, and a collect starts one without allocating.
    RestaurantJump Jump()
    {
        for (int i = 0; i < _jumps.Count; i++)
            if (_jumps[i].Idle) return _jumps[i].Start();
        var jump = new RestaurantJump(this);
        _jumps.Add(jump);
        return jump.Start();
    }

    static void Record(List<Transform> parts, List<float>? heights, List<Vector3> sizes)
    {
        heights?.Clear();
        sizes.Clear();
        for (int i = 0; i < parts.Count; i++)
        {
            heights?.Add(parts[i].LocalPosition.Y);
            sizes.Add(parts[i].LocalScale);
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        Base = map.RemapAll(Base);
        RotateObjects = map.RemapAll(RotateObjects);
        TopSideObjects = map.RemapAll(TopSideObjects);
        ButtomSideObjects = map.RemapAll(ButtomSideObjects);
        // The recorded heights and sizes are the copy's own from here on.
        TopSideObjectsYHeights = [.. TopSideObjectsYHeights];
        ButtomSideObjectsYHeights = [.. ButtomSideObjectsYHeights];
        OriginalPositionYTopSide = [.. OriginalPositionYTopSide];
        OriginalPositionYButtomSide = [.. OriginalPositionYButtomSide];
        BaseSize = [.. BaseSize];
        TopSideObjectsSize = [.. TopSideObjectsSize];
        ButtomSideObjectsSize = [.. ButtomSideObjectsSize];
        _jumps = new();
    }
}
