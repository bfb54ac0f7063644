/*
 * Draws swipes with a simulated finger and reads the points and colour of the trail renderer. One
 * test follows the ribbon across two touches, one raises a blocker in the middle of a swipe, and
 * one starts the scene in different environments.
 */
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Ui.Feedback;

[Collection("Engine")]
public sealed class FingerSwipeTrailEffectTests
{
    static TrailRenderer Trail(FeedbackHost s) => s.Host.Find("SwipeTrail/TrailObject").GetComponent<TrailRenderer>()!;

    /// <summary>
    /// Leaves the finger down, so a caller has to release it before starting another touch.
    /// </summary>
    static void Swipe(FeedbackHost s, Vector2 from, Vector2 to)
    {
        s.Host.Press(from);
        s.Host.DragTo(to);
    }

    [Fact]
    public void A_swipe_on_the_street_leaves_a_ribbon_that_starts_where_the_finger_went_down()
    {
        using var s = new FeedbackHost();
        var trail = Trail(s);
        Swipe(s, new Vector2(-300, -200), new Vector2(200, 100));
        Assert.True(trail.Count >= 3);
        Assert.Equal(new Vector2(200, 100), trail.Points[^1].Position);
        s.Host.Release();

        // The next touch far away draws no streak across the screen from the last one.
        Swipe(s, new Vector2(300, 500), new Vector2(310, 480));
        // The first swipe never went above Y 100 and the second stays between 480 and 500, so 400
        // separates old points from new ones.
        for (int i = 0; i < trail.Count; i++)
            Assert.True(trail.Points[i].Position.Y > 400, "point " + i + " belongs to the new touch");
    }

    [Theory]
    [InlineData("dialog")]
    [InlineData("tutorial")]
    public void No_trail_shows_while_a_dialog_or_a_blocking_tutorial_step_is_up(string blocker)
    {
        using var s = new FeedbackHost();
        var trail = Trail(s);
        var tutorial = new SceneObject("Tutorial", null, active: false).AddComponent<TutorialHandler>();
        s.Host.Find("SwipeTrail").GetComponent<FingerSwipeTrailEffect>()!.TH = tutorial;
        Swipe(s, new Vector2(-300, -200), new Vector2(0, 0));
        // A trail must exist first, or the zero below would prove nothing about the blocker.
        Assert.True(trail.Count > 0);

        if (blocker == "dialog") s.UI.Show(State.SettingsPanel);
        else tutorial.TutorialHappening = true;
        s.Host.DragTo(new Vector2(250, 300));
        Assert.Equal(0, trail.Count);
        s.Host.Release();
        // The blocker is still up, so a fresh touch must stay without a trail too, not just the
        // interrupted one.
        Swipe(s, new Vector2(-300, -200), new Vector2(200, 100));
        Assert.Equal(0, trail.Count);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 1)]
    public void The_trail_takes_the_colour_of_the_environment(int environment, int colour)
    {
        // The environment is stored before the scene is built. Environment 1 takes colour 0, while
        // 2 and 5 both take colour 1.
        using var s = new FeedbackHost(p => p.SetInt(GameConstants.PrestiageIndex, environment));
        var effect = s.Host.Find("SwipeTrail").GetComponent<FingerSwipeTrailEffect>()!;
        Assert.Equal(effect.EnvironmentColor[colour], Trail(s).Color);
        // If the two colours were equal, the check above could not tell which one was picked.
        Assert.NotEqual(effect.EnvironmentColor[0], effect.EnvironmentColor[1]);
    }
}
