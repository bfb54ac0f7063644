using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Street.Traffic;

/// <summary>
/// Brings a one-pass vehicle back after it went home: a first wait, then a random pause after each visit. It
/// comes only while the player is on the street, so it never drives in under a dialog, and only once the vehicle
/// introductions are over and their vehicles gone, so the player never sees two limousines.
/// </summary>
public sealed class VehicleSpawner : Component
{
    public TrafficPoints? Vehicle;
    /// <summary>Shown again with each visit (the tap arrow).</summary>
    public SceneObject? Arrow;
    public float FirstDelay = 20f;
    public float RepeatMin = 40f;
    public float RepeatMax = 80f;

    /// <summary>However the design sets the pause, a vehicle comes at most once a second.</summary>
    public const float LeastPause = 1f;

    float _wait;

    protected override void Awake()
    {
        _wait = FirstDelay;
    }

    protected override void Update()
    {
        var vehicle = Vehicle;
        // A vehicle without a road to drive would come and go every frame.
        if (vehicle is null || vehicle.GameObject.ActiveSelf || vehicle.SpawnPoints.Length < 2) return;
        _wait -= Time.DeltaTime;
        if (_wait > 0 || GameUI.instance is { } ui && !ui.CurrentStateisMain()) return;
        // The vehicle introductions come one after another with pauses between: no street vehicle in the gaps.
        if (!TutorialHandler.AllComplete || TrafficPoints.TutorialVehicleOut) return;
        _wait = Math.Max(LeastPause, Rng.Range(RepeatMin, RepeatMax));
        Arrow?.SetActive(true);
        vehicle.GameObject.SetActive(true);
    }

    protected override void OnCloned(CloneMap map)
    {
        Vehicle = map.Remap(Vehicle);
        Arrow = map.Remap(Arrow);
    }
}
