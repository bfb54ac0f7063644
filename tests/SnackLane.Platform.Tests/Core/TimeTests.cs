/*
 * Checks how frame lengths turn into fixed steps, delta times and running totals. StepCounter
 * counts steps from inside the engine's FixedUpdate call, while the tests feed frames of chosen
 * lengths and read the static Time values afterwards.
 */
namespace SnackLane.Platform.Tests;

[Collection("Engine")]
public class TimeTests
{
    sealed class StepCounter : Component
    {
        public int Steps;
        /// <summary>The step count at each step that no further step of its frame followed.</summary>
        public readonly List<int> LastSteps = new();

        protected internal override void FixedUpdate()
        {
            Steps++;
            // Steps is raised first, so the entry equals the count including this step.
            if (!Time.MoreFixedStepsDue) LastSteps.Add(Steps);
        }
    }

    [Theory]
    [InlineData(new[] { 0.02f }, new[] { 1 })]
    [InlineData(new[] { 0.01f, 0.01f, 0.01f, 0.01f }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 0.05f, 0.05f }, new[] { 2, 3 })]
    [InlineData(new[] { 0.1f }, new[] { 5 })]
    [InlineData(new[] { 2f }, new[] { 16 })]
    [InlineData(new[] { 0.016f, 0.033f, 0.007f, 0.05f }, new[] { 0, 2, 0, 3 })]
    public void Fixed_steps_follow_the_accumulated_frame_time(float[] frames, int[] stepsPerFrame)
    {
        StepCounter counter = null!;
        using var host = TestScenes.Host(_ => counter = new SceneObject("C").AddComponent<StepCounter>());
        for (int i = 0; i < frames.Length; i++)
        {
            int before = counter.Steps;
            counter.LastSteps.Clear();
            host.Frame(frames[i]);
            Assert.Equal(stepsPerFrame[i], counter.Steps - before);
            // Only the frame's final step counts as its last; outside a step none is due.
            Assert.Equal(stepsPerFrame[i] > 0 ? [counter.Steps] : [], counter.LastSteps);
            Assert.False(Time.MoreFixedStepsDue);
        }
    }

    [Fact]
    public void Delta_time_is_capped_scaled_and_counted()
    {
        using var host = TestScenes.Host(_ => { });
        host.Frame(5f);
        Assert.Equal(Time.MaximumDeltaTime, Time.DeltaTime, 5);
        Time.TimeScale = 0.5f;
        host.Frame(0.1f);
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        // The 5 s frame counts only as the maximum in both totals. The second adds 0.05 to game
        // time at half speed, but its full 0.1 to real time.
        Assert.Equal(Time.MaximumDeltaTime + 0.05, Time.Elapsed, 4);
        Assert.Equal(Time.MaximumDeltaTime + 0.1, Time.RealElapsed, 4);
        Assert.Equal(2, Time.FrameCount);
    }
}
