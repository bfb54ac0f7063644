/*
 * Turns lifecycle calls into "tag.Call" lines, so that tests can compare order across several
 * components by giving them the same list.
 */
namespace SnackLane.Platform.Tests;

/// <summary>A component that writes each lifecycle call it gets into a shared journal.</summary>
sealed class Recorder : Component
{
    /// <summary>
    /// Until TestScenes.Record assigns the shared list, calls land in this private one and no test
    /// sees them. Instantiate carries both fields over to a copy.
    /// </summary>
    public List<string> Journal = new();
    public string Tag = "";

    void Note(string call) => Journal.Add(Tag + "." + call);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
