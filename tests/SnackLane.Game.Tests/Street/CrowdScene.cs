/*
 * Builds the smallest scene in which a customer crowd can run, for tests that drive it frame by
 * frame. The constructor creates the host, loads the scene through Build and plays one frame, so
 * tests receive a crowd that is already running. Build wires the manager, its shop and the shared
 * references to each other, then lets the test's setUp callback change the manager before that
 * first frame. Whoever creates the scene must dispose it, which quits and disposes the host.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Street.Customers;
using SnackLane.Street.Life;

namespace SnackLane.Game.Tests.Street;

/// <summary>
/// One crowd on its own: the preference accessors, the shared references and a manager with small paths in a
/// straight line (start from x 0 to 300, the spots at x 400, the way back from 400 to 0), walked at 600 units a
/// second, so a leg takes half a second.
/// </summary>
sealed class CrowdScene : IDisposable
{
    /// <summary>
    /// At this speed the 300 unit approach takes 0.5 s and the last 100 units to the first spot
    /// about 0.17 s. A customer therefore stands at its spot after roughly 0.7 s, and tests that
    /// wait 1.2 s leave a margin.
    /// </summary>
    public const float Speed = 600f;

    public CrowdScene(Action<Customer_Manager>? setUp = null, IPreferenceStore? prefs = null, int seed = 1, int spots = 3)
    {
        Host = GameHost.Headless([new SceneDefinition("Crowd", 0, _ => Build(setUp, spots))], seed: seed, prefs: prefs);
        Host.LoadScene("Crowd");
        Host.Frame();
    }

    public GameHost Host { get; }
    public Customer_Manager Crowd { get; private set; } = null!;
    public CustomerManager_References Refs { get; private set; } = null!;
    public BusinessHandler Shop { get; private set; } = null!;

    void Build(Action<Customer_Manager>? setUp, int spots)
    {
        new SceneObject("Keys").AddComponent<Keys>();
        Refs = new SceneObject("Refs").AddComponent<CustomerManager_References>();
        var holder = FigureTemplates.Holder();
        Shop = new SceneObject("Shop").AddComponent<BusinessHandler>();
        Shop.BusinessInfo.Id = 1;
        var node = new SceneObject("Customers", Shop.GameObject);
        var paths = new SceneObject("Waypoints", node, active: false);
        var cm = node.AddComponent<Customer_Manager>();
        cm.BH = Shop;
        // The link goes both ways: the manager knows its shop through BH, and the shop reaches its
        // crowd through MyCustomers, as when a new level widens the customer range.
        Shop.MyCustomers = cm;
        cm.CMR = Refs;
        // The number ends the preference key, so this crowd's record is stored under
        // "CustomerManager_1". Tests that prepare or read a record depend on it.
        cm.CustomerManager_Id = 1;
        cm.CD = new CustomerData { RangeOfCustomer = 3, FixedRangeOfCustomer = 3, PerCustomerWaitTime = 1 };
        cm.Customer_Parent = node.Transform;
        cm.Customer_Prefabs = FigureTemplates.Customers(holder);
        cm.Builders = FigureTemplates.Builders(holder);
        cm.Animation_Speed = Speed;
        cm.BuilderWalkSpeed = Speed;
        cm.BuilderWorkSpeed = Speed;
        // One standing group whose spots lie 40 units apart in y: with three spots they are (400,
        // 0), (400, 40) and (400, 80).
        var standing = new float[spots][];
        for (int i = 0; i < spots; i++) standing[i] = [400, i * 40];
        cm.StartingPoints = Groups(paths, [[[0, 0], [300, 0]]]);
        cm.StandingPoints = Groups(paths, [standing]);
        cm.ReturnPoints = Groups(paths, [[[400, 0], [0, 0]]]);
        // Four paths that share their first point and end at x 300, 250, 200 and 150.
        cm.BuilderConstructionPositions = Groups(paths,
            [[[300, 0], [300, -50]], [[300, 0], [250, -50]], [[300, 0], [200, -50]], [[300, 0], [150, -50]]]);
        cm.ConstructionParticle = [new SceneObject("Dust1", node, active: false), new SceneObject("Dust2", node, active: false)];
        Refs.customer_manager = [cm];
        // Runs after all the defaults are set, so a test can replace any of them or build on them,
        // for example by using Customer_Parent as the parent for new waypoints.
        setUp?.Invoke(cm);
        Crowd = cm;
    }

    /// <summary>
    /// The outer index is the group, the next one the point, and the innermost array holds x and y.
    /// Order is kept, so groups[i] belongs to points[i], and an empty inner list gives a group
    /// without points.
    /// </summary>
    public static Customer_Manager.Positions[] Groups(SceneObject parent, float[][][] points)
    {
        var built = WaypointPaths.Build(parent, "P", points);
        var groups = new Customer_Manager.Positions[built.Length];
        for (int i = 0; i < built.Length; i++) groups[i] = new Customer_Manager.Positions { Pos = built[i] };
        return groups;
    }

    public bool Logged(string text) => Host.LogLines.Errors.Any(l => l.Contains(text));

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
