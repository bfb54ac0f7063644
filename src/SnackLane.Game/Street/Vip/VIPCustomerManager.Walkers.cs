/*
 * Runs a state machine over one VIP walker at a time. Update acts on _stage each frame, and the
 * Walk helpers report arrival, which moves a visit from SetOut through GoToSpot, Stand and GoAway
 * to EndVisit, then back to the pause. The dialog code in the class's other half cuts in by
 * holding the stage when an offer is made and calling SendVipHome when it closes. _path,
 * SubLeftIndex and CurrentVipCustomer are shared by all walking stages, so they must be set before
 * _stage selects one.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Street.Customers;

namespace SnackLane.Street.Vip;

/// <summary>
/// The walkers' loop: wait 1 to 50 s, one walker strolls in, stands about ten seconds and strolls off, the next
/// one's turn. Stepped once a frame like the shops' crowds, so the loop allocates nothing.
/// </summary>
public sealed partial class VIPCustomerManager
{
    public const float LeastPause = 1f;
    public const float MostPause = 50f;
    public const float StandSeconds = 10f;
    public const float StandJitter = 2f;

    /// <summary>
    /// Held has no case in Update, so nothing advances until SendVipHome or SendCustomerRandomly
    /// sets another stage.
    /// </summary>
    enum WalkStage { Pause, ToShop, ToSpot, Standing, Away, Home, Held }

    WalkStage _stage = WalkStage.Pause;
    /// <summary>
    /// Seconds left in the current stage; Pause and Standing both count it down, so each must set
    /// it on entry.
    /// </summary>
    float _wait;
    Transform[] _path = [];
    Transform? _spot;
    int _standGroup = -1;
    /// <summary>
    /// True only between Stand and ReleaseSpot, so a walker sent home before reaching its spot
    /// gives nothing back.
    /// </summary>
    bool _tookSpot;

    float Speed => CMR?.OverAllSpeed ?? 1f;

    /// <summary>The loop's next step: a pause, then a walker sets out.</summary>
    public void SendCustomerRandomly()
    {
        _stage = WalkStage.Pause;
        _wait = Rng.Range(LeastPause, MostPause);
    }

    // A tapped walker stands still while its dialog is open.
    void HoldWalker() => _stage = WalkStage.Held;

    /// <summary>The current walker stops and walks back the way it came, and the loop goes on from there.</summary>
    public void SendVipHome()
    {
        // An offer from a vehicle also holds the loop, possibly with no walker out; starting a new
        // pause is what gets it going again.
        if (!VipCustomerMovement || CurrentVipCustomer is null)
        {
            SendCustomerRandomly();
            return;
        }
        Customer_Manager.makeCustomerStand(CurrentVipCustomer, false);
        ReleaseSpot();
        _path = Group(StartingPoints, Leftindex);
        // SubLeftIndex names the waypoint being walked towards, so one less is the last one
        // passed: heading for 2, the walker turns back to 1. After a finished three-point path it
        // is 3 and becomes 2.
        SubLeftIndex = Math.Max(0, SubLeftIndex - 1);
        _stage = WalkStage.Home;
        if (SubLeftIndex < _path.Length) FaceHome(_path[SubLeftIndex]);
    }

    protected override void Update()
    {
        switch (_stage)
        {
            case WalkStage.Pause:
                _wait -= Time.DeltaTime;
                if (_wait <= 0) SetOut();
                break;
            case WalkStage.ToShop:
                // Not having arrived means the path still has a waypoint at SubLeftIndex, so
                // reading _path[0] in the else branch is within range.
                if (WalkPath(SubLeftIndex)) GoToSpot();
                else Customer_Manager.ScaleByEnd(CurrentVipCustomer!, _path[0]);
                break;
            case WalkStage.ToSpot:
                if (_spot is null || Walk(_spot)) Stand();
                break;
            case WalkStage.Standing:
                _wait -= Time.DeltaTime;
                if (_wait <= 0) GoAway();
                break;
            case WalkStage.Away:
                if (WalkPath(SubLeftIndex)) EndVisit(ReleaseAtEnd: true);
                else Customer_Manager.ScaleByEnd(CurrentVipCustomer!, _path[^1]);
                break;
            case WalkStage.Home:
                StepHome();
                break;
        }
    }

    void SetOut()
    {
        if (VipCustomers.Count == 0)
        {
            // With no walkers, a fresh pause avoids retrying on every frame.
            SendCustomerRandomly();
            return;
        }
        if (CustomerSend >= VipCustomers.Count) CustomerSend = 0;
        VipCustomerMovement = true;
        BeforeStay = true;
        afterStay = false;
        var walker = VipCustomers[CustomerSend];
        CurrentVipCustomer = walker;
        walker.SetActive(true);
        walker.Transform.LocalScale = Vector3.One;
        var info = walker.GetComponent<CustomerInfo>();
        info?.VipParticle?.SetActive(true);
        if (info?.VIP is { } touch)
        {
            // A tap sets this flag to allow one offer per visit, so it has to be cleared for each
            // new one.
            touch.CantTouchNow = false;
            touch.IsVIP = true;
        }
        // Kept in Leftindex because SendVipHome needs the same group to retrace the route.
        Leftindex = StartingPoints.Length == 0 ? 0 : Math.Min(Rng.Range(0, StartingPoints.Length), StartingPoints.Length - 1);
        _path = Group(StartingPoints, Leftindex);
        if (_path.Length > 0)
        {
            walker.Transform.LocalPosition = _path[0].LocalPosition;
            Customer_Manager.ScaleByEnd(walker, _path[0]);
        }
        _stage = WalkStage.ToShop;
        // Waypoint 0 is where the walker was just placed, so walking starts at 1. A path of one
        // point or none counts as finished on the next frame.
        BeginPath(1);
    }

    void BeginPath(int from)
    {
        SubLeftIndex = from;
        if (from < _path.Length) Customer_Manager.RotatetoFace(CurrentVipCustomer!, _path[from], true);
    }

    static Transform[] Group(Positions[] groups, int index) =>
        groups.Length == 0 ? [] : groups[Math.Clamp(index, 0, groups.Length - 1)].Pos;

    /// <summary>
    /// Returns true once the path is used up. With three points, reaching 1 moves the index to 2
    /// and returns false; reaching 2 moves it to 3 and returns true in the same frame.
    /// </summary>
    bool WalkPath(int index)
    {
        if (index >= _path.Length) return true;
        if (!Walk(_path[index])) return false;
        BeginPath(index + 1);
        return SubLeftIndex >= _path.Length;
    }

    bool Walk(Transform to) => Customer_Manager.WalkTo(CurrentVipCustomer!, to, Animation_Speed * Speed, Customer_Manager.Reach);

    void GoToSpot()
    {
        _standGroup = StandingPoints.Length == 0 ? -1 : Rng.Range(0, StandingPoints.Length);
        var spots = _standGroup < 0 ? [] : StandingPoints[_standGroup].Pos;
        BeforeStay = false;
        if (spots.Length == 0)
        {
            // Without a spot the visit skips standing, so _tookSpot stays false and no counter
            // changes.
            GoAway();
            return;
        }
        // The group's counter doubles as the index of the spot to take; the clamp keeps it inside
        // the array.
        _spot = spots[Math.Clamp(StandingPoints_Count[_standGroup].Count, 0, spots.Length - 1)];
        CurrentVipCustomer!.Transform.LocalScale = Vector3.One;
        Customer_Manager.RotatetoFace(CurrentVipCustomer!, _spot, true);
        _stage = WalkStage.ToSpot;
    }

    void Stand()
    {
        var walker = CurrentVipCustomer!;
        Customer_Manager.makeCustomerStand(walker, true);
        if (_spot is not null) Customer_Manager.WaitingCustomerRotateFace(walker, _spot);
        var counter = StandingPoints_Count[_standGroup];
        counter.Count += 1;
        // Wraps past the last spot: with three spots the counter runs 0, 1, 2, 0.
        if (counter.Count > StandingPoints[_standGroup].Pos.Length - 1) counter.Count = 0;
        _tookSpot = true;
        // Speed shortens the stay as it quickens the walk: 10 to 12 seconds at speed 1, 5 to 6 at
        // speed 2.
        _wait = (StandSeconds + Rng.Range(0f, StandJitter)) / Speed;
        _stage = WalkStage.Standing;
    }

    void GoAway()
    {
        Customer_Manager.makeCustomerStand(CurrentVipCustomer!, false);
        afterStay = true;
        _path = ReturnPoints.Length == 0 ? [] : ReturnPoints[Rng.Range(0, ReturnPoints.Length)].Pos;
        _stage = WalkStage.Away;
        BeginPath(0);
    }

    void ReleaseSpot()
    {
        // Clearing _tookSpot below makes a second call harmless, so the counter drops at most once
        // per stay.
        if (!_tookSpot || _standGroup < 0) return;
        var counter = StandingPoints_Count[_standGroup];
        counter.Count = Math.Max(0, counter.Count - 1);
        _tookSpot = false;
    }

    // Back the way it came: each waypoint turns the figure towards home.
    void StepHome()
    {
        // An empty path counts as arrival, so with index 0 the visit ends on the first step
        // instead of reading a missing waypoint.
        if (SubLeftIndex >= _path.Length || Walk(_path[SubLeftIndex]))
        {
            if (SubLeftIndex <= 0)
            {
                EndVisit(ReleaseAtEnd: false);
                return;
            }
            SubLeftIndex--;
            FaceHome(_path[SubLeftIndex]);
        }
    }

    void FaceHome(Transform waypoint)
    {
        var walker = CurrentVipCustomer!;
        walker.Transform.LocalEulerAngles = waypoint.LocalEulerAngles;
        // The inner figure is turned only if both waypoint and walker have a grandchild to match;
        // otherwise just the root's rotation is copied.
        if (waypoint.ChildCount == 0 || waypoint.GetChild(0).ChildCount == 0) return;
        var t = walker.Transform;
        if (t.ChildCount == 0 || t.GetChild(0).ChildCount == 0) return;
        Customer_Manager.Turn(t.GetChild(0).GetChild(0), waypoint.GetChild(0).GetChild(0));
    }

    // A walker that left the street is hidden and no longer a VIP, so it cannot be tapped where it ended.
    void EndVisit(bool ReleaseAtEnd)
    {
        // The way home passes false because SendVipHome has already released the spot.
        if (ReleaseAtEnd) ReleaseSpot();
        var walker = CurrentVipCustomer;
        if (walker is not null)
        {
            var info = walker.GetComponent<CustomerInfo>();
            info?.VipParticle?.SetActive(false);
            if (info?.VIP is { } touch) touch.IsVIP = false;
            walker.SetActive(false);
        }
        // Passes the turn on in a circle: with two walkers, 0, 1, 0.
        CustomerSend = VipCustomers.Count == 0 ? 0 : (CustomerSend + 1) % VipCustomers.Count;
        VipCustomerMovement = false;
        SendCustomerRandomly();
    }
}
