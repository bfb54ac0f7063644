using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Ui;

/// <summary>
/// Three copies of a reward icon streaming from the dialog to the HUD, a tenth of a second apart, each punching its
/// counter as it lands. All three vanish together, 0.8 s after the start, so the later two are gone just before
/// they arrive; their flights still end and punch.
/// </summary>
public sealed class IndividualAnimation : Component
{
    const int Copies = 3;
    const float Stagger = 0.1f;
    const float FlightSeconds = 0.8f;
    const float HudRefreshDelay = 0.3f;

    public SceneObject? Prefab;
    public List<SceneObject> Obj = new();
    /// <summary>When each copy's pending hide falls due, in game seconds; a new start replaces it.</summary>
    public double[] Cor = new double[Copies];
    public Transform? TopPanel_Parent;
    public Transform? MyParent;
    public Transform? InitialPos;
    public Transform? FinalPos;
    public bool CoinAnimation;
    public bool GemAnimation;
    public GameUI? GUI;
    /// <summary>Does nothing at all.</summary>
    public bool No;
    readonly bool[] _hidePending = new bool[Copies];
    Action? _landed;

    /// <summary>
    /// Streams copies of <paramref name="icon"/>'s picture over <paramref name="flight"/> to <paramref name="target"/>;
    /// the template is a hidden copy of the icon's picture.
    /// </summary>
    public static IndividualAnimation Stream(SceneObject flight, Transform icon, Sprite picture, Transform? target, GameUI ui,
        bool coin = false, bool gem = false)
    {
        var template = Widgets.Image(flight, icon.GameObject.Name + "Flying", picture, 0, 0, 110, 110).GameObject;
        template.GetComponent<Image>()!.PreserveAspect = true;
        template.SetActive(false);
        var anim = flight.AddComponent<IndividualAnimation>();
        anim.Prefab = template;
        anim.MyParent = flight.Transform;
        anim.TopPanel_Parent = flight.Transform;
        anim.InitialPos = icon;
        anim.FinalPos = target;
        anim.CoinAnimation = coin;
        anim.GemAnimation = gem;
        anim.GUI = ui;
        return anim;
    }

    protected override void Awake()
    {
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
        _landed ??= Landed;
        for (int i = 0; i < Obj.Count && i < Copies; i++)
        {
            var copy = Obj[i];
            var t = copy.Transform;
            copy.SetActive(true);
            Tween.Kill(t);
            t.SetParent(MyParent);
            t.Position = InitialPos.Position;
            t.LocalScale = Vector3.One;
            t.SetParent(TopPanel_Parent);
            t.Position = InitialPos.Position;
            float delay = Stagger * i;
            Tween.Move(t, FinalPos.Position, FlightSeconds).SetDelay(delay).SetEase(Ease.Linear).OnComplete(_landed);
            Tween.Scale(t, 0.5f, FlightSeconds).SetDelay(delay).SetEase(Ease.Linear);
            Cor[i] = Time.Elapsed + FlightSeconds;
            _hidePending[i] = true;
        }
        var ui = GUI ?? GameUI.instance;
        if (ui is not null) StartRoutine(ui.DelayUpdateUI(HudRefreshDelay));
    }

    protected override void Update()
    {
        for (int i = 0; i < Obj.Count && i < Copies; i++)
        {
            if (!_hidePending[i] || Time.Elapsed < Cor[i]) continue;
            _hidePending[i] = false;
            Obj[i].SetActive(false);
        }
    }

    void Landed()
    {
        if (No) return;
        var ui = GUI ?? GameUI.instance;
        if (CoinAnimation) ui?.AloneCoinAnimation();
        if (GemAnimation) ui?.AloneGemnimation();
    }

    protected override void OnCloned(CloneMap map)
    {
        Obj = map.RemapAll(Obj);
        GUI = map.Remap(GUI);
        Prefab = map.Remap(Prefab);
        TopPanel_Parent = map.Remap(TopPanel_Parent);
        MyParent = map.Remap(MyParent);
        InitialPos = map.Remap(InitialPos);
        FinalPos = map.Remap(FinalPos);
        Cor = new double[Copies];
        _landed = null;
    }
}
