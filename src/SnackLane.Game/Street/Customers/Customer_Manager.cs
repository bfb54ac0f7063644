using System.Globalization;
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Street.Customers;

/// <summary>
/// The crowd of one shop: a pool of figures that walk in along a start path, stand at one of the shop's spots,
/// and walk away, each finished trip sending the next, so up to <see cref="CustomerData.RangeOfCustomer"/> are out
/// at once. On the shop's first purchase four builders put it up. The crowd never touches money or counts.
/// </summary>
public sealed partial class Customer_Manager : Component
{
    public const int MostCustomers = 15;
    public const int BuilderCount = 4;
    public const float GroupDelay = 2.5f;
    public const float GroupStagger = 0.25f;
    public const float StandJitter = 2f;
    public const float Reach = 10f;
    public const string RewardedName = "Rewarded";

    /// <summary>One waypoint group, walked in index order.</summary>
    public sealed class Positions
    {
        public Transform[] Pos = [];
    }

    public sealed class Counts
    {
        public int Count;
    }

    public CustomerData CD = new();
    public int CustomerManager_Id = 1;
    /// <summary>The preference key of this crowd's record.</summary>
    public new string Name = "";
    public List<SceneObject> Customer_Prefabs = new();
    public List<SceneObject> Allcustomer = new();
    public Stack<SceneObject> Customer_List = new();
    public Stack<SceneObject> AvailibleCustomer = new();
    public Transform? Customer_Parent;
    /// <summary>
    /// Where the builders are made, in the customers' frame: a parent drawn over the shop's card keeps them in sight
    /// on the site behind it. The customers' parent when unset.
    /// </summary>
    public Transform? Builder_Parent;
    public List<SceneObject> BuildersList = new();
    public List<SceneObject> Builders = new();
    public Positions[] StartingPoints = [];
    public Positions[] StandingPoints = [];
    public Positions[] ReturnPoints = [];
    public Positions[] BuilderConstructionPositions = [];
    public Counts[] StartingPoints_Count = [];
    public Counts[] StandingPoints_Count = [];
    public Counts[] ReturnPoints_Count = [];
    public Counts[] BuilderConstructionPositions_Count = [];
    /// <summary>The building site's dust, one per environment.</summary>
    public SceneObject[] ConstructionParticle = [];
    /// <summary>The builders' trips, one slot per construction group.</summary>
    public CustomerTrip?[] SendingBuildersCor = [];
    public bool BuilderWorking;
    /// <summary>Customers' walking speed at multiplier 1, in canvas units per second.</summary>
    public float Animation_Speed = 15f;
    /// <summary>Builders' speed on their way to and from the site, and while they work on it.</summary>
    public float BuilderWalkSpeed = 2500f;
    public float BuilderWorkSpeed = 750f;
    public int CustomerSend;
    public BusinessHandler? BH;
    public CustomerManager_References? CMR;

    /// <summary>A builder got home from the site, with the shop's id: four times per opening.</summary>
    public static event Action<int>? BuilderHome;

    readonly List<CustomerTrip> _trips = new(MostCustomers * 2);
    readonly Stack<CustomerTrip> _freeTrips = new(MostCustomers * 2);
    readonly List<double> _groupsDue = new(4);
    readonly List<double> _sendsDue = new(MostCustomers * 2);

    /// <summary>Figures out now, builders included.</summary>
    public int TripCount => _trips.Count;

    /// <summary>The preference key of a crowd number; other numbers have none.</summary>
    public static string KeyFor(int id) =>
        id is >= 1 and <= 9 ? GameConstants.CustomerManager_ + id.ToString(CultureInfo.InvariantCulture) : "";

    protected override void Awake()
    {
        Name = KeyFor(CustomerManager_Id);
    }

    protected override void Start()
    {
        if (BH is not null && BH.BusinessInfo.BusinessCount == 0) MakeBuilders();
        CMR ??= CustomerManager_References.instance;
        StartingPoints_Count = Zeroed(StartingPoints.Length);
        StandingPoints_Count = Zeroed(StandingPoints.Length);
        ReturnPoints_Count = Zeroed(ReturnPoints.Length);
        ReportEmptyGroups();
        LoadRecord();
        CD.RangeOfCustomer = CD.FixedRangeOfCustomer;
        AvailibleCustomer.Clear();
        Customer_List.Clear();
        Allcustomer.Clear();
        for (int i = 0; i < CD.RangeOfCustomer; i++) CreateCustomer();
        if (BH is not null && BH.BusinessInfo.BusinessCount > 0) SendCustomerGroupWithDalay();
    }

    static Counts[] Zeroed(int n)
    {
        var counts = new Counts[n];
        for (int i = 0; i < n; i++) counts[i] = new Counts();
        return counts;
    }

    void MakeBuilders()
    {
        BuildersList.Clear();
        if (Builders.Count > 0)
        {
            for (int i = 0; i < BuilderCount; i++)
                BuildersList.Add(MakeFigure(Builders[Rng.Range(0, Builders.Count)], Builder_Parent ?? Customer_Parent));
        }
        BuilderConstructionPositions_Count = Zeroed(BuilderConstructionPositions.Length);
        SendingBuildersCor = new CustomerTrip?[BuilderConstructionPositions.Length];
    }

    SceneObject MakeFigure(SceneObject template, Transform? parent)
    {
        var figure = SceneObject.Instantiate(template, parent?.GameObject);
        figure.Transform.Position = Transform.Position;
        figure.Transform.LocalEulerAngles = default;
        figure.SetActive(false);
        return figure;
    }

    /// <summary>Reads the stored record; a missing key stores the scene's, a bad one is logged and replaced.</summary>
    void LoadRecord()
    {
        var keys = Keys.instance;
        if (keys is null || Name.Length == 0) return;
        if (Prefs.HasKey(Name))
        {
            var stored = keys.Get_CustomerData(CustomerManager_Id);
            if (stored is not null && stored.FixedRangeOfCustomer is >= 0 and <= MostCustomers
                && float.IsFinite(stored.PerCustomerWaitTime) && stored.PerCustomerWaitTime >= 0)
            {
                CD = stored;
                return;
            }
            Log.Error("Preference \"" + Name + "\" is not a readable crowd; using the first-run crowd.");
        }
        keys.Set_CustomerData(CustomerManager_Id, CD);
    }

    void ReportEmptyGroups()
    {
        ReportEmpty(StartingPoints, "start");
        ReportEmpty(StandingPoints, "standing");
        ReportEmpty(ReturnPoints, "return");
    }

    void ReportEmpty(Positions[] groups, string kind)
    {
        for (int i = 0; i < groups.Length; i++)
        {
            if (groups[i].Pos.Length == 0)
                Log.Error(GameObject.Name + ": " + kind + " group " + i + " has no waypoints; trips skip it.");
        }
    }

    /// <summary>Sends a group 2.5 s from now; the shop panel asks after every purchase.</summary>
    public void SendCustomerGroupWithDalay() => _groupsDue.Add(Time.Elapsed + GroupDelay);

    /// <summary>One send per place in the range, 0.25 s apart.</summary>
    public void SendCustomer_Group()
    {
        double now = Time.Elapsed;
        for (int i = 0; i < CD.RangeOfCustomer; i++) _sendsDue.Add(now + i * GroupStagger);
    }

    /// <summary>Sends one customer when the range has room; a range that has just shrunk sends nobody and counts down.</summary>
    public void SendCustomerRandomly()
    {
        if (CustomerSend < CD.RangeOfCustomer) SendCustomerNow(Rng.Range(0, StartingPoints.Length));
        else if (CustomerSend > CD.RangeOfCustomer) CustomerSend = Math.Max(0, CustomerSend - 1);
    }

    /// <summary>Makes one more hidden customer in the pool.</summary>
    public SceneObject? CreateCustomer()
    {
        if (Customer_Prefabs.Count == 0) return null;
        var figure = MakeFigure(Customer_Prefabs[Rng.Range(0, Customer_Prefabs.Count)], Customer_Parent);
        Customer_List.Push(figure);
        AvailibleCustomer.Push(figure);
        Allcustomer.Add(figure);
        return figure;
    }

    /// <summary>
    /// One more place in the crowd for good, up to 15, stored; while the newspaper's doubling runs the grown crowd
    /// is doubled too, so the growth neither ends the doubling early nor gets lost when it ends.
    /// </summary>
    public void GrowRange()
    {
        if (CD.FixedRangeOfCustomer >= MostCustomers) return;
        CD.FixedRangeOfCustomer += 1;
        CD.RangeOfCustomer = CMR is { RangesDoubled: true }
            ? Math.Min(2 * CD.FixedRangeOfCustomer, MostCustomers)
            : CD.FixedRangeOfCustomer;
        SaveCustomerPlayerPref();
    }

    /// <summary>Stores the record, but only where the crowd's key already exists.</summary>
    public void SaveCustomerPlayerPref()
    {
        if (Name.Length > 0 && Prefs.HasKey(Name)) Keys.instance?.Set_CustomerData(CustomerManager_Id, CD);
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus) SaveCustomerPlayerPref();
    }

    /// <summary>Switches the running look of every customer of <paramref name="CM"/>.</summary>
    public void MakeCustomerMoveFast(Customer_Manager? CM, bool value)
    {
        if (CM is null) return;
        var all = CM.Allcustomer;
        for (int i = 0; i < all.Count; i++) SetRunning(all[i], value);
    }

    static void SetRunning(SceneObject? figure, bool value)
    {
        if (figure is null || figure.IsDestroyed) return;
        figure.GetComponent<CustomerAnimator>()?.An?.SetBool(CustomerAnimator.IsRunning, value);
    }

    public int Get_CustomerSend() => CustomerSend;

    public void Set_CustomerSend(int value) => CustomerSend = value;

    float Speed => CMR?.OverAllSpeed ?? 1f;

    protected override void OnCloned(CloneMap map)
    {
        Customer_Prefabs = map.RemapAll(Customer_Prefabs);
        Allcustomer = map.RemapAll(Allcustomer);
        Customer_Parent = map.Remap(Customer_Parent);
        Builder_Parent = map.Remap(Builder_Parent);
        BuildersList = map.RemapAll(BuildersList);
        Builders = map.RemapAll(Builders);
        ConstructionParticle = map.RemapAll(ConstructionParticle);
        BH = map.Remap(BH);
        CMR = map.Remap(CMR);
    }

    protected override void Update()
    {
        RunDue(_groupsDue, sendGroup: true);
        RunDue(_sendsDue, sendGroup: false);
        StepTrips();
    }

    void RunDue(List<double> due, bool sendGroup)
    {
        double now = Time.Elapsed;
        for (int i = due.Count - 1; i >= 0; i--)
        {
            if (due[i] > now) continue;
            due.RemoveAt(i);
            if (sendGroup)
            {
                if (BH is not null && BH.BusinessInfo.BusinessCount > 0) SendCustomer_Group();
            }
            else SendCustomerRandomly();
        }
    }
}
