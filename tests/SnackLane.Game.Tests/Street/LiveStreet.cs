using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Street.Customers;
using SnackLane.Street.Traffic;
using SnackLane.Street.Vip;

namespace SnackLane.Game.Tests.Street;

/// <summary>The whole game scene for a returning player whose tutorials are done, so the street is the player's.</summary>
sealed class LiveStreet : IDisposable
{
    public LiveStreet(int seed = 1)
    {
        var prefs = new MemoryPreferenceStore();
        GameSceneFixture.Returning(prefs);
        prefs.SetInt(GameConstants.RestaurantFinished, 1);
        for (int i = 1; i <= 3; i++) prefs.SetInt(GameConstants.VehicleTutorial + i, 1);
        var all = new Type[GameSceneBuilder.Modules.Count];
        for (int i = 0; i < all.Length; i++) all[i] = GameSceneBuilder.Modules[i].GetType();
        Scene = new GameSceneFixture(all, prefs: prefs, seed: seed);
        Host.Frames(2);
    }

    public GameSceneFixture Scene { get; }
    public GameHost Host => Scene.Host;
    public GameSceneContext Context => Scene.Context;
    public TrafficPoints Van => Host.Get<TrafficPoints>("VehicleCanvas/Road/GiftVan");
    public TrafficPoints Limo => Host.Get<TrafficPoints>("VipCanvas/Road/VipLimo");
    public VIPCustomerManager Vip => VIPCustomerManager.instance!;
    public Customer_Manager Crowd(int index) => Context.Street.Shops[index].Handler.MyCustomers!;

    /// <summary>Frames until <paramref name="done"/>, at most <paramref name="most"/> seconds of play.</summary>
    public void Until(Func<bool> done, double most = 120)
    {
        for (double t = 0; t < most && !done(); t += GameHost.FrameSeconds) Host.Frame();
        Assert.True(done(), "the street never got there");
    }

    /// <summary>Taps the middle of a vehicle's picture through the real hit test.</summary>
    public void Tap(TrafficPoints vehicle) => Host.ClickAt(GameHost.CenterOf(vehicle.RotateObj!.GameObject));

    public void Dispose() => Scene.Dispose();
}
