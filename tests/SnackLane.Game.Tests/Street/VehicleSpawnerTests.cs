using SnackLane.Core;
using SnackLane.Game.Tests.Ui;
using SnackLane.Platform;
using SnackLane.Street.Customers;
using SnackLane.Street.Traffic;
using SnackLane.Street.Vip;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Street;

[Collection("Engine")]
public sealed class VehicleSpawnerTests
{
    [Fact]
    public void The_street_s_gift_van_and_limousine_stay_off_the_road_while_the_vehicle_introductions_drive_and_come_after()
    {
        using var s = new TutorialHost(storedStep: 5, features: [typeof(CustomersModule), typeof(TrafficModule), typeof(VipModule)], arrange: p =>
        {
            TutorialHost.AllDone(p);
            // As a first start leaves them: the bird has no introduction of its own.
            p.SetInt(GameConstants.VehicleTutorial + 1, 0);
            p.SetInt(GameConstants.VehicleTutorial + 3, 0);
        });
        var tutorial = s.Tutorial;
        var helicopter = tutorial.HelicopterTutorialPrefab!;
        var tutorialLimo = tutorial.VIPCustomerVehiclePrefab!;
        var van = s.Host.Find("VehicleCanvas/Road/GiftVan");
        var limo = s.Host.Find("VipCanvas/Road/VipLimo");
        bool together = false, streetCame = false;
        void Play(double seconds)
        {
            for (double t = 0; t < seconds; t += GameHost.FrameSeconds)
            {
                s.Host.Frame();
                bool street = van.ActiveSelf || limo.ActiveSelf;
                together |= (helicopter.ActiveSelf || tutorialLimo.ActiveSelf) && street;
                streetCame |= street;
            }
        }

        // The gift is taken at once; the VIP introduction drives in 30 s later, past the van's first visit.
        Play(8);
        Assert.True(helicopter.ActiveSelf);
        helicopter.GetComponentInChildren<Button>()!.OnClick.Invoke();
        Play(TutorialHandler.VipVehicleDelay + 12);
        Assert.True(tutorialLimo.ActiveSelf);
        tutorialLimo.GetComponent<VipCustomerTouch>()!.ClickOnCustomer();
        s.Host.Click("DialogCanvas/Dialogs/VIPDialog/Window/CollectButton");
        Play(40);
        Assert.False(tutorialLimo.ActiveSelf);
        Assert.False(together, "a street vehicle drove while a tutorial vehicle was out");

        // With the introductions over the street's own vehicles come by again.
        streetCame = false;
        Play(120);
        Assert.True(streetCame);
    }
}
