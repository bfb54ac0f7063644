using System.Globalization;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The random gem offer: an endless cycle of random waits; 3.5 s after each one ends its dialog opens, over
/// whatever is on screen but the welcome back, while the next wait has already begun. The wait survives restarts.
/// </summary>
public sealed class RandomOfferManager : Component
{
    const float OpenDelay = 3.5f;
    const float WelcomeBackPollSeconds = 0.25f;
    const int GemOfferType = 1;

    public int id = 1;
    public float hours = 1;
    public double Coins = 100;
    public int NormalBriefcase = 1;
    /// <summary>The bundle: gems.</summary>
    public int Gems = 100;
    public bool DailogOpened;
    public string identifier = "";
    public bool TimerStart;
    public float timeleft;
    /// <summary>The range of a wait, in seconds.</summary>
    public float MinTimer = 600;
    public float MaxTimer = 1800;
    /// <summary>The current wait.</summary>
    public float Timer = 1800;
    public Keys? keys;
    public TimeManager? TM;
    public GameUI? GUI;
    public GameHandler? GH;
    public ReferancesManager? RM;
    public RoutineHandle CorRandomOfferDailog;

    Keys K => keys ??= Keys.instance ?? throw new InvalidOperationException("An offer needs the scene's Keys.");
    TimeManager Clock => TM ??= TimeManager.instance ?? throw new InvalidOperationException("An offer needs the clock.");
    GameUI? Screen => GUI ??= GameUI.instance;
    string TimerKey => GameConstants.RandomOfferTimer + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Offers wake in chain order, so the directory lists them in it.</summary>
    protected override void Awake() => (RM ??= ReferancesManager.instance)?.RandomOfferManagers.Add(this);

    protected override void OnEnable()
    {
        if (!Prefs.HasKey(GameConstants.RandomOfferAvailability + id.ToString(CultureInfo.InvariantCulture)))
        {
            Timer = Rng.Range(MinTimer, MaxTimer);
            K.Set_RandomOfferAvailability(id, 1);
            K.Set_RandomOfferTimer(id, Timer);
            ActivateSpecialOffer(true, false);
        }
        else ActivateSpecialOffer(false, false);
    }

    /// <summary>Starts a wait: a fresh random one, or the stored one less the time since it was saved.</summary>
    public void ActivateSpecialOffer(bool firsttime, bool opendailog)
    {
        if (firsttime)
        {
            Timer = Rng.Range(MinTimer, MaxTimer);
            K.Set_RandomOfferTimer(id, Timer);
            timeleft = Timer;
            Clock.SaveTime_RandomOfferInString(id);
        }
        else timeleft = StoredSeconds.Remaining(K.Get_RandomOfferTimer(id), MaxTimer, TimerKey, Clock.reduceTime_RandomOffer(id));
        K.Set_CurrentRandomOffer(id);
        K.Set_RandomOfferAvailability(id, 1);
        var directory = RM ??= ReferancesManager.instance;
        if (directory is not null) directory.ChosenRandomOfferManagerId = id;
        TimerStart = true;
        if (opendailog) OpenRandomOfferDailog();
    }

    public void DeactivateSpecialOffer()
    {
        TimerStart = false;
        K.Set_RandomOfferAvailability(id, 0);
    }

    protected override void Update()
    {
        if (!TimerStart) return;
        timeleft -= Time.DeltaTime;
        if (timeleft >= 0f) return;
        OpenRandomOfferDailog();
        DeactivateSpecialOffer();
        ActivateSpecialOffer(true, false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || !TimerStart) return;
        K.Set_RandomOfferTimer(id, timeleft);
        Clock.SaveTime_RandomOfferInString(id);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || !TimerStart) return;
        timeleft = StoredSeconds.Remaining(K.Get_RandomOfferTimer(id), MaxTimer, TimerKey, Clock.reduceTime_RandomOffer(id));
        K.Set_RandomOfferTimer(id, timeleft);
        Clock.SaveTime_RandomOfferInString(id);
    }

    /// <summary>Opens the gem offer 3.5 s from now; a later call replaces a pending opening.</summary>
    public void OpenRandomOfferDailog()
    {
        StopRoutine(CorRandomOfferDailog);
        CorRandomOfferDailog = StartRoutine(DelayOpen());
    }

    IEnumerator<Wait> DelayOpen()
    {
        yield return Wait.Seconds(OpenDelay);
        // A wait that ran out while the game was closed ends at launch: it must not hide the report of the time away.
        while (Screen is { CurrentState: GameUI.State.WelcomeBackPanel }) yield return Wait.Seconds(WelcomeBackPollSeconds);
        var directory = RM ??= ReferancesManager.instance;
        if (directory is not null) directory.ChoseRandomRewardType = GemOfferType;
        var ui = Screen;
        if (ui is null) yield break;
        if (ui.RandomGemOfferGemsAmountText is not null) ui.RandomGemOfferGemsAmountText.Text = Gems.ToString(CultureInfo.InvariantCulture);
        ui.ShowOfferPanel(special: false);
        if (ui.RandomGemOfferAcceptButton is not null) ui.RandomGemOfferAcceptButton.Interactable = true;
    }

    /// <summary>The take button: grants the gems.</summary>
    public void GiveReward()
    {
        var ui = Screen;
        (GH ??= GameHandler.instance)?.AddToGems(Gems, false);
        ui?.UpdateUI();
        if (ui?.RandomGemOfferAcceptButton is not null) ui.RandomGemOfferAcceptButton.Interactable = false;
        OfferCelebration.Play(ui?.RandomGemOfferAnimations);
    }

    protected override void OnCloned(CloneMap map)
    {
        keys = map.Remap(keys);
        TM = map.Remap(TM);
        GUI = map.Remap(GUI);
        GH = map.Remap(GH);
        RM = map.Remap(RM);
    }
}
