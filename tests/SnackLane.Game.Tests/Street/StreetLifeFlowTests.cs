/*
 * Plays the live street as a player would, through real clicks and taps on a LiveStreet scene. The
 * long test is one continuous session: the purchase brings the builders, their leaving opens the
 * shop, customers walk, then the gift van and the limousine come by and pay, so each stage relies
 * on the state left by the one before. Two shorter tests start their own street, one for a vehicle
 * introduction and one for the engine volumes. Waits on vehicles and builders poll through Until
 * with a time limit in seconds.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Sounds;
using SnackLane.Street.Traffic;

namespace SnackLane.Game.Tests.Street;

/// <summary>A player's first minutes on the live street, through clicks on the real scene.</summary>
[Collection("Engine")]
public sealed class StreetLifeFlowTests
{
    [Fact]
    public void Buy_a_shop_builders_put_it_up_customers_come_and_the_gift_van_and_the_limousine_pay_when_tapped()
    {
        using var s = new LiveStreet();
        var wallet = GameHandler.instance!;
        var crowd = s.Crowd(0);
        var ra = s.Context.Street.Shops[0].Handler.RA!;

        s.Host.Click("Business_1/PurchasePanel/BuyBusinessButton");
        s.Host.Seconds(0.5);
        Assert.True(crowd.BuilderWorking);
        // At half a second the whole building crew must be out, as the later wait takes every
        // builder being inactive again as the end of the work.
        Assert.All(crowd.BuildersList, b => Assert.True(b.ActiveSelf));
        // The site lies partly behind the shop's card: the builders draw over it.
        var order = new DrawList();
        // The draw list holds the scene as it stands at this call, so it is built only once the
        // builders are out.
        order.Build(s.Host.Scene);
        int card = FirstDrawn(order, s.Host.Find("Business_1/PurchasedPanel/Card"));
        Assert.True(card >= 0);
        // A higher index is drawn later and so lies on top.
        Assert.All(crowd.BuildersList, b => Assert.True(FirstDrawn(order, b) > card, b.Name + " draws under the card"));
        // The last one home opens the shop with its animation.
        s.Until(() => crowd.BuildersList.TrueForAll(b => !b.ActiveSelf), 30);
        Assert.False(crowd.BuilderWorking);
        Assert.True(ra._lock);

        // The first group set out 2.5 s after the purchase; its customers walk.
        Assert.Equal(crowd.CD.RangeOfCustomer, crowd.CustomerSend);
        var walking = crowd.Allcustomer.FindAll(c => c.ActiveSelf);
        // Positions are kept in the order of the walking list, so the index of a customer finds
        // its own earlier position. One customer having moved is enough.
        var from = walking.ConvertAll(c => c.Transform.LocalPosition);
        s.Host.Seconds(0.5);
        Assert.Contains(walking, c => c.Transform.LocalPosition != from[walking.IndexOf(c)]);

        var van = s.Van;
        s.Until(() => van.GameObject.ActiveSelf && van.positions == 2, 60);
        double cash = wallet.CurrentBalance;
        int gems = wallet._totalGems;
        var gift = van.GameObject.GetComponent<GiveReward>()!;
        s.Tap(van);
        Assert.True(gift.Pressed);
        Assert.True(van.HalfEverything);
        // The gift may be cash, gems or a briefcase, so any one of the three signs counts.
        Assert.True(wallet.CurrentBalance > cash || wallet._totalGems > gems || gift.NormalBriefcase.Exists(i => i.ActiveSelf));
        s.Until(() => !van.GameObject.ActiveSelf, 6);

        var limo = s.Limo;
        // The waypoint number already points at the next stop while a vehicle waits, so one past
        // the stay stop means the limousine stands at it.
        s.Until(() => limo.GameObject.ActiveSelf && limo.positions == limo.StayStopIndex + 1, 120);
        s.Tap(limo);
        s.Host.Seconds(0.6);
        double offer = s.Vip.RewardAmount;
        // Cash is read again because the van's gift may have raised it since the first reading.
        cash = wallet.CurrentBalance;
        s.Host.Click("DialogCanvas/Dialogs/VIPDialog/Window/CollectButton");
        s.Host.Seconds(1.5);
        Assert.Equal(cash + offer, wallet.CurrentBalance, 6);
        Assert.False(s.Vip.VIPDialogDialog!.ActiveSelf);
    }

    /// <summary>Where in the draw order the first graphic of <paramref name="obj"/> or its children comes; -1 if none is drawn.</summary>
    static int FirstDrawn(DrawList order, SceneObject obj)
    {
        // Climbs from each drawn graphic through its parents until it meets the object, so a
        // graphic deep inside a card counts as the card's. The first hit is the lowest in the draw
        // order.
        var items = order.Items;
        for (int i = 0; i < items.Length; i++)
            for (var t = items[i].Graphic.Transform; t is not null; t = t.Parent)
                if (t.GameObject == obj) return i;
        return -1;
    }

    [Fact]
    public void The_first_gift_of_a_tutorial_vehicle_ends_its_introduction_and_the_vehicle_still_drives_home()
    {
        using var s = new LiveStreet();
        // Zero marks introduction 1 as still to be done; the tap below must turn it to 1. The
        // vehicle's tutorial fields are set before it is switched on, so that it starts its drive
        // with them.
        Keys.instance!.Set_VehicleTutorial(1, 0);
        var van = s.Van;
        van.TutorialVehicle = true;
        van.StopAt = 1;
        van.PrefTutorialIndexId = 1;
        van.GameObject.SetActive(true);
        s.Until(() => van.positions == 1 && !van.IsDriving, 10);
        s.Tap(van);
        Assert.Equal(1, Keys.instance.Get_VehicleTutorial(1));
        s.Until(() => !van.GameObject.ActiveSelf, 6);
    }

    [Fact]
    public void The_sound_switch_silences_the_engines_with_the_other_effects()
    {
        using var s = new LiveStreet();
        var car = s.Host.Get<TrafficPoints>("StreetCanvas/Street/Content/Road/Traffic/Car0");
        // One engine of each kind of vehicle: ordinary traffic, the gift van and the limousine.
        // The switch must bring the volume to zero and then back to the same constant, not to some
        // other level.
        var engines = new[] { car.MyTrafficSound!, s.Van.MyTrafficSound!, s.Limo.MyTrafficSound! };
        Assert.All(engines, e => Assert.Equal(Vehicles.EngineVolume, e.Volume));
        GameSoundsHandler.instance!.AllSoundsHandler(false);
        Assert.All(engines, e => Assert.Equal(0, e.Volume));
        GameSoundsHandler.instance.AllSoundsHandler(true);
        Assert.All(engines, e => Assert.Equal(Vehicles.EngineVolume, e.Volume));
    }
}
