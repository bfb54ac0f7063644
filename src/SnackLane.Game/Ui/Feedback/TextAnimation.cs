using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// The "+" that pops up over a shop when a unit is bought: a pool of labels taken in turn, each growing in, rising and
/// shrinking away. A held buy button buys every frame, so at most one pop starts per <see cref="Cooldown"/>.
/// </summary>
public sealed class TextAnimation : Component
{
    public const float Cooldown = 0.1f;
    const float GrowSeconds = 0.5f;
    const float RiseSeconds = 1f;
    const float ShrinkDelay = 0.8f;
    const float ExtraHeight = 50f;

    public SceneObject? Prefab;
    public Transform? Parent;
    public Transform? InitialPosition;
    public float InitialY;
    public float FinalY;
    public float RangeXMin;
    public float RangeXMax;
    public int count;
    public List<SceneObject> list = new();
    public int Length = 15;
    /// <summary>Set while a pop has just started; purchases in that time show none.</summary>
    public bool AllowAnimation;
    double _allowAgainAt;

    protected override void Awake()
    {
        list.Clear();
        if (Prefab is null) return;
        var start = InitialPosition?.LocalPosition ?? Vector3.Zero;
        for (int i = 0; i < Length; i++)
        {
            var label = SceneObject.Instantiate(Prefab, Parent?.GameObject);
            label.Transform.LocalPosition = start;
            label.Transform.LocalEulerAngles = Vector3.Zero;
            label.SetActive(false);
            list.Add(label);
        }
    }

    protected override void Update()
    {
        if (AllowAnimation && Time.Elapsed >= _allowAgainAt) AllowAnimation = false;
    }

    public void PlayAnimation()
    {
        if (AllowAnimation || list.Count == 0) return;
        AllowAnimation = true;
        _allowAgainAt = Time.Elapsed + Cooldown;
        float x = Rng.Range(RangeXMin, RangeXMax);
        float extra = Rng.Range(0f, ExtraHeight);
        if (count >= list.Count) count = 0;
        var t = list[count].Transform;
        Tween.Kill(t);
        t.LocalPosition = new Vector3(x, InitialY, InitialPosition?.LocalPosition.Z ?? 0f);
        t.LocalEulerAngles = Vector3.Zero;
        t.LocalScale = Vector3.Zero;
        t.GameObject.SetActive(true);
        Tween.Scale(t, 1f, GrowSeconds).SetEase(Ease.Linear);
        Tween.MoveLocalY(t, FinalY + extra, RiseSeconds).SetEase(Ease.Linear);
        Tween.Scale(t, 0f, GrowSeconds).SetDelay(ShrinkDelay).SetEase(Ease.Linear);
        count = (count + 1) % list.Count;
    }

    protected override void OnCloned(CloneMap map)
    {
        Prefab = map.Remap(Prefab);
        Parent = map.Remap(Parent);
        InitialPosition = map.Remap(InitialPosition);
        list = map.RemapAll(list);
    }
}
