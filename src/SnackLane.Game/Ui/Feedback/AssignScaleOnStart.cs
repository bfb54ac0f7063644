using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Grows an object in from <see cref="ScaleStart"/> each time it is switched on.</summary>
public sealed class AssignScaleOnStart : Component
{
    /// <summary>The enable switch: off, switching on leaves the scale alone.</summary>
    public bool EnableScale = true;
    public Transform? ObjToScale;
    public float ScaleStart;
    public float ScaleEnd = 1f;
    public float speed = 0.3f;
    public Ease SpeedType = Ease.Linear;
    public float Delay;

    protected override void OnEnable()
    {
        var target = ObjToScale ?? Transform;
        if (!EnableScale) return;
        Tween.Kill(target);
        target.LocalScale = new Vector3(ScaleStart, ScaleStart, 1f);
        Tween.Scale(target, new Vector3(ScaleEnd, ScaleEnd, 1f), speed).SetEase(SpeedType).SetDelay(Delay);
    }

    protected override void OnCloned(CloneMap map) => ObjToScale = map.Remap(ObjToScale);
}
