/*
 * Checks when a scene switch takes effect, both for a background load held back until it is
 * allowed and for a load requested in the middle of a frame. TwoScenes starts in scene A, with B
 * as the target at index 1, and both scenes record into one journal so that teardown and wake-up
 * can be compared.
 */
namespace SnackLane.Platform.Tests;

[Collection("Engine")]
public class SceneLoadingTests
{
    static GameHost TwoScenes(List<string> journal)
    {
        var host = GameHost.Headless(
        [
            new SceneDefinition("A", 0, _ => TestScenes.Record(new SceneObject("InA"), journal, "a")),
            new SceneDefinition("B", 1, _ => TestScenes.Record(new SceneObject("InB"), journal, "b")),
        ]);
        host.LoadScene("A");
        return host;
    }

    [Fact]
    public void A_background_load_waits_at_0_9_until_activation_is_allowed()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        var load = host.Engine.Scenes.LoadSceneAsync("B");
        // Activation hasn't been allowed, so however many frames pass, A stays current and
        // progress holds at 0.9.
        host.Frames(30);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("A", host.Scene.Name);
        journal.Clear();
        load.AllowSceneActivation = true;
        host.Frame();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("B", host.Scene.Name);
        // The old scene is fully torn down before the new one wakes. Update and Start lines are
        // dropped because the frame's ordinary calls are not the point here.
        Assert.Equal(["a.OnDisable", "a.OnDestroy", "b.Awake", "b.OnEnable"], journal.FindAll(s => !s.Contains("Update", StringComparison.Ordinal) && !s.Contains("Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void Load_by_index_during_a_frame_switches_at_its_end()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Frame();
        journal.Clear();
        var switcher = host.Find("InA").AddComponent<SwitchOnUpdate>();
        host.Frame();
        Assert.Equal("B", host.Scene.Name);
        // LateUpdate follows the Update that asked for the switch, so its presence shows that A
        // finished the frame.
        Assert.Contains("a.LateUpdate", journal);
        Assert.Null(host.Scene.Find("InA"));
        Assert.True(switcher.IsDestroyed);
    }

    sealed class SwitchOnUpdate : Component
    {
        protected internal override void Update() => Engine.Current.Scenes.LoadScene(1);
    }
}
