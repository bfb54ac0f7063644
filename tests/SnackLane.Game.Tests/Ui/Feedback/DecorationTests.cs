/*
 * Plays timed decorations in a full street scene on a stepped clock and checks what can be seen at
 * chosen moments. The blinker runs on scene objects built by the test, and Changes steps frames
 * and logs each switch with its time. The pop and the shake use the first shop and the settings
 * button that the FeedbackHost provides. The shake tests click the real button, close the dialog
 * and then read its scale and tilt frame by frame.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui.Feedback;

/// <summary>The blinking and popping decorations and the click shake, timed on the fake clock.</summary>
[Collection("Engine")]
public sealed class DecorationTests
{
    /// <summary>The moments, from the blinker's switching on, at which the object went on or off.</summary>
    static List<(double At, bool On)> Changes(FeedbackHost s, SceneObject light, double seconds)
    {
        // The state is compared once after each frame, so a switch is dated to the frame that
        // shows it, and going on and off again within one frame would leave no entry. The state at
        // the call is the baseline and is not logged.
        var changes = new List<(double, bool)>();
        double start = Time.Elapsed;
        bool was = light.ActiveSelf;
        while (Time.Elapsed - start < seconds)
        {
            s.Host.Frame();
            if (light.ActiveSelf == was) continue;
            was = light.ActiveSelf;
            changes.Add((Time.Elapsed - start, was));
        }
        return changes;
    }

    [Theory]
    [InlineData(false, new[] { 0.0, 1.0, 2.0 })]
    [InlineData(true, new[] { 0.0, 0.15, 1.0, 1.15, 2.0, 2.15 })]
    public void A_blinker_switches_every_change_time_and_an_eye_shows_for_a_moment_once_a_period(bool eye, double[] expected)
    {
        using var s = new FeedbackHost();
        // The holder stays inactive until Obj, IsEye and val are set, so the blinker first becomes
        // active with its final settings and the measured time starts from there.
        var holder = new SceneObject("Blinker", null, active: false);
        var light = new SceneObject("Light", holder);
        light.SetActive(false);
        var blink = holder.AddComponent<RepeatedlyObjectOnOff>();
        blink.Obj = [light];
        blink.IsEye = eye;
        // An eye starts from the opposite phase, so both first switch the light on.
        blink.val = !eye;
        holder.SetActive(true);

        // 2.3 s takes in the switch at 2.0 s and the eye's last one at 2.15 s, and stops well
        // short of 3.0 s.
        var changes = Changes(s, light, 2.3);
        Assert.Equal(expected.Length, changes.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            // Even entries must switch on and odd ones off, so a plain blinker is on from 0 to 1
            // s, while an eye is on for only 0.15 s of each second.
            Assert.Equal(i % 2 == 0, changes[i].On);
            // A frame to start each cycle, as the blinker switches on the next frame.
            Assert.InRange(changes[i].At, expected[i], expected[i] + 0.07);
        }
    }

    [Fact]
    public void A_pop_shows_one_random_look_for_a_second_then_switches_itself_off()
    {
        using var s = new FeedbackHost();
        var pop = s.Juice.Transform.Find("CollectPop")!.GameObject;
        var random = pop.GetComponent<EnableRandomAnimation>()!;
        pop.SetActive(true);
        int chosen = random.randomNumber;
        Assert.InRange(chosen, 0, random._animaitons.Length - 1);
        Assert.Single(random._animaitons, look => look.ActiveSelf);

        // The checks fall at 0.95, 1.05 and 1.15 s: the look goes off between the first two, and
        // the pop object only between the last two.
        s.Host.Seconds(0.95);
        Assert.True(random._animaitons[chosen].ActiveSelf);
        s.Host.Seconds(0.1);
        Assert.False(random._animaitons[chosen].ActiveSelf);
        Assert.True(pop.ActiveSelf);
        s.Host.Seconds(0.1);
        Assert.False(pop.ActiveSelf);
        // The index returns to -1, outside the range of looks, once the pop is off.
        Assert.Equal(-1, random.randomNumber);
    }

    [Fact]
    public void A_clicked_bar_button_shakes_sideways_and_comes_back_to_its_size()
    {
        using var s = new FeedbackHost();
        var settings = s.Context.Hud.BottomBar[BottomBarSlot.Settings]!.Transform;
        Assert.NotNull(settings.GameObject.GetComponent<BtnClickAnimation>());
        s.Host.ClickAt(GameHost.CenterOf(settings.GameObject));
        s.UI.DialogClose();
        bool shook = false;
        for (int i = 0; i < 10; i++)
        {
            // The scale is read before each step, so the result of the tenth frame is seen only by
            // the assert after the loop: the shake has to end within ten frames.
            shook |= Math.Abs(settings.LocalScale.X - 1f) > 0.01f;
            Assert.Equal(1f, settings.LocalScale.Y);
            s.Host.Frame();
        }
        Assert.True(shook);
        Assert.Equal(1f, settings.LocalScale.X);
    }

    [Theory]
    [InlineData("rocking")]
    [InlineData("rock started")]
    [InlineData("rock stopped")]
    public void A_click_leaves_the_buttons_attention_rock_alone_and_a_shake_cut_short_still_ends_at_rest(string rock)
    {
        using var s = new FeedbackHost();
        var settings = s.Context.Hud.BottomBar[BottomBarSlot.Settings]!.Transform;
        if (rock == "rocking") AttentionRock.Start(settings);
        s.Host.ClickAt(GameHost.CenterOf(settings.GameObject));
        s.UI.DialogClose();
        s.Host.Frames(3);
        // Shows that the shake really is under way, as otherwise the cut below would have nothing
        // to restore.
        Assert.NotEqual(1f, settings.LocalScale.X);
        // Half-way through the shake the feature starts or stops the rock, which kills or pauses every tween of the button.
        if (rock == "rock started") AttentionRock.Start(settings);
        if (rock == "rock stopped") AttentionRock.Stop(settings);
        bool rocked = false;
        // Thirty frames let a running rock tilt past half a degree. It must do so when started
        // before or during the shake, and must not after a stop.
        for (int i = 0; i < 30; i++)
        {
            s.Host.Frame();
            rocked |= Math.Abs(settings.LocalEulerAngles.Z) > 0.5f;
        }
        Assert.Equal(Vector3.One, settings.LocalScale);
        Assert.Equal(rock != "rock stopped", rocked);
    }
}
