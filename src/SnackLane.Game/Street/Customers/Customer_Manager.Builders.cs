using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Sounds;

namespace SnackLane.Street.Customers;

/// <summary>The builders' show on a shop's first purchase: to the site, work in the dust, home, and the shop opens.</summary>
public sealed partial class Customer_Manager
{
    public const float SiteReach = 1f;

    /// <summary>Sends the four builders to put up shop <paramref name="BusinessId"/>.</summary>
    public void SendBuilders(int BusinessId)
    {
        BuilderWorking = true;
        SetDust(true);
        int groups = BuilderConstructionPositions.Length;
        for (int i = 0; i < BuildersList.Count; i++)
        {
            int j = i <= groups - 1 ? i : Rng.Range(0, groups - 1);
            if (j >= BuildersList.Count) continue;
            var trip = _freeTrips.Count > 0 ? _freeTrips.Pop() : new CustomerTrip();
            trip.Figure = BuildersList[j];
            trip.Stage = TripStage.BuilderSetOff;
            trip.Group = j;
            trip.ShopId = BusinessId;
            _trips.Add(trip);
            if (j < SendingBuildersCor.Length) SendingBuildersCor[j] = trip;
        }
    }

    // The dust of the current environment; environments are numbered from 1.
    void SetDust(bool on)
    {
        int e = Math.Max(0, (Keys.instance?.Get_PrestigeSystemIndex() ?? 1) - 1);
        if (e < ConstructionParticle.Length) ConstructionParticle[e].SetActive(on);
    }

    bool StepBuilder(CustomerTrip trip)
    {
        switch (trip.Stage)
        {
            case TripStage.BuilderSetOff:
                SetOff(trip);
                return false;
            case TripStage.ToSite:
                if (WalkPath(trip, BuilderWalkSpeed, Reach)) StartWork(trip);
                return false;
            case TripStage.Working:
                if (WalkPath(trip, BuilderWorkSpeed, SiteReach)) WalkHome(trip);
                return false;
            default:
                return WalkPath(trip, BuilderWalkSpeed, Reach);
        }
    }

    void SetOff(CustomerTrip trip)
    {
        var figure = trip.Figure!;
        figure.SetActive(true);
        figure.Transform.LocalScale = Vector3.One;
        var path = Group(StartingPoints, trip.Group);
        if (path.Length > 0 && path[0] is { } first) figure.Transform.LocalPosition = first.LocalPosition;
        for (int i = 0; i < BuildersList.Count; i++) SetRunning(BuildersList[i], true);
        trip.Stage = TripStage.ToSite;
        BeginLeg(trip, path);
    }

    void StartWork(CustomerTrip trip)
    {
        GameSoundsHandler.instance?.ConstructionUpgradeSound_(true);
        trip.Stage = TripStage.Working;
        BeginLeg(trip, Group(BuilderConstructionPositions, trip.Group));
    }

    void WalkHome(CustomerTrip trip)
    {
        trip.Stage = TripStage.Home;
        BeginLeg(trip, Group(ReturnPoints, trip.Group));
    }

    void BeginLeg(CustomerTrip trip, Transform[] path)
    {
        trip.Path = path;
        trip.Index = 1;
        if (path.Length > 1 && path[1] is { } next) RotatetoFace(trip.Figure!, next, true);
    }

    /// <summary>Builder group <paramref name="j"/>, or a random one of all but the last where there are fewer groups.</summary>
    static Transform[] Group(Positions[] groups, int j)
    {
        if (groups.Length == 0) return [];
        if (j > groups.Length - 1) j = Rng.Range(0, groups.Length - 1);
        return groups[j].Pos;
    }

    // Each builder does this when it gets home, so it runs four times; a builder lost on the way still opens the shop.
    void FinishBuilder(CustomerTrip trip)
    {
        int shopId = trip.ShopId;
        // Builders go once: home, they leave the street.
        if (trip.Figure is { IsDestroyed: false } builder) builder.SetActive(false);
        if (trip.Group < SendingBuildersCor.Length && SendingBuildersCor[trip.Group] == trip) SendingBuildersCor[trip.Group] = null;
        trip.Clear();
        _freeTrips.Push(trip);
        BuilderWorking = false;
        SetDust(false);
        if (BH?.RA is { } ra && !ra._lock) ra.AnimateRestaurant();
        GameSoundsHandler.instance?.ConstructionUpgradeSound_(false);
        BuilderHome?.Invoke(shopId);
    }
}
