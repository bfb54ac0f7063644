using System.Numerics;
using SnackLane.Platform;
using SnackLane.Street.Traffic;

namespace SnackLane.Street.Customers;

/// <summary>The customers' trips: walk in, stand, walk away, and send the next.</summary>
public sealed partial class Customer_Manager
{
    /// <summary>How far from the open end of its path a customer grows in or shrinks away: the ends lie on the
    /// visible pavement, where popping in and out would show.</summary>
    public const float FadeDistance = 60f;

    /// <summary>The trip of one customer, starting on start group <paramref name="Index"/> (the last group beyond it).</summary>
    public void SendCustomerNow(int Index)
    {
        var trip = BeginTrip();
        if (trip is null) return;
        StartWalkIn(trip, StartingPoints.Length == 0 ? [] : StartingPoints[Math.Min(Index, StartingPoints.Length - 1)].Pos);
    }

    /// <summary>The trip of a customer dropped off by <paramref name="TP"/>, starting on its drop-off path <paramref name="Index"/>.</summary>
    public void SendRewardedCustomerNow(TrafficPoints TP, int Index)
    {
        var trip = BeginTrip();
        if (trip is null) return;
        trip.Rewarded = true;
        trip.Figure!.Name = RewardedName;
        var paths = TP.vipCustomerPositions;
        StartWalkIn(trip, paths.Length == 0 ? [] : paths[Math.Clamp(Index, 0, paths.Length - 1)].Pos);
    }

    CustomerTrip? BeginTrip()
    {
        CustomerSend += 1;
        if (AvailibleCustomer.Count == 0) CreateCustomer();
        if (AvailibleCustomer.Count == 0)
        {
            // No template to copy: nobody walks, and nobody stays counted.
            CustomerSend -= 1;
            return null;
        }
        var figure = AvailibleCustomer.Pop();
        figure.SetActive(true);
        figure.Transform.LocalScale = Vector3.One;
        var trip = _freeTrips.Count > 0 ? _freeTrips.Pop() : new CustomerTrip();
        trip.Figure = figure;
        _trips.Add(trip);
        return trip;
    }

    void StartWalkIn(CustomerTrip trip, Transform[] path)
    {
        trip.Stage = TripStage.ToShop;
        trip.Path = path;
        if (path.Length > 0 && path[0] is { } first)
        {
            trip.Figure!.Transform.LocalPosition = first.LocalPosition;
            ScaleByEnd(trip.Figure, first);
        }
        trip.Index = 1;
        if (path.Length > 1) RotatetoFace(trip.Figure!, path[1], true);
        else GoToSpot(trip);
    }

    void GoToSpot(CustomerTrip trip)
    {
        trip.Stage = TripStage.ToSpot;
        trip.Figure!.Transform.LocalScale = Vector3.One;
        int groups = StandingPoints.Length;
        int g = Rng.Range(0, groups);
        var spots = groups == 0 ? [] : StandingPoints[g].Pos;
        if (spots.Length == 0)
        {
            GoAway(trip);
            return;
        }
        trip.StandGroup = g;
        trip.Spot = spots[Math.Clamp(StandingPoints_Count[g].Count, 0, spots.Length - 1)];
        if (trip.Spot is not null) RotatetoFace(trip.Figure!, trip.Spot, true);
    }

    void Stand(CustomerTrip trip)
    {
        trip.Stage = TripStage.Standing;
        var figure = trip.Figure!;
        makeCustomerStand(figure, true);
        if (trip.Spot is not null) WaitingCustomerRotateFace(figure, trip.Spot);
        if (!trip.Rewarded)
        {
            var counter = StandingPoints_Count[trip.StandGroup];
            counter.Count += 1;
            if (counter.Count > StandingPoints[trip.StandGroup].Pos.Length - 1) counter.Count = 0;
        }
        trip.Wait = (CD.PerCustomerWaitTime + Rng.Range(0f, StandJitter)) / Speed;
    }

    void GoAway(CustomerTrip trip)
    {
        trip.Stage = TripStage.Away;
        makeCustomerStand(trip.Figure!, false);
        trip.Path = ReturnPoints.Length == 0 ? [] : ReturnPoints[Rng.Range(0, ReturnPoints.Length)].Pos;
        trip.Index = 0;
        if (trip.Path.Length > 0 && trip.Path[0] is { } first) RotatetoFace(trip.Figure!, first, true);
    }

    void StepTrips()
    {
        // Backwards, so a finished trip's place takes one already stepped, and trips its finish starts wait for
        // the next frame: a crowd whose paths are all empty cannot spin within one frame.
        for (int i = _trips.Count - 1; i >= 0; i--)
        {
            var trip = _trips[i];
            var figure = trip.Figure;
            // A builder is shown only as it sets off.
            bool lost = figure is null || figure.IsDestroyed || !figure.ActiveSelf && trip.Stage != TripStage.BuilderSetOff;
            if (!lost && !Step(trip)) continue;
            _trips[i] = _trips[^1];
            _trips.RemoveAt(_trips.Count - 1);
            if (trip.Stage >= TripStage.BuilderSetOff) FinishBuilder(trip);
            else FinishCustomer(trip, lost);
        }
    }

    /// <summary>One frame of a trip; true when it has ended.</summary>
    bool Step(CustomerTrip trip)
    {
        switch (trip.Stage)
        {
            case TripStage.ToShop:
                if (WalkPath(trip, Animation_Speed * Speed, Reach)) GoToSpot(trip);
                else ScaleByEnd(trip.Figure!, trip.Path[0]);
                return false;
            case TripStage.ToSpot:
                if (trip.Spot is null || WalkTo(trip.Figure!, trip.Spot, Animation_Speed * Speed, Reach)) Stand(trip);
                return false;
            case TripStage.Standing:
                trip.Wait -= Time.DeltaTime;
                if (trip.Wait <= 0) GoAway(trip);
                return false;
            case TripStage.Away:
                if (WalkPath(trip, Animation_Speed * Speed, Reach)) return true;
                ScaleByEnd(trip.Figure!, trip.Path[^1]);
                return false;
            default:
                return StepBuilder(trip);
        }
    }

    /// <summary>Walks the trip's path from its index on; true once past the last waypoint.</summary>
    bool WalkPath(CustomerTrip trip, float speed, float reach)
    {
        var path = trip.Path;
        if (trip.Index >= path.Length) return true;
        var target = path[trip.Index];
        if (target is null || target.GameObject.IsDestroyed || WalkTo(trip.Figure!, target, speed, reach))
        {
            trip.Index++;
            if (trip.Index < path.Length && path[trip.Index] is { } next) RotatetoFace(trip.Figure!, next, true);
        }
        return trip.Index >= path.Length;
    }

    /// <summary>One frame's step towards a waypoint; true when within <paramref name="reach"/>.</summary>
    internal static bool WalkTo(SceneObject figure, Transform waypoint, float speed, float reach)
    {
        var t = figure.Transform;
        var to = waypoint.LocalPosition;
        t.LocalPosition = MoveTowards(t.LocalPosition, to, Time.DeltaTime * speed);
        return Vector2.Distance(new Vector2(t.LocalPosition.X, t.LocalPosition.Y), new Vector2(to.X, to.Y)) <= reach;
    }

    /// <summary>Full size from <see cref="FadeDistance"/> away from the path's open end, nothing at it.</summary>
    public static void ScaleByEnd(SceneObject figure, Transform? end)
    {
        if (end is null || end.GameObject.IsDestroyed) return;
        var at = figure.Transform.LocalPosition;
        var to = end.LocalPosition;
        float k = Math.Clamp(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(to.X, to.Y)) / FadeDistance, 0f, 1f);
        figure.Transform.LocalScale = new Vector3(k, k, 1f);
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        if (length <= step || length == 0f) return to;
        return from + d / length * step;
    }

    void FinishCustomer(CustomerTrip trip, bool lost)
    {
        var figure = trip.Figure;
        if (!trip.Rewarded && trip.StandGroup >= 0 && trip.Stage >= TripStage.Standing)
        {
            var counter = StandingPoints_Count[trip.StandGroup];
            counter.Count = Math.Max(0, counter.Count - 1);
        }
        if (figure is not null)
        {
            if (figure.IsDestroyed) Allcustomer.Remove(figure);
            else
            {
                if (lost) makeCustomerStand(figure, false);
                // Back in the pool hidden: a shrunk crowd sends nobody after it, and it must not stay at the path's end.
                figure.SetActive(false);
                AvailibleCustomer.Push(figure);
            }
        }
        trip.Clear();
        _freeTrips.Push(trip);
        CustomerSend = Math.Max(0, CustomerSend - 1);
        SendCustomerRandomly();
    }
}
