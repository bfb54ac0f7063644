/*
 * Runs one scripted swipe over a busy street twice, without and with the feedback module, and
 * demands equal byte counts. What the other modules allocate appears in both runs, so a difference
 * points to the feedback.
 */
using System.Numerics;
using SnackLane.Business;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui.Feedback;

[Collection("Engine")]
public sealed class FeedbackAllocationTests
{
    static readonly Type[] Screen = [typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule)];

    /// <summary>
    /// Bytes allocated by 600 frames of a street whose every bag waits full (so its sparkles blink) while a finger
    /// swipes to and fro across it.
    /// </summary>
    static long Allocated(Type[] modules)
    {
        using var scene = new GameSceneFixture(modules, arrange: host => GameSceneFixture.Returning(host.Services.Prefs));
        var host = scene.Host;
        host.Frames(2);
        var shops = scene.Context.Street.Shops;
        // One-second cycles are long finished after the three seconds below, so the bags wait
        // full.
        for (int i = 0; i < shops.Count; i++) scene.Own(shops[i].Handler.BusinessInfo.Id, 1, 1);
        host.Seconds(3);
        host.Press(new Vector2(-300, 0));
        host.DragTo(new Vector2(300, 0), 30);
        // Counting starts after the press and a first drag, which keeps start-up allocations out.
        // That drag ended on the right, so the ten drags of 60 frames begin leftwards.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) host.DragTo(new Vector2(i % 2 == 0 ? -300 : 300, 0), 60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Release();
        return allocated;
    }

    [Fact]
    public void The_trail_and_the_blinking_bags_add_nothing_to_what_the_screen_allocates()
    {
        Assert.Equal(Allocated(Screen), Allocated([.. Screen, typeof(FeedbackModule)]));
    }
}
