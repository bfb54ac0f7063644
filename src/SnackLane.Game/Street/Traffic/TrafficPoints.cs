using System.Numerics;
using SnackLane.Platform;
using SnackLane.Street.Customers;
using SnackLane.Ui;

namespace SnackLane.Street.Traffic;

/// <summary>
/// Drives one vehicle along its waypoints: ordinary traffic loops for ever, a rewarded or VIP vehicle makes one
/// pass (the VIP one waits to be tapped from its stay stop), a tutorial vehicle stops at its stop. The drive is
/// stepped once a frame rather than run as a routine, so a street of traffic allocates nothing while it runs.
/// </summary>
public sealed partial class TrafficPoints : Component
{
    public const float TurnSeconds = 0.2f;
    public const float HomeSpeedFactor = 4f;
    public const float HomeReach = 1f;
    public const string EngineClip = "trafficEngineSound";

    /// <summary>A drop-off path of the VIP vehicle for one shop.</summary>
    public sealed class Positions
    {
        public Transform[] Pos = [];
    }

    public Transform? obj;
    public Transform? RotateObj;
    public Transform[] SpawnPoints = [];
    /// <summary>The waypoint being driven to.</summary>
    public int positions;
    /// <summary>Speed towards each waypoint, canvas units per second.</summary>
    public float[] speed = [];
    /// <summary>Wait before driving to each waypoint, seconds.</summary>
    public float[] PositionsDelay = [];
    public Vector3 OriginalPosition;
    public Vector3 OriginalRotation;
    public float StartDelay = 0.1f;
    public float RepeatDelayMin;
    public float RepeatDelayMax;
    public CustomerManager_References? CMR;
    public bool InitialPosition;
    public bool DisableAfterPathComplete;
    /// <summary>Stop driving at once (the reward tap sets it).</summary>
    public bool HalfEverything;
    public bool Vip;
    public bool dontApplyFactorSpeed;
    public CustomerInfo? CI;
    /// <summary>Entry i: the path the VIP's extra customers of shop i walk from the vehicle.</summary>
    public Positions[] vipCustomerPositions = [];
    public int StayStopIndex = 2;
    public bool NormalTraffic;
    public bool TutorialVehicle;
    public int StopAt = 2;
    /// <summary>Which vehicle tutorial this belongs to: 1 helicopter, 2 bird, 3 VIP vehicle.</summary>
    public int PrefTutorialIndexId = 1;
    public float RoundDelay;
    public AudioSource? MyTrafficSound;

    // The tutorial's vehicles on the road now; the street's own one-pass vehicles keep away from them.
    static readonly List<TrafficPoints> s_tutorialVehiclesOut = new(4);

    DriveStage _stage;
    float _wait;
    float _factor = 1f;
    HomeStage _home;
    float _homeWait;

    enum DriveStage { None, Waiting, LegDelay, Driving, Stopped }

    enum HomeStage { None, Waiting, Driving }

    /// <summary>Driving, waiting or stopped; false once it has stopped for good or heads home.</summary>
    public bool IsDriving => _stage != DriveStage.None && _stage != DriveStage.Stopped;

    /// <summary>On its way home after a tap.</summary>
    public bool IsHeadingHome => _home != HomeStage.None;

    protected override void Awake()
    {
        if (obj is null) return;
        OriginalPosition = obj.LocalPosition;
        if (RotateObj is not null) OriginalRotation = RotateObj.LocalEulerAngles;
    }

    /// <summary>A tutorial vehicle is out on the road.</summary>
    public static bool TutorialVehicleOut
    {
        get
        {
            for (int i = s_tutorialVehiclesOut.Count - 1; i >= 0; i--)
            {
                // A scene torn down without its disables leaves nothing behind.
                if (s_tutorialVehiclesOut[i].IsDestroyed) s_tutorialVehiclesOut.RemoveAt(i);
                else return true;
            }
            return false;
        }
    }

    protected override void OnDisable()
    {
        s_tutorialVehiclesOut.Remove(this);
    }

    protected override void OnEnable()
    {
        if (TutorialVehicle && !s_tutorialVehiclesOut.Contains(this)) s_tutorialVehiclesOut.Add(this);
        if (Vip && CI?.VIP is { } touch)
        {
            touch.IsVIP = true;
            touch.CantTouchNow = true;
            CI.ArrowOnOff(true);
        }
        positions = 0;
        HalfEverything = false;
        _home = HomeStage.None;
        if (InitialPosition && SpawnPoints.Length > 0 && obj is not null) obj.LocalPosition = SpawnPoints[0].LocalPosition;
        CMR ??= CustomerManager_References.instance;
        // The engine runs muted until the first leg sets off.
        Mute(true);
        MyTrafficSound?.Play();
        FollowSpawnPoints(StartDelay);
    }

    /// <summary>Starts the drive from the current waypoint after <paramref name="time"/> seconds.</summary>
    public void FollowSpawnPoints(float time)
    {
        _stage = DriveStage.Waiting;
        _wait = time;
    }

    /// <summary>After <paramref name="time"/> seconds, drives straight to the last waypoint at four times its speed and switches off.</summary>
    public void HeadBackHome(float time)
    {
        _home = HomeStage.Waiting;
        _homeWait = time;
    }

    float Factor => dontApplyFactorSpeed || CMR is null ? 1f : CMR.OverAllSpeed;

    int Last => SpawnPoints.Length - 1;

    protected override void Update()
    {
        if (_home != HomeStage.None && StepHome()) return;
        switch (_stage)
        {
            case DriveStage.Waiting:
                _wait -= Time.DeltaTime;
                if (_wait > 0) return;
                BeginPass();
                break;
            case DriveStage.LegDelay:
                _wait -= Time.DeltaTime;
                if (_wait > 0) return;
                _stage = DriveStage.Driving;
                Drive();
                break;
            case DriveStage.Driving:
                Drive();
                break;
        }
    }

    // Steps 1 and 2 of every pass, and of every waypoint of a vehicle that is not ordinary traffic.
    void BeginPass()
    {
        if (HalfEverything)
        {
            _stage = DriveStage.None;
            return;
        }
        Mute(false);
        if (Vip && positions == StayStopIndex && CI?.VIP is { } touch) touch.CantTouchNow = false;
        if (!NormalTraffic && positions > Last)
        {
            Mute(true);
            EndOfPath();
            return;
        }
        if (positions > Last)
        {
            EndOfPath();
            return;
        }
        BeginLeg();
    }

    void BeginLeg()
    {
        int p = positions;
        _factor = Factor;
        Turn(SpawnPoints[p].LocalEulerAngles);
        float delay = p < PositionsDelay.Length ? PositionsDelay[p] : 0f;
        _wait = Math.Max(0f, delay / _factor);
        _stage = DriveStage.LegDelay;
        if (_wait <= 0)
        {
            _stage = DriveStage.Driving;
            Drive();
        }
    }

    void Turn(Vector3 to)
    {
        if (RotateObj is null) return;
        // A stopped turn never resumes, so it is killed rather than paused: its slot goes back to the pool.
        Tween.Kill(RotateObj);
        if (RotateObj.LocalEulerAngles != to) Tween.Rotate(RotateObj, to, TurnSeconds).SetEase(Ease.Linear);
    }

    void Drive()
    {
        if (HalfEverything)
        {
            _stage = DriveStage.None;
            return;
        }
        if (obj is null) return;
        int p = positions;
        var to = SpawnPoints[p].LocalPosition;
        float v = p < speed.Length ? speed[p] : 0f;
        obj.LocalPosition = Customer_Manager.MoveTowards(obj.LocalPosition, to, v * Time.DeltaTime * _factor);
        if (obj.LocalPosition != to) return;
        LegDone();
    }

    void LegDone()
    {
        if (NormalTraffic)
        {
            positions++;
            if (positions > Last) EndOfPath();
            else BeginLeg();
            return;
        }
        if (TutorialVehicle && positions == StopAt)
        {
            _stage = DriveStage.Stopped;
            TutorialHandler.instance?.OnVehicleTutorialDialog(PrefTutorialIndexId, true);
            return;
        }
        positions++;
        FollowSpawnPoints(0f);
    }

    void EndOfPath()
    {
        if (DisableAfterPathComplete)
        {
            _stage = DriveStage.None;
            GameObject.SetActive(false);
            return;
        }
        // The draw between the repeat bounds is made and not used: the pause between passes is the round delay.
        Rng.Range(RepeatDelayMin, RepeatDelayMax + 1);
        if (obj is not null)
        {
            obj.LocalPosition = OriginalPosition;
            Tween.Kill(obj);
        }
        if (RotateObj is not null)
        {
            Tween.Kill(RotateObj);
            RotateObj.LocalEulerAngles = OriginalRotation;
        }
        positions = 0;
        Mute(true);
        FollowSpawnPoints(RoundDelay);
    }

    /// <summary>The drive home; true while it replaces the ordinary drive.</summary>
    bool StepHome()
    {
        if (_home == HomeStage.Waiting)
        {
            _homeWait -= Time.DeltaTime;
            if (_homeWait > 0) return false;
            _stage = DriveStage.None;
            _home = HomeStage.Driving;
            if (SpawnPoints.Length == 0 || obj is null)
            {
                GoneHome();
                return true;
            }
            Turn(SpawnPoints[Last].LocalEulerAngles);
            _factor = Factor;
        }
        var to = SpawnPoints[Last].LocalPosition;
        float v = Last < speed.Length ? speed[Last] : 0f;
        obj!.LocalPosition = Customer_Manager.MoveTowards(obj.LocalPosition, to, v * Time.DeltaTime * _factor * HomeSpeedFactor);
        if (Vector3.Distance(obj.LocalPosition, to) <= HomeReach) GoneHome();
        return true;
    }

    void GoneHome()
    {
        _home = HomeStage.None;
        positions = 0;
        GameObject.SetActive(false);
    }

    void Mute(bool value)
    {
        if (MyTrafficSound is not { } engine || engine.Mute == value) return;
        engine.Mute = value;
        // A playing voice takes the mute with its next volume.
        engine.Volume = engine.Volume;
    }

    protected override void OnCloned(CloneMap map)
    {
        obj = map.Remap(obj);
        RotateObj = map.Remap(RotateObj);
        SpawnPoints = map.RemapAll(SpawnPoints);
        CMR = map.Remap(CMR);
        CI = map.Remap(CI);
        MyTrafficSound = map.Remap(MyTrafficSound);
        speed = (float[])speed.Clone();
        PositionsDelay = (float[])PositionsDelay.Clone();
    }
}
