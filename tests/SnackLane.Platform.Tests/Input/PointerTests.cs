/*
 * Drives the pointer through a test host and checks which widgets hear enter, down, up, click and
 * exit, and in what order. Most tests call Make, which builds two image widgets on a canvas and
 * hooks both to one Journal, so a single list shows the order of events across widgets. They then
 * press, drag or release through the host and compare that list. The last two tests build their
 * own scenes and count Button clicks instead.
 */
using System.Numerics;

namespace SnackLane.Platform.Tests;

[Collection("Engine")]
public class PointerTests
{
    sealed class Journal : Component
    {
        /// <summary>
        /// Shared by all hooked widgets, so the order of entries is the order in which the events
        /// fired, whichever widget they came from.
        /// </summary>
        public readonly List<string> Events = new();

        public void Hook(PointerEvents p)
        {
            p.Enter.AddListener(_ => Events.Add(p.Name + ".enter"));
            p.Exit.AddListener(_ => Events.Add(p.Name + ".exit"));
            p.Down.AddListener(_ => Events.Add(p.Name + ".down"));
            p.Up.AddListener(_ => Events.Add(p.Name + ".up"));
            p.Click.AddListener(_ => Events.Add(p.Name + ".click"));
        }
    }

    /// <summary>
    /// The centres are 400 apart and each widget is 300 wide, which leaves a gap of 100 between
    /// them, so no point hits both.
    /// </summary>
    static readonly Vector2 Left = new(-200, 0), Right = new(200, 0), Nowhere = new(0, 800);

    static (GameHost Host, Journal Journal) Make()
    {
        // Assigned inside the build callback, so the callback must have run by the time the host
        // is returned; otherwise the tuple would carry null.
        Journal j = null!;
        var host = TestScenes.Host(_ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            j = canvas.AddComponent<Journal>();
            foreach (var (name, at) in new[] { ("L", Left), ("R", Right) })
            {
                var o = new SceneObject(name, canvas);
                o.Transform.LocalPosition = new Vector3(at, 0);
                o.Transform.RectSize = new Vector2(300, 300);
                o.AddComponent<Image>();
                j.Hook(o.AddComponent<PointerEvents>());
            }
        });
        return (host, j);
    }

    [Fact]
    public void A_widget_scaled_to_nothing_catches_no_tap_even_where_its_rectangle_would_be()
    {
        var (host, j) = Make();
        using var _ = host;
        var left = host.Find("Canvas/L").Transform;
        // Puts the widget right under the first tap, so the zero scale is what makes that tap
        // miss. The tap on R afterwards shows that input still works.
        left.LocalPosition = Vector3.Zero;
        left.LocalScale = Vector3.Zero;
        host.ClickAt(Vector2.Zero);
        host.ClickAt(Right);
        Assert.Equal(["R.enter", "R.down", "R.up", "R.click", "R.exit"], j.Events);
    }

    [Fact]
    public void Hover_without_a_press_does_nothing()
    {
        var (host, j) = Make();
        using var _ = host;
        // The pointer rests over L with the button up. Enter is tied to a press, so three frames
        // of this leave the journal empty.
        host.Engine.Pointer.Set(false, Left);
        host.Frames(3);
        Assert.Empty(j.Events);
    }

    [Fact]
    public void Press_and_release_in_place_is_enter_down_up_click_exit()
    {
        var (host, j) = Make();
        using var _ = host;
        host.ClickAt(Left);
        Assert.Equal(["L.enter", "L.down", "L.up", "L.click", "L.exit"], j.Events);
    }

    [Fact]
    public void Dragging_onto_another_control_exits_the_first_and_enters_the_second_without_a_click()
    {
        var (host, j) = Make();
        using var _ = host;
        host.Press(Left);
        host.DragTo(Right);
        host.Release();
        // Up goes to L, where the press began, although the pointer is over R by then. R gets
        // enter and exit but no down or click.
        Assert.Equal(["L.enter", "L.down", "L.exit", "R.enter", "L.up", "R.exit"], j.Events);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(PointerInput.ClickThreshold + 6f, false)]
    public void A_click_survives_a_small_wobble_but_not_a_drag(float distance, bool clicks)
    {
        var (host, j) = Make();
        using var _ = host;
        host.Press(Left);
        host.DragTo(Left + new Vector2(0, distance));
        // The pointer is back at its starting point before the release, so the false case shows
        // that the distance reached during the drag cancels the click, not the distance at
        // release.
        host.DragTo(Left);
        host.Release();
        Assert.Equal(clicks, j.Events.Contains("L.click"));
    }

    [Fact]
    public void Dragging_off_onto_nothing_exits()
    {
        var (host, j) = Make();
        using var _ = host;
        host.Press(Left);
        host.DragTo(Nowhere);
        // There is no release here: the drag alone causes the exit.
        Assert.Equal(["L.enter", "L.down", "L.exit"], j.Events);
    }

    [Fact]
    public void The_topmost_target_in_draw_order_takes_the_press_and_draw_layers_lift_a_subtree()
    {
        var clicked = new List<string>();
        SceneObject lower = null!;
        using var host = TestScenes.Host(_ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            foreach (var name in new[] { "Lower", "Upper" })
            {
                var o = new SceneObject(name, canvas) { };
                o.Transform.RectSize = new Vector2(200, 200);
                o.AddComponent<Image>();
                o.AddComponent<Button>().OnClick.AddListener(() => clicked.Add(name));
                if (name == "Lower") lower = o;
            }
        });
        host.ClickAt(Vector2.Zero);
        // Both buttons cover the same square, and Upper wins the first click because it was
        // created later. Sorting order 5 then lifts Lower above it for the second.
        lower.AddComponent<DrawLayer>().SortingOrder = 5;
        host.ClickAt(Vector2.Zero);
        Assert.Equal(["Upper", "Lower"], clicked);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks()
    {
        int clicks = 0;
        Button button = null!;
        using var host = TestScenes.Host(_ =>
        {
            var o = new SceneObject("B");
            o.Transform.RectSize = new Vector2(100, 100);
            o.AddComponent<Image>();
            button = o.AddComponent<Button>();
            button.OnClick.AddListener(() => clicks++);
        });
        // This click proves that the button can be hit, so a final count of 1 means the second
        // click was ignored.
        host.Click("B");
        button.Interactable = false;
        host.Click("B");
        Assert.Equal(1, clicks);
    }
}
