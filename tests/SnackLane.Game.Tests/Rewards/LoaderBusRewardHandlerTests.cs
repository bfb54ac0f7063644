/*
 * Drives the loader bus through a test host and checks its boxes, delivery countdown, payout and
 * saved state. Bus builds a host whose delivery lasts 100 s, Load hands over boxes without a
 * video, and s.Host.Seconds or Frame then lets game time pass before the asserts read the handler,
 * wallet and preferences. A delivery starts with the first box and must run out before
 * Btn_CollectReward is pressed. Box, Inside and Overlap turn transforms into rectangles for the
 * layout test.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Rewards;
using G = SnackLane.Core.GameConstants;

namespace SnackLane.Game.Tests.Rewards;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the game is reached through statics such as AdsManager.Instance.
/// </summary>
[Collection("Engine")]
public class LoaderBusRewardHandlerTests
{
    const double PerSecond = 10;

    /// <summary>A short delivery, so a test runs through it in few frames.</summary>
    static RewardsHost Bus(IPreferenceStore? prefs = null, DateTime? now = null, Action<IPreferenceStore>? arrange = null) =>
        new(prefs, now, arrange, design: d => d with { LoaderBus = new LoaderBusSettings { TimeSet = 100 } });

    /// <summary>
    /// Calls the reward directly, so the boxes arrive in one go with no video and no frames between
    /// them. The first call starts the delivery.
    /// </summary>
    static void Load(RewardsHost s, int boxes)
    {
        for (int i = 0; i < boxes; i++) s.Bus.GiveLoaderReward();
    }

    [Fact]
    public void A_watched_video_loads_the_first_box_and_starts_the_delivery_which_a_second_box_does_not_extend()
    {
        using var s = Bus();
        s.Bus.Btn_LoadBus_Reward();
        s.Host.Seconds(1.2);
        Assert.Equal(1, s.Bus.BoxesCount);
        Assert.True(s.Bus.DialogBoxes[0].ActiveSelf);
        Assert.False(s.Bus.DialogBoxes[1].ActiveSelf);
        // The box arrives somewhere inside the 1.2 s, so up to one second of the delivery may
        // already be gone.
        Assert.InRange(s.Bus.timeLeft, s.Bus.TimeSet - 1, s.Bus.TimeSet);

        s.Host.Seconds(60);
        s.Bus.GiveLoaderReward();
        Assert.Equal(2, s.Bus.BoxesCount);
        // About 61 s have passed, leaving 38 to 40 of the 100 s. A second box that restarted the
        // countdown would put it back near 100.
        Assert.InRange(s.Bus.timeLeft, s.Bus.TimeSet - 62, s.Bus.TimeSet - 60);
    }

    [Fact]
    public void The_delivery_panel_holds_its_caption_and_every_item_and_leaves_the_hint_readable()
    {
        using var s = Bus();
        Load(s, 6);
        s.Host.Seconds(s.Bus.TimeSet + 1);
        s.Bus.Btn_CollectReward();
        s.Host.Seconds(0.2);
        var panel = Box(s.Bus.RewardGivenDialog!.Transform);
        var window = s.Bus.RewardGivenDialog.Transform.Parent!;
        Assert.True(Inside(Box(s.Bus.YourRewardText!.Transform), panel));
        Assert.False(Overlap(Box(window.Find("Hint")!), panel));
        foreach (var end in s.Bus.FinalPositions)
        {
            // An item's icon and the amount under it.
            var p = end.LocalPosition;
            Assert.True(Inside((new(p.X - 80, p.Y - 110), new(p.X + 80, p.Y + 65)), panel), "item at " + p);
        }
    }

    /// <summary>
    /// Gives the rectangle in the parent's space, so two results compare only when their transforms
    /// share a parent. The corners are sorted again per axis because a negative scale swaps them;
    /// two opposite corners are enough only without a slanting rotation.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Box(Transform t)
    {
        var a = t.LocalMatrix.Apply(t.RectMin);
        var b = t.LocalMatrix.Apply(t.RectMax);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Touching edges still count as inside.
    /// </summary>
    static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// The expected figures are totals for the whole load, not for the last box. At 10 coins a
    /// second, 4 hours pay 144,000 and 12 hours pay 432,000.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 4, 1)]
    [InlineData(6, 30, 12, 3)]
    public void Collecting_pays_every_box_up_to_the_last_loaded(int boxes, int gems, int hours, int briefcases)
    {
        using var s = Bus();
        // A rate set by hand makes the payout computable. The balance is read just before
        // collecting, so that coins earned during the delivery stay out of the difference.
        s.UI.amountPerSecond = PerSecond;
        Load(s, boxes);
        s.Host.Seconds(s.Bus.TimeSet + 1);
        Assert.True(s.Bus.RewardGive);
        Assert.True(s.Bus.ReadyToGiveReward_Btn!.GameObject.ActiveSelf);
        Assert.True(s.Bus.BusReadyIndicator!.ActiveSelf);
        int gemsBefore = s.Wallet._totalGems;
        double balance = s.Wallet.CurrentBalance;

        s.Bus.Btn_CollectReward();
        Assert.Equal(gemsBefore + gems, s.Wallet._totalGems);
        Assert.Equal(balance + PerSecond * hours * 3600, s.Wallet.CurrentBalance, 6);
        Assert.Equal(briefcases, s.Normal.Briefcase.TotalNumberOfAvailibleBriefcase);
        Assert.Equal(0, s.Prefs.GetInt(G.LoaderBusBoxNumber));
    }

    [Fact]
    public void A_full_bus_reads_Unavailible_and_its_button_asks_for_no_video()
    {
        using var s = Bus();
        Load(s, 6);
        Assert.Equal(LoaderBusRewardHandler.UnavailableCaption, s.Bus.LoadBtn_Text!.Text);
        Assert.True(s.Bus.Donttouch);
        s.Bus.Btn_LoadBus_Reward();
        Assert.False(SnackLane.Services.AdsManager.Instance!.LoaderBusReward);
        // A reward that arrives anyway, without the button, must not push the count past 6.
        s.Bus.GiveLoaderReward();
        Assert.Equal(6, s.Bus.BoxesCount);
    }

    [Fact]
    public void After_collecting_the_button_reads_Load_Bus_and_the_next_video_starts_a_new_delivery()
    {
        using var s = Bus();
        Load(s, 2);
        s.Host.Seconds(s.Bus.TimeSet + 1);
        s.Bus.Btn_CollectReward();
        Assert.Equal(LoaderBusRewardHandler.LoadCaption, s.Bus.LoadBtn_Text!.Text);
        Assert.True(s.Bus.LoadBus_Btn!.GameObject.ActiveSelf);
        Assert.False(s.Bus.ReadyToGiveReward_Btn!.GameObject.ActiveSelf);
        // The items fly out and the panel goes again.
        s.Host.Seconds(0.2);
        Assert.True(s.Bus.RewardGivenDialog!.ActiveSelf);
        s.Host.Seconds(4);
        Assert.False(s.Bus.RewardGivenDialog.ActiveSelf);

        s.Bus.GiveLoaderReward();
        Assert.False(s.Bus.RewardGive);
        Assert.Equal(1, s.Bus.BoxesCount);
        Assert.InRange(s.Bus.timeLeft, s.Bus.TimeSet - 1, s.Bus.TimeSet);
    }

    /// <summary>
    /// With a 100 s delivery the game stays closed for 50 s or 200 s. The first leaves about 50 s
    /// on the timer, the second has outlasted it.
    /// </summary>
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(2, true)]
    public void A_delivery_continues_across_a_closed_game_and_is_ready_when_it_ran_out_meanwhile(double deliveries, bool ready)
    {
        var prefs = new MemoryPreferenceStore();
        float timeSet;
        // The first host is disposed before the second opens on the same store, so only what was
        // saved can carry over. The length is copied out because the second host is compared with
        // it.
        using (var first = Bus(prefs))
        {
            Load(first, 2);
            timeSet = first.Bus.TimeSet;
        }
        var away = TimeSpan.FromSeconds(timeSet * deliveries);
        using var again = Bus(prefs, RewardsHost.Start + away);
        Assert.Equal(2, again.Bus.BoxesCount);
        again.Host.Frame();
        Assert.Equal(ready, again.Bus.RewardGive);
        if (!ready) Assert.InRange(again.Bus.timeLeft, timeSet * 0.5f - 2, timeSet * 0.5f + 1);
    }

    [Fact]
    public void The_delivery_timer_is_written_only_while_its_dialog_is_open()
    {
        using var s = Bus();
        Load(s, 2);
        s.Host.Seconds(3);
        var label = s.Bus.DeliveryTimer_Text!;
        Assert.Equal("", label.Text);

        s.Bus.OpenDialogChangeStatus();
        s.UI.ShowDialog();
        s.Host.Frame();
        string first = label.Text;
        // Three seconds into 100 s leaves about 97 s, which reads 00:01:37.
        Assert.Matches(@"^00:01:[34]\d$", first);
        s.Host.Seconds(1.1);
        Assert.NotEqual(first, label.Text);
    }

    [Fact]
    public void A_clock_set_back_never_lengthens_the_delivery()
    {
        using var s = Bus();
        Load(s, 1);
        s.Host.Seconds(40);
        float left = s.Bus.timeLeft;
        s.Away(-TimeSpan.FromDays(2));
        // Taken at face value, two days backwards would add 172,800 s, so the earlier reading is
        // the upper limit.
        Assert.InRange(s.Bus.timeLeft, 0, left);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(99)]
    public void A_stored_box_count_no_bus_could_hold_reads_as_empty_with_one_log_line(int stored)
    {
        using var s = Bus(arrange: prefs =>
        {
            prefs.SetInt(G.LoaderBusInitialization, 1);
            prefs.SetInt(G.LoaderBusBoxNumber, stored);
        });
        Assert.Equal(0, s.Bus.BoxesCount);
        // Exactly one error may name the key; the box given next shows that the bus still loads
        // from zero.
        Assert.Single(s.Host.LogLines.Errors, l => l.Contains(G.LoaderBusBoxNumber));
        s.Bus.GiveLoaderReward();
        Assert.Equal(1, s.Bus.BoxesCount);
    }
}
