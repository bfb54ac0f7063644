/*
 * Plays a reward's flight to the HUD with a small set of reused icons. Awake clones Prefab into
 * hidden copies kept in Obj, and Animation sends those same copies out on each call, so nothing is
 * instantiated per play. Each copy's move tween ends in Landed, which hides it and triggers the
 * counter animations chosen by the two flags.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// Three copies of a reward icon streaming from the dialog to the HUD, a tenth of a second apart, each punching its
/// counter as it lands. Each copy hides when it lands, so all three reach the counter.
/// </summary>
public sealed class IndividualAnimation : Component
{
    const int Copies = 3;
    const float Stagger = 0.1f;
    const float FlightSeconds = 0.8f;
    const float HudRefreshDelay = 0.3f;

    public SceneObject? Prefab;
    public List<SceneObject> Obj = new();
    public Transform? TopPanel_Parent;
    public Transform? MyParent;
    public Transform? InitialPos;
    public Transform? FinalPos;
    public bool CoinAnimation;
    public bool GemAnimation;
    public GameUI? GUI;
    /// <summary>Does nothing at all.</summary>
    public bool No;

    protected override void Awake()
    {
        // Leaves Obj empty, so a later Animation flies nothing.
        if (No || Prefab is null) return;
        for (int i = 0; i < Copies; i++)
        {
            var copy = SceneObject.Instantiate(Prefab, MyParent?.GameObject);
            if (InitialPos is not null) copy.Transform.Position = InitialPos.Position;
            copy.Transform.LocalScale = Vector3.One;
            copy.SetActive(false);
            Obj.Add(copy);
        }
    }

    public void Animation()
    {
        if (No || InitialPos is null || FinalPos is null) return;
        for (int i = 0; i < Obj.Count; i++)
        {
            var copy = Obj[i];
            var t = copy.Transform;
            copy.SetActive(true);
            // A replay can start before the last flight has landed; killing the old tweens keeps
            // them from pulling the copy away from its new start.
            Tween.Kill(t);
            t.SetParent(MyParent);
            t.Position = InitialPos.Position;
            t.LocalScale = Vector3.One;
            t.SetParent(TopPanel_Parent);
            // Set again after the change of parent, so the flight starts at InitialPos whatever
            // reparenting did to the position.
            t.Position = InitialPos.Position;
            // Delays are 0, 0.1 and 0.2 s, so the copies land 0.8, 0.9 and 1.0 s after the call.
            float delay = Stagger * i;
            Tween.Scale(t, 0.5f, FlightSeconds).SetDelay(delay).SetEase(Ease.Linear);
            // The target is read now, so a copy does not follow FinalPos if it moves mid-flight.
            Tween.Move(t, FinalPos.Position, FlightSeconds).SetDelay(delay).SetEase(Ease.Linear).OnComplete(() => Landed(copy));
        }
        var ui = GUI ?? GameUI.instance;
        if (ui is not null) StartRoutine(ui.DelayUpdateUI(HudRefreshDelay));
    }

    void Landed(SceneObject copy)
    {
        copy.SetActive(false);
        var ui = GUI ?? GameUI.instance;
        if (CoinAnimation) ui?.AloneCoinAnimation();
        if (GemAnimation) ui?.AloneGemnimation();
    }

    /// <summary>
    /// Points the clone's references at their cloned counterparts through the map, so that it does
    /// not animate the source's copies.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        Obj = map.RemapAll(Obj);
        GUI = map.Remap(GUI);
        Prefab = map.Remap(Prefab);
        TopPanel_Parent = map.Remap(TopPanel_Parent);
        MyParent = map.Remap(MyParent);
        InitialPos = map.Remap(InitialPos);
        FinalPos = map.Remap(FinalPos);
    }
}
