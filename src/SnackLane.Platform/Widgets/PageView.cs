using System.Numerics;

namespace SnackLane.Platform;

/// <summary>
/// Horizontal pages that snap: page i is the i-th child of <see cref="Content"/>, laid out
/// <see cref="PageWidth"/> apart from x = 0, and is shown when the content sits at x = −i × PageWidth.
/// A drag past <see cref="SwipeFraction"/> of a page, or a quick flick, turns one page; otherwise it snaps back.
/// </summary>
public sealed class PageView : Component, IDragHandler
{
    Action<float>? _setX;
    bool _dragging;
    float _dragStartPointer, _dragStartContent, _dragStartTime;

    public Transform? Content { get; set; }
    /// <summary>Distance between pages; 0 uses the viewport's width.</summary>
    public float PageWidth { get; set; }
    public float SnapDuration { get; set; } = 0.25f;
    public Ease SnapEase { get; set; } = Ease.OutCubic;
    /// <summary>Share of a page a slow drag must cover to turn it.</summary>
    public float SwipeFraction { get; set; } = 0.2f;
    /// <summary>Canvas units per second above which a short flick turns the page.</summary>
    public float FlickSpeed { get; set; } = 800f;

    public int CurrentPage { get; private set; }
    public int PageCount => Content?.ChildCount ?? 0;

    /// <summary>Raised with the new page when the current page changes.</summary>
    public GameEvent<int> PageChanged { get; private set; } = new();

    float Width => PageWidth > 0f ? PageWidth : Math.Max(1f, Transform.RectSize.X);

    /// <summary>Turns to page <paramref name="index"/> (clamped), gliding unless <paramref name="animate"/> is false.</summary>
    public void GoToPage(int index, bool animate = true)
    {
        if (Content is null || PageCount == 0) return;
        int page = Math.Clamp(index, 0, PageCount - 1);
        Tween.Kill(this);
        float target = -page * Width;
        if (animate && SnapDuration > 0f)
        {
            _setX ??= SetX;
            Tween.Value(Content.LocalPosition.X, target, SnapDuration, _setX, this).SetEase(SnapEase).SetUnscaled();
        }
        else SetX(target);
        if (page == CurrentPage) return;
        CurrentPage = page;
        PageChanged.Invoke(page);
    }

    void SetX(float x)
    {
        var p = Content!.LocalPosition;
        Content.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    float LocalX(Vector2 canvas) => Transform.WorldToLocal.Apply(canvas).X;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        Tween.Kill(this);
        _dragging = true;
        _dragStartPointer = LocalX(e.PressPosition);
        _dragStartContent = Content.LocalPosition.X;
        _dragStartTime = (float)Time.RealElapsed;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content is null) return;
        // Half a page of give past the first and the last page.
        float min = -(PageCount - 1) * Width - Width * 0.5f;
        SetX(Math.Clamp(_dragStartContent + LocalX(e.Position) - _dragStartPointer, min, Width * 0.5f));
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!_dragging || Content is null) return;
        _dragging = false;
        float moved = Content.LocalPosition.X - _dragStartContent;
        float seconds = Math.Max(1e-3f, (float)Time.RealElapsed - _dragStartTime);
        int start = (int)MathF.Round(-_dragStartContent / Width);
        int page = start;
        if (Math.Abs(moved) > SwipeFraction * Width || Math.Abs(moved) / seconds > FlickSpeed)
            page = moved < 0f ? start + 1 : start - 1;
        GoToPage(page);
    }

    protected internal override void OnDisable() => _dragging = false;

    protected internal override void OnCloned(CloneMap map)
    {
        Content = map.Remap(Content);
        PageChanged = new GameEvent<int>();
        _setX = null;
    }
}
