using SnackLane.Business;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Street.Ambient;
using SnackLane.Street.Customers;
using SnackLane.Street.Traffic;
using SnackLane.Street.Vip;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Street;

[Collection("Engine")]
public sealed class StreetLifeAllocationTests
{
    static readonly Type[] Street = [typeof(EconomyModule), typeof(StreetModule)];
    static readonly Type[] Screen = [typeof(SoundModule), .. Street, typeof(HudModule), typeof(DialogsModule)];

    /// <summary>Bytes allocated by 600 frames of a street with every shop owned and its crowd at its most.</summary>
    static long Allocated(Type[] modules)
    {
        using var scene = new GameSceneFixture(modules);
        var host = scene.Host;
        host.Frames(2);
        var shops = scene.Context.Street.Shops;
        for (int i = 0; i < shops.Count; i++)
        {
            scene.Own(shops[i].Handler.BusinessInfo.Id, 5, 1);
            if (shops[i].Handler.MyCustomers is not { } crowd) continue;
            crowd.CD.FixedRangeOfCustomer = crowd.CD.RangeOfCustomer = Customer_Manager.MostCustomers;
            crowd.SendCustomer_Group();
        }
        // Long enough for every vehicle to have come by once: a first visit builds its gift.
        host.Seconds(70);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(600);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Nine_full_crowds_allocate_nothing_per_frame()
    {
        Assert.Equal(0, Allocated([.. Street, typeof(CustomersModule)]));
    }

    // The vehicles and the insects' coin flight need the HUD and the dialogs, whose texts allocate on their own once a second.
    [Fact]
    public void The_traffic_the_vip_and_the_insects_add_nothing_to_what_the_screen_allocates()
    {
        Assert.Equal(Allocated(Screen),
            Allocated([.. Screen, typeof(CustomersModule), typeof(TrafficModule), typeof(VipModule), typeof(AmbientModule)]));
    }
}
