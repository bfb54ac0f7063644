/*
 * Checks that a PageView settles on whole pages, whether moved by swipes or by GoToPage. Pages
 * builds the view and a list that records each PageChanged value, and Swipe plays one press, drag
 * and release through the host. Tests then let half a second pass for the glide to finish before
 * comparing page, content position and recorded changes.
 */
using System.Numerics;
using SnackLane.Platform.Tests.Tweens;

namespace SnackLane.Platform.Tests.Widgets;

[Collection("Engine")]
public class PageViewTests
{
    // Three 1000-wide pages; the content's x shows page i at −1000 × i.
    static (TweenScene Scene, PageView Pages, Transform Content, List<int> Changes) Pages()
    {
        var scene = new TweenScene();
        var view = new SceneObject("Pages");
        view.Transform.RectSize = new Vector2(1000, 500);
        view.AddComponent<Image>();
        var content = new SceneObject("Content", view).Transform;
        for (int i = 0; i < 3; i++) new SceneObject("Page" + i, content.GameObject).Transform.LocalPosition = new Vector3(i * 1000, 0, 0);
        var pages = view.AddComponent<PageView>();
        pages.Content = content;
        var changes = new List<int>();
        // Added after Content is set, so the list holds just the changes a test causes.
        pages.PageChanged.AddListener(changes.Add);
        return (scene, pages, content, changes);
    }

    static void Swipe(GameHost host, float dx, int frames)
    {
        // The same distance over fewer frames is a faster drag, which is how the rows below tell a
        // flick from a slow pull.
        host.Press(Vector2.Zero);
        host.DragTo(new Vector2(dx, 0), frames);
        host.Release();
    }

    /// <summary>
    /// Slow drags turn the page at 300 of 1000 units but not at 150, while 120 units in 2 frames is
    /// enough as a flick. The last row pulls towards a page before the first and must stay on 0.
    /// </summary>
    [Theory]
    [InlineData(-300f, 30, 1)]
    [InlineData(-150f, 30, 0)]
    [InlineData(-120f, 2, 1)]
    [InlineData(400f, 30, 0)]
    public void A_release_snaps_to_the_next_page_or_back(float dx, int frames, int expected)
    {
        var (s, pages, content, changes) = Pages();
        using var _ = s;
        Swipe(s.Host, dx, frames);
        s.Host.Seconds(0.5);
        Assert.Equal(expected, pages.CurrentPage);
        Assert.Equal(-1000f * expected, content.LocalPosition.X);
        // Falling back to the starting page raises no event, hence the empty list for page 0.
        Assert.Equal(expected == 0 ? [] : new[] { expected }, changes);
    }

    [Fact]
    public void Swipes_walk_the_pages_and_stop_at_the_last()
    {
        var (s, pages, content, changes) = Pages();
        using var _ = s;
        // Three swipes for two steps: the third pulls past page 2 and must add no change.
        for (int i = 0; i < 3; i++)
        {
            Swipe(s.Host, -400f, 10);
            s.Host.Seconds(0.5);
        }
        Assert.Equal(2, pages.CurrentPage);
        Assert.Equal(-2000f, content.LocalPosition.X);
        Assert.Equal([1, 2], changes);
    }

    [Fact]
    public void GoToPage_clamps_glides_and_can_jump()
    {
        var (s, pages, content, changes) = Pages();
        using var _ = s;
        pages.GoToPage(7);
        // CurrentPage already names the target, clamped from 7 to 2, while the content is still on
        // its way.
        Assert.Equal(2, pages.CurrentPage);
        s.Host.Frame();
        Assert.InRange(content.LocalPosition.X, -1999f, -1f);
        s.Host.Seconds(0.5);
        Assert.Equal(-2000f, content.LocalPosition.X);
        pages.GoToPage(1, animate: false);
        Assert.Equal(-1000f, content.LocalPosition.X);
        // Page 1 is already current, so this call must not add a second 1 to the list.
        pages.GoToPage(1);
        Assert.Equal([2, 1], changes);
    }
}
