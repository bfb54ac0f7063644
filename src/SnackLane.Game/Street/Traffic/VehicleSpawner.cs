using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Street.Traffic;

/// <summary>
/// Brings a one-pass vehicle back after it went home: a first wait, then a random pause after each visit. It
/// comes only while the player is on the street, so it never drives in under a dialog.
/// </summary>
public sealed class VehicleSpawner : Component
{
    public TrafficPoints? Vehicle;
    /// <summary>Shown again with each visit (the tap arrow).</summary>
    public SceneObject? Arrow;
    public float FirstDelay = 20f;
    public float RepeatMin = 40f;
    public float RepeatMax = 80f;

    float _wait;

    protected override void Awake()
    {
        _wait = FirstDelay;
    }

    protected override void Update()
    {
        var vehicle = Vehicle;
        if (vehicle is null || vehicle.GameObject.ActiveSelf) return;
        _wait -= Time.DeltaTime;
        if (_wait > 0 || GameUI.instance is { } ui && !ui.CurrentStateisMain()) return;
        _wait = Rng.Range(RepeatMin, RepeatMax);
        Arrow?.SetActive(true);
        vehicle.GameObject.SetActive(true);
    }

    protected override void OnCloned(CloneMap map)
    {
        Vehicle = map.Remap(Vehicle);
        Arrow = map.Remap(Arrow);
    }
}
