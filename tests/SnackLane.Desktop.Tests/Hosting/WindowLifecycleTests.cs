using SnackLane.Desktop.Hosting;
using SnackLane.Platform;

namespace SnackLane.Desktop.Tests.Hosting;

[Collection("Engine")]
public sealed class WindowLifecycleTests
{
    sealed class Recorder : Component
    {
        public static readonly List<string> Calls = new();

        protected override void OnApplicationFocus(bool hasFocus) => Calls.Add("focus " + hasFocus);

        protected override void OnApplicationPause(bool paused) => Calls.Add("pause " + paused);

        protected override void Update() => Calls.Add("update");
    }

    static readonly SceneDefinition Scene = new("Test", 0, static _ => new SceneObject("Recorder").AddComponent<Recorder>());

    /// <summary>Each step: minimised, focused; then the calls the game heard.</summary>
    public static TheoryData<(bool Minimized, bool Focused)[], string[]> Steps => new()
    {
        { [(false, true), (false, true)], [] },
        { [(false, false), (false, false), (false, true)], ["focus False", "focus True"] },
        { [(true, false), (true, false), (false, true)], ["focus False", "pause True", "pause False", "focus True"] },
        // Restored without focus: the unpause comes with the focus, which goes at once.
        { [(true, false), (false, false)], ["focus False", "pause True", "pause False", "focus True", "focus False"] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Minimising_pauses_and_focus_follows_the_window((bool Minimized, bool Focused)[] steps, string[] expected)
    {
        using var host = GameHost.Headless([Scene]);
        host.LoadScene("Test");
        var lifecycle = new WindowLifecycle(host);
        Recorder.Calls.Clear();
        foreach (var (minimized, focused) in steps) lifecycle.Update(minimized, focused);
        Assert.Equal(expected, Recorder.Calls);
    }

    [Fact]
    public void The_frame_cap_changes_only_when_focus_changes()
    {
        using var host = GameHost.Headless([Scene]);
        host.LoadScene("Test");
        var lifecycle = new WindowLifecycle(host);
        Assert.False(lifecycle.Update(false, true));
        Assert.True(lifecycle.Update(false, false));
        Assert.False(lifecycle.Focused);
        Assert.False(lifecycle.Update(false, false));
        Assert.False(lifecycle.Update(true, false));
        Assert.True(lifecycle.Paused);
        Assert.True(lifecycle.Update(false, true));
        Assert.False(lifecycle.Paused);
    }
}
