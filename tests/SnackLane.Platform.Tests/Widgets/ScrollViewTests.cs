/*
 * Checks how a ScrollView moves its content by wheel, drag, inertia and ScrollTo. Street builds a
 * view scrolled to the top and a list of the values sent to OnValueChanged. Tests send input
 * through the host and compare two views of one state: the content's local y and the normalized
 * position, which runs from 1 at the top to 0 at the bottom. With the default content, y = 400 +
 * (1 − normalized) × 1200.
 */
using System.Numerics;
using SnackLane.Platform.Tests.Tweens;

namespace SnackLane.Platform.Tests.Widgets;

[Collection("Engine")]
public class ScrollViewTests
{
    // A 600 × 800 viewport over 2000 units of content: 1200 units of travel, top at content y 400.
    static (TweenScene Scene, ScrollView View, Transform Content, List<float> Changes) Street(float contentHeight = 2000f)
    {
        var scene = new TweenScene();
        var view = new SceneObject("View");
        view.Transform.RectSize = new Vector2(600, 800);
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var content = new SceneObject("Content", view).Transform;
        content.RectSize = new Vector2(600, contentHeight);
        // With the pivot on the top edge, the content's local y is where its top lies; 400 is the
        // upper edge of the 800-high viewport.
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.NormalizedPosition = 1f;
        var changes = new List<float>();
        // Added after the initial position is set, so that step is not recorded and the list
        // starts empty.
        scroll.OnValueChanged.AddListener(changes.Add);
        return (scene, scroll, content, changes);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_exactly_at_both_ends()
    {
        var (s, view, content, changes) = Street();
        using var _ = s;
        Assert.Equal(400f, content.LocalPosition.Y);
        // Scrolling up at the top has nowhere to go and must not raise the event either.
        s.Host.Wheel(Vector2.Zero, 1f);
        Assert.Equal(1f, view.NormalizedPosition);
        Assert.Empty(changes);
        s.Host.Wheel(Vector2.Zero, -3f);
        // Three notches moved 360 units, 120 each, and 1 − 360 / 1200 gives 0.7.
        Assert.Equal(760f, content.LocalPosition.Y);
        Assert.Equal(0.7f, view.NormalizedPosition, 5);
        s.Host.Wheel(Vector2.Zero, -100f);
        Assert.Equal(0f, view.NormalizedPosition);
        Assert.Equal(1600f, content.LocalPosition.Y);
        Assert.Equal(0f, changes[^1]);
        // This point is outside the 600 × 800 viewport; a wheel that reached the view would lift
        // it off 0.
        s.Host.Wheel(new Vector2(1000, 1000), 5f);
        Assert.Equal(0f, view.NormalizedPosition);
    }

    [Fact]
    public void The_content_follows_a_drag_exactly_inside_the_range()
    {
        var (s, view, content, _) = Street();
        using var __ = s;
        // Without inertia the content must stay exactly where the release left it.
        view.Inertia = false;
        s.Host.Press(Vector2.Zero);
        s.Host.DragTo(new Vector2(40, 300));
        Assert.True(view.IsDragging);
        Assert.Equal(700f, content.LocalPosition.Y);
        Assert.Equal(0.75f, view.NormalizedPosition, 5);
        s.Host.Release();
        s.Host.Frames(30);
        Assert.Equal(700f, content.LocalPosition.Y);
    }

    [Theory]
    [InlineData(3000f, 0f, 1600f)]
    [InlineData(-900f, 1f, 400f)]
    public void A_drag_past_an_end_stretches_less_than_the_pointer_and_springs_back(float drag, float normalized, float edge)
    {
        var (s, view, content, _) = Street();
        using var __ = s;
        s.Host.Press(new Vector2(0, -350));
        s.Host.DragTo(new Vector2(0, -350 + drag), 10);
        float over = Math.Abs(content.LocalPosition.Y - edge);
        // Dragging up uses the 1200 units of travel first, so 3000 leaves 1800 beyond the end;
        // dragging down from the top is beyond it from the start. The stretch may be at most half
        // of that, 900 and 450 here.
        float pointerOver = drag > 0 ? drag - 1200f : -drag;
        Assert.InRange(over, 100f, pointerOver / 2f);
        s.Host.Release();
        s.Host.Seconds(1);
        // Exact equality: the spring has to land on the edge, not merely come close.
        Assert.Equal(normalized, view.NormalizedPosition);
        Assert.Equal(edge, content.LocalPosition.Y);
    }

    [Fact]
    public void A_flick_coasts_on_and_slows_to_a_stop_inside_the_range()
    {
        var (s, view, content, _) = Street();
        using var __ = s;
        s.Host.Press(new Vector2(0, -300));
        // 200 units in 4 frames leave enough speed for a coast, with most of the 1200 units of
        // travel still ahead.
        s.Host.DragTo(new Vector2(0, -100), 4);
        s.Host.Release();
        float released = content.LocalPosition.Y;
        s.Host.Frames(10);
        Assert.True(content.LocalPosition.Y > released + 20f, "no inertia");
        s.Host.Seconds(6);
        float settled = content.LocalPosition.Y;
        s.Host.Frames(10);
        Assert.Equal(settled, content.LocalPosition.Y);
        // Velocity must reach exactly zero, otherwise the content would keep creeping.
        Assert.Equal(0f, view.Velocity);
        Assert.InRange(view.NormalizedPosition, 0f, 1f);
    }

    [Fact]
    public void ScrollTo_glides_on_real_time_and_a_wheel_cancels_it()
    {
        var (s, view, _, changes) = Street();
        using var __ = s;
        // Game time stands still here, so the glide can finish only if it runs on unscaled time.
        Time.TimeScale = 0f;
        var glide = view.ScrollTo(0.25f, 0.5f);
        s.Seconds(0.5f);
        Assert.Equal(0.25f, view.NormalizedPosition, 5);
        Assert.False(glide.IsActive);
        Assert.Equal(0.25f, changes[^1], 5);

        glide = view.ScrollTo(1f, 1f);
        // A quarter of the glide has run, so it is the wheel that makes it inactive, not its end.
        s.Seconds(0.25f);
        s.Host.Wheel(Vector2.Zero, -1f);
        Assert.False(glide.IsActive);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_stays_at_the_top()
    {
        // 500 units fit inside 800, so there is no travel: the position reads 1, and neither the
        // wheel nor a written 0 may move the content.
        var (s, view, content, _) = Street(contentHeight: 500f);
        using var __ = s;
        s.Host.Wheel(Vector2.Zero, -5f);
        Assert.Equal(1f, view.NormalizedPosition);
        Assert.Equal(400f, content.LocalPosition.Y);
        view.NormalizedPosition = 0f;
        Assert.Equal(400f, content.LocalPosition.Y);
    }
}
