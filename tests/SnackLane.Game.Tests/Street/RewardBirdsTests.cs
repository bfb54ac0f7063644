/*
 * Tests the two kinds of birds over the street: reward birds, which a scheduler sends one at a
 * time and which pay when tapped, and decorative birds, which only cross the screen. Street loads
 * the game scene with a fixed set of modules and writes the preferences that decide whether birds
 * may fly. The tests then let time pass on the host and look at which bird objects are active. The
 * decorative tests call the flock's spawn callback themselves, so their times count from that
 * call.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Game.Tests.Ui;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Street;

[Collection("Engine")]
public class RewardBirdsTests
{
    /// <summary>
    /// The scene is limited to these modules, among them the birds, the wallet that a tap pays into
    /// and the tutorials that hold the reward birds back.
    /// </summary>
    static readonly Type[] Modules =
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(AdsModule), typeof(LevelsModule), typeof(BirdsModule), typeof(TutorialModule),
    ];

    /// <summary>A consented player's street; <paramref name="tutorialsDone"/> marks every tutorial and the concert's introduction done.</summary>
    static GameSceneFixture Street(IPreferenceStore? prefs = null, bool tutorialsDone = true, bool flownBefore = true) =>
        new(Modules, design: d => d with { Ads = new AdsSettings(), Hud = new HudSettings() }, prefs: prefs, arrange: host =>
        {
            var p = host.Services.Prefs;
            GameSceneFixture.Returning(p);
            // The stored No means that the first launch has already been noted, so the scheduler
            // starts. Leaving the key out plays a first launch.
            if (flownBefore) p.SetString(GameConstants.BirdFlyFirstTime, GameConstants.No);
            if (tutorialsDone) TutorialHost.AllDone(p);
        });

    static RandomRewardHandler Scheduler(GameSceneFixture s) => s.Host.Get<RandomRewardHandler>(BirdsModule.CanvasName + "/" + BirdsModule.SchedulerName);

    /// <summary>
    /// A reward bird counts as flying while its object is active. Birds stay in the array between
    /// flights, so the array's length says nothing.
    /// </summary>
    static int Flying(RandomRewardHandler scheduler)
    {
        int n = 0;
        foreach (var bird in scheduler.birdsArray)
            if (bird.ActiveSelf) n++;
        return n;
    }

    [Fact]
    public void The_first_launch_only_notes_that_birds_may_fly_and_the_next_one_starts_the_scheduler()
    {
        var prefs = new MemoryPreferenceStore();
        // Both launches share one preference store, and the first scene is disposed before the
        // second starts, as when a player quits and returns.
        using (var first = Street(prefs, flownBefore: false))
        {
            Assert.False(Scheduler(first).Enabled);
            Assert.Equal(GameConstants.No, prefs.GetString(GameConstants.BirdFlyFirstTime, ""));
            Assert.Contains(first.Host.LogLines.Infos, l => l.Contains(RandomRewardTutorial.FirstTimeLog));
            first.Host.Seconds(120);
            Assert.Equal(0, Flying(Scheduler(first)));
        }
        // The argument is again false, so the fixture does not write the key. The scheduler can
        // only be enabled because of what the first launch stored.
        using var second = Street(prefs, flownBefore: false);
        Assert.True(Scheduler(second).Enabled);
    }

    [Fact]
    public void No_bird_flies_before_the_tutorials_end_but_the_cycles_keep_running()
    {
        using var s = Street(tutorialsDone: false);
        var scheduler = Scheduler(s);
        // Looks every 10 s over 300 s, long enough for the scheduler to go through waiting periods
        // without releasing a bird.
        for (int i = 0; i < 30; i++)
        {
            s.Host.Seconds(10);
            Assert.Equal(0, Flying(scheduler));
        }
        // The tutorials are marked done while the scene runs, with no reload. A bird within one
        // longest delay plus 2 s then shows that the cycles never stopped and read the preferences
        // anew.
        TutorialHost.AllDone(s.Host.Services.Prefs);
        bool flew = false;
        for (int frame = 0; frame < 60 * (scheduler.delayRangeMax + 2) && !flew; frame++)
        {
            s.Host.Frame();
            flew = Flying(scheduler) == 1;
        }
        Assert.True(flew);
    }

    [Fact]
    public void One_bird_at_a_time_and_the_next_only_after_the_last_is_gone()
    {
        using var s = Street();
        var scheduler = Scheduler(s);
        int flights = 0;
        bool wasFlying = false;
        for (int frame = 0; frame < 60 * 400; frame++)
        {
            s.Host.Frame();
            int n = Flying(scheduler);
            Assert.True(n <= 1);
            // Counts only the change from no bird to one, so a flight that lasts many frames is
            // counted once.
            if (n == 1 && !wasFlying) flights++;
            wasFlying = n == 1;
        }
        Assert.InRange(flights, 3, 20);
    }

    [Fact]
    public void A_tap_pays_gems_or_cash_once_a_flight()
    {
        using var s = Street();
        var scheduler = Scheduler(s);
        var bird = scheduler.birdsArray[0];
        // The bird is activated by hand and placed at the local origin, so the test need not wait
        // for the scheduler or tap a moving target.
        bird.SetActive(true);
        var wallet = s.Context.Economy.Wallet;
        bird.Transform.LocalPosition = new(0, 0, 0);
        double cash = wallet.CurrentBalance;
        int gems = wallet._totalGems;
        s.Host.Frame();
        s.Host.Click(BirdsModule.CanvasName + "/" + bird.Name);
        // The comparisons bind tighter than ^, so this holds only if exactly one of cash and gems
        // went up. Paying both fails just like paying neither.
        Assert.True(wallet.CurrentBalance > cash ^ wallet._totalGems > gems);
        Assert.False(bird.Transform.Find("GiftBag")!.GameObject.ActiveSelf);
        double cashAfter = wallet.CurrentBalance;
        int gemsAfter = wallet._totalGems;
        // The second tap hits the same flight, whose gift bag is already gone, so neither balance
        // may change.
        s.Host.Click(BirdsModule.CanvasName + "/" + bird.Name);
        Assert.Equal(cashAfter, wallet.CurrentBalance);
        Assert.Equal(gemsAfter, wallet._totalGems);
    }

    /// <summary>The decorative bird on show, failing the test if there are more.</summary>
    static SceneObject? DecorativeBird(SCBirdsController flock)
    {
        SceneObject? found = null;
        for (int i = 0; i < flock.Transform.ChildCount; i++)
        {
            var child = flock.Transform.GetChild(i).GameObject;
            // The flock's children include objects without a picture, so a bird is recognised by
            // being active and having an Image. With no such child the result is null, which the
            // tests use for an empty sky.
            if (!child.ActiveSelf || child.GetComponent<Image>() is null) continue;
            Assert.Null(found);
            found = child;
        }
        return found;
    }

    [Fact]
    public void A_decorative_crossing_of_12_s_with_its_2_s_and_1_s_gaps()
    {
        // Decorative birds do not wait for the tutorials, so leaving these unfinished keeps the
        // reward birds grounded without stopping the flock.
        using var s = Street(tutorialsDone: false);
        var flock = s.Host.Get<SCBirdsController>(BirdsModule.CanvasName + "/DecorativeBirds");
        // Only side A flies, so there is at most one decorative bird to follow. The speed field is
        // the length of a crossing in seconds, not a velocity.
        flock.enableBirdsB = false;
        flock.speed = 12;
        flock.SpawnBirdACallback();
        SceneObject? Bird() => DecorativeBird(flock);
        // Times from the side's start, in steps of a tenth of a second.
        s.Host.Seconds(1.9);
        Assert.Null(Bird());
        s.Host.Seconds(0.2);
        var bird = Bird()!;
        var start = bird.Transform.Position;
        Assert.Contains(flock.spawnPointsL, p => p.Position.X == start.X && p.Position.Y == start.Y);
        s.Host.Seconds(0.8);
        Assert.Equal(start, bird.Transform.Position);
        s.Host.Seconds(0.3);
        Assert.NotEqual(start, bird.Transform.Position);
        s.Host.Seconds(11.6);
        Assert.Same(bird, Bird());
        s.Host.Seconds(0.3);
        // The bird may have been destroyed or only hidden, and either counts as gone.
        Assert.True(bird.IsDestroyed || !bird.ActiveInHierarchy);
        Assert.Null(Bird());
        // Array.Find returns the first right-hand point at the target's height, and Same then
        // requires it to be the very target object. The crossing therefore ended at a point of the
        // opposite side.
        Assert.Same(flock.targetA, Array.Find(flock.spawnPointsR, p => p.Position.Y == flock.targetA!.Position.Y));
        s.Host.Seconds(1.8);
        Assert.Null(Bird());
        s.Host.Seconds(0.3);
        Assert.NotNull(Bird());
    }

    // Restarted in mid-flight, the side lands its bird and flies the new crossing to its end: the landed flight's
    // arrival time passes without cutting it short.
    [Fact]
    public void A_restart_in_mid_flight_lands_the_bird_and_the_new_crossing_runs_its_course()
    {
        using var s = Street(tutorialsDone: false);
        var flock = s.Host.Get<SCBirdsController>(BirdsModule.CanvasName + "/DecorativeBirds");
        flock.enableBirdsB = false;
        flock.speed = 12;
        flock.SpawnBirdACallback();
        // At 4 s the first bird has been moving for a second, so the restart catches it in flight.
        s.Host.Seconds(4);
        Assert.NotNull(DecorativeBird(flock));
        flock.SpawnBirdACallback();
        // No frame is played in between, so the old bird must be gone by the time the call
        // returns.
        Assert.Null(DecorativeBird(flock));
        // The landed flight was due at 15 s; the new one set out at 6 s and arrives at 19 s.
        s.Host.Seconds(12);
        var bird = DecorativeBird(flock)!;
        var at = bird.Transform.Position;
        // These looks come at 16 s and 16.5 s, after the first flight's due time, and the bird
        // must still be moving. The last one, at 19.5 s, falls in the gap after the new crossing
        // has ended.
        s.Host.Seconds(0.5);
        Assert.NotEqual(at, bird.Transform.Position);
        s.Host.Seconds(3);
        Assert.Null(DecorativeBird(flock));
    }
}
