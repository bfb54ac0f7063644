/*
 * Feeds window states to WindowLifecycle.Update and checks both what the game hears and what
 * Update returns. The test scene holds a LifecycleRecorder, which writes each call to a static
 * list. Minimising sends the loss of focus before the pause, and restoring sends the unpause
 * before the focus.
 */
using SnackLane.Desktop.Hosting;
using SnackLane.Platform;

namespace SnackLane.Desktop.Tests.Hosting;

[Collection("Engine")]
public sealed class WindowLifecycleTests
{
    static readonly SceneDefinition Scene = new("Test", 0, static _ => new SceneObject("Recorder").AddComponent<LifecycleRecorder>());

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
        // The list is static and outlives each test, so whatever earlier rows or the scene load
        // wrote has to go before the steps begin.
        LifecycleRecorder.Calls.Clear();
        foreach (var (minimized, focused) in steps) lifecycle.Update(minimized, focused);
        Assert.Equal(expected, LifecycleRecorder.Calls);
    }

    [Fact]
    public void The_frame_cap_changes_only_when_focus_changes()
    {
        using var host = GameHost.Headless([Scene]);
        host.LoadScene("Test");
        var lifecycle = new WindowLifecycle(host);
        // A new lifecycle counts as focused and not minimised, so a first update with that same
        // state reports no change.
        Assert.False(lifecycle.Update(false, true));
        Assert.True(lifecycle.Update(false, false));
        Assert.False(lifecycle.Focused);
        Assert.False(lifecycle.Update(false, false));
        // Minimising a window that has already lost focus pauses the game but is no change of
        // focus, so the result is false although Paused becomes true.
        Assert.False(lifecycle.Update(true, false));
        Assert.True(lifecycle.Paused);
        Assert.True(lifecycle.Update(false, true));
        Assert.False(lifecycle.Paused);
    }
}
