using System.Numerics;

namespace SnackLane.Platform;

/// <summary>
/// A vertical scroller: its own rectangle is the viewport and <see cref="Content"/>, a child, moves up and down
/// inside it. Drags carry on with inertia and stretch elastically past the ends; the wheel stops at the ends.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    const float StopSpeed = 1f;
    Action<float>? _setNormalized;
    bool _dragging;
    float _dragStartPointer, _dragStartContent;
    float _velocity, _springVelocity, _lastY;

    public Transform? Content { get; set; }
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Seconds the content takes to spring back to an end after a drag past it.</summary>
    public float Elasticity { get; set; } = 0.1f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public GameEvent<float> OnValueChanged { get; private set; } = new();

    public bool IsDragging => _dragging;
    public float Velocity => _velocity;

    /// <summary>0 shows the bottom of the content, 1 its top; 1 when the content fits the viewport.</summary>
    public float NormalizedPosition
    {
        get
        {
            if (Content is null) return 1f;
            float range = ScrollRange;
            // Unclamped: past an end during a drag it reads below 0 or above 1.
            return range <= 0f ? 1f : 1f - (Content.LocalPosition.Y - TopY) / range;
        }
        set
        {
            if (Content is null) return;
            _velocity = _springVelocity = 0f;
            SetY(TopY + (1f - Math.Clamp(value, 0f, 1f)) * Math.Max(0f, ScrollRange));
        }
    }

    /// <summary>
    /// Glides to a normalized position on real time, replacing an earlier glide; the tween's target is this
    /// scroller, and a drag or the wheel ends it.
    /// </summary>
    public Tweener ScrollTo(float normalized, float duration, Ease ease = Ease.OutCubic)
    {
        _setNormalized ??= v => NormalizedPosition = v;
        Tween.Kill(this);
        _velocity = 0f;
        return Tween.Value(NormalizedPosition, Math.Clamp(normalized, 0f, 1f), duration, _setNormalized, this)
            .SetEase(ease).SetUnscaled();
    }

    float ContentHeight => Content is null ? 0f : Content.RectSize.Y * Content.LocalScale.Y;
    float ScrollRange => ContentHeight - Transform.RectSize.Y;
    /// <summary>Content height at which its top meets the viewport's top.</summary>
    float TopY => Transform.RectMax.Y - (1f - Content!.Pivot.Y) * ContentHeight;
    /// <summary>Content height at which its bottom meets the viewport's bottom; never below the top one.</summary>
    float BottomY => TopY + Math.Max(0f, ScrollRange);

    void SetY(float y)
    {
        var p = Content!.LocalPosition;
        if (p.Y == y) return;
        Content.LocalPosition = new Vector3(p.X, y, p.Z);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>Pointer units into the viewport's space, which may be scaled.</summary>
    float LocalY(Vector2 canvas) => Transform.WorldToLocal.Apply(canvas).Y;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        Tween.Kill(this);
        _dragging = true;
        _velocity = _springVelocity = 0f;
        _dragStartPointer = LocalY(e.PressPosition);
        _dragStartContent = Content.LocalPosition.Y;
        _lastY = _dragStartContent;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content is null) return;
        float wanted = _dragStartContent + LocalY(e.Position) - _dragStartPointer;
        SetY(Stretch(wanted));
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(float delta)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        Tween.Kill(this);
        _velocity = _springVelocity = 0f;
        // A notch up shows what is above, so the content moves down.
        SetY(Math.Clamp(Content.LocalPosition.Y - delta * ScrollSensitivity, TopY, BottomY));
    }

    /// <summary>Past an end the content follows ever less, up to the viewport's height.</summary>
    float Stretch(float y)
    {
        float over = y < TopY ? y - TopY : y > BottomY ? y - BottomY : 0f;
        if (over == 0f) return y;
        float view = Math.Max(1f, Transform.RectSize.Y);
        float stretched = (1f - 1f / (Math.Abs(over) * 0.55f / view + 1f)) * view;
        return (over < 0f ? TopY : BottomY) + MathF.CopySign(stretched, over);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        // Real time: the street scrolls while the game is paused by a time scale of 0.
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        float y = Content.LocalPosition.Y;
        if (_dragging)
        {
            float measured = (y - _lastY) / dt;
            _velocity += (measured - _velocity) * Math.Min(1f, dt * 10f);
            _lastY = y;
            return;
        }
        float top = TopY, bottom = BottomY;
        if (y < top || y > bottom)
        {
            float edge = y < top ? top : bottom;
            _velocity = 0f;
            y = SpringTowards(y, edge, dt);
            if (Math.Abs(y - edge) < 0.5f) { y = edge; _springVelocity = 0f; }
            SetY(y);
            return;
        }
        if (_velocity == 0f) return;
        if (!Inertia || Math.Abs(_velocity) < StopSpeed)
        {
            _velocity = 0f;
            return;
        }
        _velocity *= MathF.Pow(DecelerationRate, dt);
        SetY(y + _velocity * dt);
    }

    /// <summary>A critically damped spring that settles in about <see cref="Elasticity"/> seconds.</summary>
    float SpringTowards(float y, float target, float dt)
    {
        float omega = 2f / Math.Max(0.0001f, Elasticity);
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = y - target;
        float temp = (_springVelocity + omega * change) * dt;
        _springVelocity = (_springVelocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = _springVelocity = 0f;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        Content = map.Remap(Content);
        OnValueChanged = new GameEvent<float>();
        _setNormalized = null;
    }
}
