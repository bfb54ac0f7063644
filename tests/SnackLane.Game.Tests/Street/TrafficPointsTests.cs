/*
 * Drives a single TrafficPoints vehicle through its waypoints and checks position, waypoint number
 * and visibility against times worked out by hand. Road builds a scene with just the path, the
 * vehicle and the references that hold the overall speed factor; each test changes the vehicle in
 * its setup callback before the scene runs. With 100 units between waypoints at 100 units a
 * second, a leg takes one second, so the expected heights follow from the elapsed time and the
 * waits in PositionsDelay.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Street.Customers;
using SnackLane.Street.Traffic;
using SnackLane.Street.Vip;

namespace SnackLane.Game.Tests.Street;

/// <summary>One vehicle on a straight road up from y 0, a waypoint every 100 units, 100 units a second.</summary>
[Collection("Engine")]
public sealed class TrafficPointsTests
{
    sealed class Road : IDisposable
    {
        /// <summary>
        /// The callback runs last, so a test can replace any of the defaults: no waits, no start
        /// delay and the same speed on every leg. A replacement array needs one entry for each
        /// waypoint.
        /// </summary>
        public Road(Action<TrafficPoints> setUp, int points = 4)
        {
            Host = GameHost.Headless([new SceneDefinition("Road", 0, _ =>
            {
                Refs = new SceneObject("Refs").AddComponent<CustomerManager_References>();
                var path = new Transform[points];
                for (int i = 0; i < points; i++)
                {
                    path[i] = new SceneObject("P" + i).Transform;
                    path[i].LocalPosition = new Vector3(0, i * 100, 0);
                }
                var car = new SceneObject("Car");
                Car = car.AddComponent<TrafficPoints>();
                Car.obj = car.Transform;
                Car.SpawnPoints = path;
                Car.speed = Enumerable.Repeat(100f, points).ToArray();
                Car.PositionsDelay = new float[points];
                Car.InitialPosition = true;
                Car.StartDelay = 0;
                Car.CMR = Refs;
                setUp(Car);
            })]);
            // Car and Refs are filled in while the scene builds, so they can be used only after
            // this load.
            Host.LoadScene("Road");
        }

        public GameHost Host { get; }
        public TrafficPoints Car { get; private set; } = null!;
        public CustomerManager_References Refs { get; private set; } = null!;
        public float Y => Car.obj!.LocalPosition.Y;

        public void Dispose()
        {
            Host.Quit();
            Host.Dispose();
        }
    }

    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(2f, false, 2f)]
    [InlineData(2f, true, 1f)]
    public void The_speed_factor_speeds_the_drive_and_shortens_the_waits_unless_the_vehicle_ignores_it(float factor, bool ignore, float seen)
    {
        using var r = new Road(car =>
        {
            car.NormalTraffic = true;
            car.PositionsDelay = [0, 2, 0, 0];
            car.dontApplyFactorSpeed = ignore;
        });
        // With factor 2 seen, the checks fall at 0.95, 1.25 and 1.55 s. The wait ends at 1 s and
        // the drive runs at 200 a second, giving heights of 0, about 50 and about 110. A vehicle
        // that ignores the factor gives the same heights at 1.9, 2.5 and 3.1 s.
        r.Refs.OverAllSpeed = factor;
        // At the factor seen, the wait before waypoint 1 lasts 2 / seen seconds, then 100 units take 1 / seen.
        r.Host.Seconds(1.9 / seen);
        Assert.Equal(0, r.Y, 0.5);
        r.Host.Seconds(0.6 / seen);
        Assert.InRange(r.Y, 40 - 4, 60 + 4);
        r.Host.Seconds(0.6 / seen);
        Assert.InRange(r.Y, 100, 200);
    }

    [Fact]
    public void A_vip_vehicle_becomes_tappable_only_as_it_sets_off_for_its_stay_stop()
    {
        VipCustomerTouch touch = null!;
        using var r = new Road(car =>
        {
            car.Vip = true;
            // The entry for a waypoint is the wait before driving to it, so these five seconds are
            // spent standing at waypoint 2, the stay stop.
            car.PositionsDelay = [0, 0, 0, 5];
            var info = car.GameObject.AddComponent<CustomerInfo>();
            touch = car.GameObject.AddComponent<VipCustomerTouch>();
            info.VIP = touch;
            info.Arrow = new SceneObject("Arrow", car.GameObject, active: false);
            car.CI = info;
        });
        Assert.True(touch.IsVIP);
        Assert.True(r.Car.CI!.Arrow!.ActiveSelf);
        var tappable = new List<(int Waypoint, bool Tappable)>();
        for (int i = 0; i < 60 * 4; i++)
        {
            r.Host.Frame();
            var now = (r.Car.positions, !touch.CantTouchNow);
            // Keeps only changes, so 240 frames shrink to the sequence of distinct states.
            if (tappable.Count == 0 || tappable[^1] != now) tappable.Add(now);
        }
        // Waypoint 2 appears twice: first as the next target, still not tappable, then tappable
        // once the drive to it begins. The number 3 comes on arrival, and the five-second wait
        // keeps it there until the four seconds are over.
        Assert.Equal([(1, false), (2, false), (2, true), (3, true)], tappable);
    }

    [Fact]
    public void A_tutorial_vehicle_stops_at_its_stop_and_stays()
    {
        using var r = new Road(car =>
        {
            car.TutorialVehicle = true;
            car.StopAt = 2;
        });
        // The whole road takes three seconds, so after ten a vehicle that had not stopped would be
        // long past waypoint 2.
        r.Host.Seconds(10);
        Assert.Equal(200, r.Y, 0.01);
        Assert.Equal(2, r.Car.positions);
        Assert.True(r.Car.GameObject.ActiveSelf);
    }

    [Fact]
    public void Heading_home_drives_four_times_the_last_speed_ends_by_the_last_waypoint_and_switches_off()
    {
        // The wait of 60 s holds the vehicle at waypoint 1, so only HeadBackHome can get it moving
        // within the test.
        using var r = new Road(car => car.PositionsDelay = [0, 0, 60, 0]);
        r.Host.Seconds(2);
        Assert.Equal(100, r.Y, 0.01);
        // The argument is a delay in seconds: the vehicle must still be standing when it has just
        // run out.
        r.Car.HeadBackHome(1f);
        r.Host.Seconds(1);
        Assert.Equal(100, r.Y, 0.01);
        // 200 units to go at 400 a second.
        r.Host.Seconds(0.25);
        Assert.InRange(r.Y, 180, 210);
        // By now 0.55 s of driving have passed and the 200 units need 0.5 s, so the trip is over
        // and the waypoint number is back at zero.
        r.Host.Seconds(0.3);
        Assert.False(r.Car.GameObject.ActiveSelf);
        Assert.InRange(r.Y, 299, 300);
        Assert.Equal(0, r.Car.positions);
    }

    [Fact]
    public void Ordinary_traffic_starts_a_new_pass_from_where_it_woke_after_its_round_delay_its_engine_quiet_between()
    {
        using var r = new Road(car =>
        {
            car.NormalTraffic = true;
            car.RoundDelay = 2;
            car.MyTrafficSound = car.GameObject.AddComponent<AudioSource>();
            car.MyTrafficSound.Clip = TrafficPoints.EngineClip;
            car.MyTrafficSound.Loop = true;
        });
        var engine = r.Car.MyTrafficSound!;
        r.Host.Seconds(1);
        Assert.True(engine.IsPlaying);
        Assert.False(engine.Mute);
        // A pass takes 3 s, so at 3.2 s the vehicle is back at its start and waits out the round
        // delay until about 5 s. The last check, at 5.7 s, finds it up to 70 units into the next
        // pass.
        r.Host.Seconds(2.2);
        Assert.Equal(0, r.Y, 0.01);
        Assert.Equal(0, r.Car.positions);
        Assert.True(engine.Mute);
        r.Host.Seconds(2.5);
        Assert.InRange(r.Y, 20, 80);
        Assert.False(engine.Mute);
    }
}
