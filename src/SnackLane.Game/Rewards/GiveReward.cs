/*
 * Turns a tap on a rewarded vehicle into a credited gift and an icon animation. Awake builds a
 * hidden pool of icons for each kind, and later gifts reuse it. GiveReward_Btn lets one tap
 * through per enabling, stops the vehicle and picks a gift method. That method pops its icons with
 * PopOut, credits the wallet or briefcase manager at once, writes the bonus label and schedules
 * the flights to the HUD. PopOut returns the delay on which the flight times are built, so it has
 * to run before them.
 */
using System.Globalization;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street.Traffic;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The gift of a rewarded vehicle: one tap per trip pops coins, gems or briefcases out of it and flies them to the
/// HUD. The amount is credited at the tap, silently; the HUD text follows when the icons have landed.
/// </summary>
public sealed class GiveReward : Component
{
    const float PopSeconds = 0.5f;
    const float PopStagger = 0.05f;
    /// <summary>
    /// Pause between the end of the pop stagger and the first departure; it outlasts PopSeconds, so
    /// the icons finish growing before they leave.
    /// </summary>
    const float FlightWait = 1f;
    const float FlightStagger = 0.15f;
    const float FlightSeconds = 0.35f;
    const float HudRefreshDelay = 1.5f;
    /// <summary>
    /// Counted from the start of the flight and slightly longer than FlightSeconds (0.4 against
    /// 0.35), so a briefcase is not hidden before it lands.
    /// </summary>
    const float BriefcaseHideAfter = 0.4f;
    const int BriefcaseLayerPopped = 7;
    const int BriefcaseLayerLanding = 6;
    /// <summary>Seconds the tapped vehicle stands before it drives home.</summary>
    public const float HomeAfterTap = 3f;

    public SceneObject? GemsImagePrefab;
    public SceneObject? CoinImagePrefab;
    public SceneObject? NormalBriefcasePrefab;
    public SceneObject? SilverBriefcasePrefab;
    /// <summary>Parent of the icons while they show and fly.</summary>
    public Transform? Parent;
    /// <summary>Parent the icons are placed under before they pop.</summary>
    public Transform? InitialPositionParent;
    /// <summary>Pop-out positions; their count is the number of icons of each kind.</summary>
    public Transform[] InitialPositions = [];
    public Transform? CoinTarget;
    public Transform? GemTarget;
    public Transform? BriefcaseTarget;
    /// <summary>
    /// Awake fills these four lists with one icon per pop position; a kind without a template keeps
    /// an empty list and simply shows no icons.
    /// </summary>
    public List<SceneObject> Coins = new();
    public List<SceneObject> Gems = new();
    public List<SceneObject> NormalBriefcase = new();
    public List<SceneObject> SilverBriefcase = new();
    /// <summary>The vehicle this rides on: a tap stops it and sends it home.</summary>
    public TrafficPoints? TP;
    /// <summary>Reward name for analytics.</summary>
    public string MyName = "";
    /// <summary>Tapped since last enabled: one reward per trip.</summary>
    public bool Pressed;

    protected override void Awake()
    {
        Pressed = false;
        for (int i = 0; i < InitialPositions.Length; i++)
        {
            MakeIcon(GemsImagePrefab, Gems, i);
            MakeIcon(CoinImagePrefab, Coins, i);
            MakeIcon(NormalBriefcasePrefab, NormalBriefcase, i);
            MakeIcon(SilverBriefcasePrefab, SilverBriefcase, i);
        }
    }

    void MakeIcon(SceneObject? template, List<SceneObject> into, int i)
    {
        if (template is null) return;
        var icon = SceneObject.Instantiate(template, Parent?.GameObject);
        icon.Transform.Position = Transform.Position;
        icon.Transform.LocalScale = System.Numerics.Vector3.One;
        icon.Transform.LocalPosition = InitialPositions[i].LocalPosition;
        // Icons wait inactive until PopOut shows them.
        icon.SetActive(false);
        into.Add(icon);
    }

    /// <summary>
    /// Enabling the object again re-arms the gift, so the same vehicle can pay on its next trip.
    /// </summary>
    protected override void OnEnable()
    {
        Pressed = false;
    }

    /// <summary>
    /// Pressed is set before anything is paid, so further taps on the same trip credit nothing. The
    /// sound is outside that check and plays on every tap.
    /// </summary>
    public void GiveReward_Btn()
    {
        if (!Pressed)
        {
            Pressed = true;
            if (TP is not null)
            {
                TP.HalfEverything = true;
                TP.HeadBackHome(HomeAfterTap);
            }
            // One chance in ten of briefcases, else gems or coins at even odds. The vehicle tap never gives silver.
            if (Rng.Range(0, 10) == 5) GiveNormalBriefcase();
            else if (Rng.Range(0, 2) == 1) GiveGems();
            else GiveCoins();
            // A tutorial vehicle does not send this message; its gift is reported to the tutorial
            // instead.
            if (TP is null || !TP.TutorialVehicle) CustomAnalytics.AnalyticsSimpleMessage("ReceivedReward_" + MyName);
            else TutorialRewardTaken(TP.PrefTutorialIndexId);
        }
        GameSoundsHandler.instance?.AcheivementFxSound();
    }

    // The first gift of a tutorial's vehicle ends that vehicle's introduction, with or without the tutorial.
    void TutorialRewardTaken(int index)
    {
        // With no tutorial running the flag is written directly, and only while it is still 0, so
        // a value already stored is kept.
        if (TutorialHandler.instance is { } tutorial) tutorial.VehicleRewardTaken(index, MyName);
        else if (Keys.instance is { } keys && keys.Get_VehicleTutorial(index) == 0) keys.Set_VehicleTutorial(index, 1);
    }

    /// <summary>
    /// Pays 10 to 21 percent of the current balance: 1000 gives about 100 to 210, and an empty
    /// balance gives 0.
    /// </summary>
    public void GiveCoins()
    {
        float delay = PopOut(Coins);
        var wallet = GameHandler.instance;
        var ui = GameUI.instance;
        // The credit needs both the wallet and the HUD; the icons fly either way.
        if (wallet is not null && ui is not null)
        {
            double amount = wallet.CurrentBalance * Rng.Range(10f, 21f) / 100;
            // The balance changes here and not on landing, so the reward does not depend on the
            // animation finishing.
            wallet.AddToBalance(amount, false);
            StartRoutine(ui.DelayUpdateUI(HudRefreshDelay));
            AmountAnimationText(amount, false, true, false, false);
        }
        FlyAll(Coins, CoinTarget, delay, ui is null ? null : ui.AloneCoinAnimation);
    }

    public void GiveGems()
    {
        float delay = PopOut(Gems);
        var wallet = GameHandler.instance;
        var ui = GameUI.instance;
        if (wallet is not null && ui is not null)
        {
            int held = wallet._totalGems;
            // Up to 30 gems held, the gift is a flat 15 to 34, as the upper bound is exclusive, so
            // a poor player still gets a useful amount. Above that it is 10 to 21 percent rounded
            // down: 200 held gives about 20 to 42.
            int gems = held <= 30 ? Rng.Range(15, 35) : (int)Math.Floor(Rng.Range(10f, 21f) / 100.0 * held);
            wallet.AddToGems(gems, false);
            StartRoutine(ui.DelayUpdateUI(HudRefreshDelay));
            AmountAnimationText(gems, true, false, true, false);
        }
        FlyAll(Gems, GemTarget, delay, ui is null ? null : ui.AloneGemnimation);
    }

    /// <summary>
    /// Grants 1 to 4 briefcases. The number is rolled apart from the icons, whose count follows the
    /// pop positions.
    /// </summary>
    public void GiveNormalBriefcase() =>
        GiveBriefcases(NormalBriefcase, ReferancesManager.instance?.NormalBriefCaseManager, Rng.Range(1, 5), "NOTIFY_STANDARDBOXES", "Rewarded {0} Standard Boxes");

    public void GiveSilverBriefcase() =>
        GiveBriefcases(SilverBriefcase, ReferancesManager.instance?.SilverBriefCaseManager, Rng.Range(1, 3), "NOTIFY_SILVERBOXES", "Rewarded {0} Silver Boxes");

    void GiveBriefcases(List<SceneObject> icons, Briefcase_Manager? grade, int n, string bannerKey, string banner)
    {
        // The layer is set again on each gift, because LandBriefcase left these reused icons on
        // the lower one.
        for (int i = 0; i < icons.Count; i++) SetLayer(icons[i], BriefcaseLayerPopped);
        float delay = PopOut(icons);
        var ui = GameUI.instance;
        if (GameHandler.instance is not null && ui is not null)
        {
            grade?.IncreaseTheAvailibleBriefcaseCount(n);
            AmountAnimationText(n, true, false, false, true);
        }
        for (int j = 0; j < icons.Count; j++)
        {
            // Same departure time as in FlyAll. The tween and LandBriefcase share it, so the layer
            // drops just as the flight begins.
            float start = delay + FlightStagger * j + FlightWait;
            // Not hidden on arrival, because LandBriefcase does that a moment later.
            Fly(icons[j], BriefcaseTarget, start, ui is null ? null : ui.AloneBoxAnimation, hide: false);
            StartRoutine(LandBriefcase(icons[j], start));
        }
        NotificationSystemManager.instance?.SendNotication_(LocalText.Format(bannerKey, banner, n.ToString(CultureInfo.InvariantCulture)));
    }

    static IEnumerator<Wait> LandBriefcase(SceneObject icon, float start)
    {
        yield return Wait.Seconds(start);
        SetLayer(icon, BriefcaseLayerLanding);
        yield return Wait.RealSeconds(BriefcaseHideAfter);
        icon.SetActive(false);
    }

    /// <summary>
    /// An icon without a DrawLayer is left as it is.
    /// </summary>
    static void SetLayer(SceneObject icon, int order)
    {
        var layer = icon.GetComponent<DrawLayer>();
        if (layer is not null) layer.SortingOrder = order;
    }

    /// <summary>Pops the icons out one after another; returns the stagger of the whole row.</summary>
    float PopOut(List<SceneObject> icons)
    {
        for (int i = 0; i < icons.Count; i++)
        {
            var t = icons[i].Transform;
            // The icons are reused, so a tween left from an earlier gift could still move or hide
            // one that is popping now.
            Tween.Kill(t);
            t.SetParent(InitialPositionParent);
            t.LocalScale = System.Numerics.Vector3.Zero;
            if (i < InitialPositions.Length) t.LocalPosition = InitialPositions[i].LocalPosition;
            icons[i].SetActive(true);
            // The pop position is local to InitialPositionParent, but the icon has to fly under
            // Parent. Keeping the world position across the change of parent stops it from
            // jumping.
            var world = t.Position;
            t.SetParent(Parent);
            t.Position = world;
            Tween.Scale(t, 1f, PopSeconds).SetEase(Ease.OutBounce).SetDelay(PopStagger * i);
        }
        // Five icons give 0.25 seconds; an empty list gives 0.
        return PopStagger * icons.Count;
    }

    void FlyAll(List<SceneObject> icons, Transform? target, float delay, Action? onArrival)
    {
        // With five icons and a delay of 0.25, departures run from 1.25 to 1.85 seconds after the
        // tap, 0.15 apart, and the last icon lands at 2.2.
        for (int j = 0; j < icons.Count; j++) Fly(icons[j], target, delay + FlightStagger * j + FlightWait, onArrival, hide: true);
    }

    static void Fly(SceneObject icon, Transform? target, float wait, Action? onArrival, bool hide)
    {
        // Without a target there is no flight, so neither the arrival callback nor the hiding
        // happens.
        if (target is null) return;
        // The target's position is read now, before the wait, so a counter that moves in the
        // meantime is not followed.
        Tween.Move(icon.Transform, target.Position, FlightSeconds).SetDelay(wait).SetEase(Ease.InSine).OnComplete(() =>
        {
            // Runs once per icon, so the counter's animation is triggered again at each landing.
            onArrival?.Invoke();
            if (hide) icon.SetActive(false);
        });
    }

    /// <summary>Writes "+amount" on the counter's bonus label: a whole number, or money text.</summary>
    public void AmountAnimationText(double amount, bool integeter, bool Coin, bool Gem, bool Breficase)
    {
        // The first true flag of Coin, Gem and Breficase decides the counter; with none set,
        // nothing is written. Gems and briefcases pass integeter as true, so 25 shows as "+25",
        // while cash goes through MoneyFormat.
        var ui = GameUI.instance;
        if (ui is null) return;
        TextLabel? label = null;
        if (Coin)
        {
            ui.UsedCoinBonus();
            label = ui.CashBonus;
        }
        else if (Gem)
        {
            ui.UsedGemBonus();
            label = ui.GemBonus;
        }
        else if (Breficase)
        {
            ui.UsedBriefcaseBonus();
            label = ui.BriefcaseBonus;
        }
        if (label is null) return;
        label.Text = "+" + (integeter ? amount.ToString(CultureInfo.InvariantCulture) : MoneyFormat.Default(amount));
    }

    public void UpdateUI() => GameUI.instance?.UpdateUI();

    /// <summary>
    /// Passes each scene reference held here through the clone's map, so that a cloned vehicle
    /// works with its own icons and TrafficPoints, not those of its template. A new field that
    /// refers to a scene object or component needs a line here too.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        TP = map.Remap(TP);
        GemsImagePrefab = map.Remap(GemsImagePrefab);
        CoinImagePrefab = map.Remap(CoinImagePrefab);
        NormalBriefcasePrefab = map.Remap(NormalBriefcasePrefab);
        SilverBriefcasePrefab = map.Remap(SilverBriefcasePrefab);
        Parent = map.Remap(Parent);
        InitialPositionParent = map.Remap(InitialPositionParent);
        InitialPositions = map.RemapAll(InitialPositions);
        CoinTarget = map.Remap(CoinTarget);
        GemTarget = map.Remap(GemTarget);
        BriefcaseTarget = map.Remap(BriefcaseTarget);
        Coins = map.RemapAll(Coins);
        Gems = map.RemapAll(Gems);
        NormalBriefcase = map.RemapAll(NormalBriefcase);
        SilverBriefcase = map.RemapAll(SilverBriefcase);
    }
}
