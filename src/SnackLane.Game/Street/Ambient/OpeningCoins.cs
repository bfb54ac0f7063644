using SnackLane.Platform;
using SnackLane.Street.Customers;

namespace SnackLane.Street.Ambient;

/// <summary>When builders get home from a shop they put up, two coins fly from it to the HUD's cash holder.</summary>
public sealed class OpeningCoins : Component
{
    public PathBezier2d? Flight;
    /// <summary>Each shop's building, and its shop id.</summary>
    public Transform[] Buildings = [];
    public int[] Ids = [];

    protected override void OnEnable() => Customer_Manager.BuilderHome += BuilderHome;

    protected override void OnDisable() => Customer_Manager.BuilderHome -= BuilderHome;

    // Four builders come home together: the first starts the flight, the others find it flying.
    void BuilderHome(int shopId)
    {
        var flight = Flight;
        int i = Array.IndexOf(Ids, shopId);
        if (flight is null || i < 0 || i >= Buildings.Length || flight.cubes.Length == 0) return;
        if (flight.GameObject.ActiveSelf && flight.dude1 is { ActiveSelf: true }) return;
        flight.cubes[0] = Buildings[i];
        flight.GameObject.SetActive(false);
        flight.GameObject.SetActive(true);
    }

    protected override void OnCloned(CloneMap map)
    {
        Flight = map.Remap(Flight);
        Buildings = map.RemapAll(Buildings);
        Ids = (int[])Ids.Clone();
    }
}
