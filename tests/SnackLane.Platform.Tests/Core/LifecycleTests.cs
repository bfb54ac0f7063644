/*
 * Pins the order and timing of the lifecycle calls components get as objects are loaded, switched,
 * destroyed, copied or fail. Scenes are built in a TestScenes.Host callback, where Recorder
 * components write into one shared journal. The scene is loaded by the time the host is returned,
 * so the Awake and OnEnable entries of active objects are already there. A test then changes
 * objects, drives frames by hand and compares the journal, after clearing or filtering out what it
 * doesn't check.
 */
namespace SnackLane.Platform.Tests;

[Collection("Engine")]
public class LifecycleTests
{
    [Fact]
    public void Scene_load_wakes_and_enables_everything_in_creation_order_before_any_start()
    {
        var journal = new List<string>();
        using var host = TestScenes.Host(_ =>
        {
            var a = new SceneObject("A");
            TestScenes.Record(a, journal, "a");
            TestScenes.Record(new SceneObject("B", a), journal, "b");
        });
        // No frame has run yet, so these entries come from the load alone; each object is woken
        // and enabled before the next one is woken.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);
        journal.Clear();
        host.Frame(0.02f);
        // Start waits for the first frame and comes ahead of its fixed step. A 0.02 s frame holds
        // one fixed step, so each call appears once, and each phase finishes for both objects
        // before the next begins.
        Assert.Equal(["a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], journal);
    }

    /// <summary>
    /// Each name also steers the test: the prefix "inactive" picks the starting state, the switch
    /// picks the action by the full name, and "destroyed" adds the final lookup. Renaming a case
    /// can therefore change what it does.
    /// </summary>
    public static TheoryData<string, string[]> ActivationCases => new()
    {
        { "inactive at load, then activated", ["x.Awake", "x.OnEnable", "x.Start", "x.Update"] },
        { "active, deactivated, re-activated", ["x.OnDisable", "x.OnEnable", "x.Update"] },
        { "destroyed", ["x.Update", "x.OnDisable", "x.OnDestroy"] },
        { "inactive at load, destroyed unawoken", [] },
    };

    [Theory]
    [MemberData(nameof(ActivationCases))]
    public void Activation_changes_run_the_matching_calls(string @case, string[] expected)
    {
        var journal = new List<string>();
        SceneObject x = null!;
        bool startInactive = @case.StartsWith("inactive", StringComparison.Ordinal);
        using var host = TestScenes.Host(_ =>
        {
            x = new SceneObject("X", active: !startInactive);
            TestScenes.Record(x, journal, "x");
        });
        host.Frame();
        journal.Clear();
        switch (@case)
        {
            case "inactive at load, then activated":
                x.SetActive(true);
                break;
            case "active, deactivated, re-activated":
                x.SetActive(false);
                x.SetActive(true);
                break;
            default:
                SceneObject.Destroy(x);
                break;
        }
        // A default frame is 1/60 s, so with this one about 0.0177 s has built up, short of the
        // 0.02 s fixed step. That keeps FixedUpdate out of the expected lists.
        host.Frame(0.001f);
        journal.RemoveAll(s => s.EndsWith("LateUpdate", StringComparison.Ordinal));
        Assert.Equal(expected, journal);
        if (@case.Contains("destroyed", StringComparison.Ordinal)) Assert.Null(host.Scene.Find("X"));
    }

    [Fact]
    public void A_component_disabled_before_its_first_start_starts_once_when_enabled_again()
    {
        var journal = new List<string>();
        Recorder x = null!, y = null!;
        using var host = TestScenes.Host(_ =>
        {
            x = TestScenes.Record(new SceneObject("X"), journal, "x");
            y = TestScenes.Record(new SceneObject("Y"), journal, "y");
        });
        x.Enabled = false;
        y.Enabled = false;
        y.Enabled = true;
        host.Frame(0.001f);
        x.Enabled = true;
        host.Frame(0.001f);
        host.Frame(0.001f);
        // The suffix "Update" also matches FixedUpdate and LateUpdate, so only the one-off and
        // switching calls remain.
        journal.RemoveAll(s => s.EndsWith("Update", StringComparison.Ordinal));
        // The first four entries are Awake and OnEnable of x and y at load. In the first frame
        // only y starts, as x is disabled; x starts in the second, and the third shows that
        // neither starts twice.
        Assert.Equal(["x.OnDisable", "y.OnDisable", "y.OnEnable", "y.Start", "x.OnEnable", "x.Start"], journal[4..]);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_a_disabled_component_gets_no_update()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        Recorder child = null!;
        using var host = TestScenes.Host(_ =>
        {
            parent = new SceneObject("P");
            child = TestScenes.Record(new SceneObject("C", parent), journal, "c");
        });
        host.Frame();
        journal.Clear();
        parent.SetActive(false);
        // The child is told during SetActive itself, without a frame; its own ActiveSelf flag
        // stays true, and only the state derived from its parents changes.
        Assert.Equal(["c.OnDisable"], journal);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);
        parent.SetActive(true);
        child.Enabled = false;
        // Clearing comes after the switches above, which write OnEnable and OnDisable entries, so
        // the empty journal speaks for the frame alone.
        journal.Clear();
        host.Frame(0.001f);
        Assert.Empty(journal);
    }

    // Failures first, side by side in the middle, and last: each is logged, and every other component runs once, in order.
    [Theory]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void A_failing_per_frame_call_is_logged_and_the_others_still_run_once_in_order(string call)
    {
        var journal = new List<string>();
        using var host = TestScenes.Host(_ =>
        {
            var o = new SceneObject("O");
            o.AddComponent<Thrower>().Call = call;
            TestScenes.Record(o, journal, "a");
            o.AddComponent<Thrower>().Call = call;
            o.AddComponent<Thrower>().Call = call;
            TestScenes.Record(o, journal, "b");
            o.AddComponent<Thrower>().Call = call;
        });
        // One fixed step fits in 0.02 s, so all three phases run once and four throwers give
        // exactly four errors, whichever call is chosen.
        host.Frame(0.02f);
        Assert.Equal(["a." + call, "b." + call], journal.FindAll(line => line.EndsWith("." + call, StringComparison.Ordinal)));
        Assert.Equal(4, host.LogLines.Errors.Count(e => e.Contains("Thrower", StringComparison.Ordinal)));
    }

    [Fact]
    public void Instantiate_copies_children_and_fields_and_wakes_the_copy()
    {
        var journal = new List<string>();
        SceneObject template = null!;
        using var host = TestScenes.Host(_ =>
        {
            template = new SceneObject("Template", active: false);
            template.Transform.LocalPosition = new(5, 6, 0);
            TestScenes.Record(new SceneObject("Child", template), journal, "t");
        });
        var parent = new SceneObject("Parent");
        var copy = SceneObject.Instantiate(template, parent);
        copy.SetActive(true);
        Assert.Equal(new System.Numerics.Vector3(5, 6, 0), copy.Transform.LocalPosition);
        var child = copy.Transform.Find("Child")!.GameObject.GetComponent<Recorder>()!;
        Assert.Equal("t", child.Tag);
        // The copied recorder writes to the same list as its template, and only one pair of
        // entries appears: the template's child never woke, and the copy woke only when it was
        // switched on.
        Assert.Equal(["t.Awake", "t.OnEnable"], journal);
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void A_copy_keeps_references_outside_its_template_and_remaps_those_inside()
    {
        SceneObject template = null!;
        Image outside = null!;
        using var host = TestScenes.Host(_ =>
        {
            outside = new SceneObject("Outside").AddComponent<Image>();
            template = new SceneObject("Template", active: false);
            var scroll = template.AddComponent<ScrollView>();
            scroll.Content = new SceneObject("Content", template).Transform;
            template.AddComponent<Button>().TargetGraphic = outside;
        });
        // Instantiating a component copies its whole object and returns the matching component of
        // the copy, which is why Button and Content can be reached from it.
        var copy = SceneObject.Instantiate(template.GetComponent<ScrollView>()!, null);
        Assert.NotSame(template, copy.GameObject);
        Assert.Same(copy.Transform.Find("Content"), copy.Content);
        Assert.Same(outside, copy.GameObject.GetComponent<Button>()!.TargetGraphic);
    }

    sealed class Thrower : Component
    {
        public string Call = "";

        protected internal override void FixedUpdate() => Fail("FixedUpdate");
        protected internal override void Update() => Fail("Update");
        protected internal override void LateUpdate() => Fail("LateUpdate");

        /// <summary>
        /// Only the call picked in Call throws; the other two phases pass through quietly, so the
        /// errors logged belong to one phase.
        /// </summary>
        void Fail(string call)
        {
            if (call == Call) throw new InvalidOperationException("boom");
        }
    }
}
