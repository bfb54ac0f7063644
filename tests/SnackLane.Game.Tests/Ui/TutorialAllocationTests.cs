using SnackLane.Street;

namespace SnackLane.Game.Tests.Ui;

[Collection("Engine")]
public sealed class TutorialAllocationTests
{
    // Between the decorative birds' start and their arrival nothing is made or destroyed: the frames are steady ones.
    [Fact]
    public void The_swipe_step_and_the_birds_in_flight_allocate_nothing_per_frame()
    {
        using var s = new TutorialHost(storedStep: 1, features: [typeof(BirdsModule)]);
        s.Owned(0);
        s.Host.Seconds(7);
        Assert.Equal(1, s.ShownOverlay());
        Assert.True(s.Tutorial.SwipeHand!.Enabled);
        var reward = s.Host.Find(BirdsModule.CanvasName + "/RewardBird0");
        reward.SetActive(true);
        s.Host.Seconds(0.5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Frames(420);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(reward.ActiveSelf);
    }
}
