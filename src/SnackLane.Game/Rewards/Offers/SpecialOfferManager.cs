/*
 * Runs one limited-time offer from activation to its end and keeps its countdown across restarts.
 * OnEnable resumes a stored live offer one frame later, Update counts it down, and either expiry
 * or GiveReward ends it through DeactivateSpecialOffer. That step advances the stored number of
 * the current offer, so it must run once per live offer; TimerStart guards both ways in. The
 * remaining seconds and the time of saving are stored as a pair, from which the time away is
 * worked out. All offers share the same GameUI labels and buttons.
 */
using System.Globalization;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// One special offer of the chain: a bundle of hours of income, cash, briefcases and gems that stays live for
/// <see cref="Timer"/> seconds, across restarts, and makes room for the next offer when taken or expired.
/// </summary>
public sealed class SpecialOfferManager : Component
{
    /// <summary>
    /// One-based place in the chain, which must match the order of the directory's list. It is also
    /// part of the stored keys, so changing it cuts the offer off from its saved state.
    /// </summary>
    public int id = 1;
    public float hours = 1;
    public double Coins = 100;
    public int NormalBriefcase = 1;
    public int Gems = 100;
    public bool DailogOpened;
    /// <summary>The offer is live and counts down.</summary>
    public bool TimerStart;
    public float timeleft;
    /// <summary>Seconds the offer stays live.</summary>
    public float Timer = 3600;
    public Keys? keys;
    public TimeManager? TM;
    public GameUI? GUI;
    public GameHandler? GH;
    public ReferancesManager? RM;
    public RoutineHandle CorSpecialOfferAvailability;
    /// <summary>
    /// Tells Update when the countdown label is due, so the text is not rewritten on every frame.
    /// </summary>
    readonly CountdownCaption _caption = new();

    /// <summary>
    /// Keys and the clock are required and throw when missing, whereas the screen may be null, so
    /// its users check for that. Once found, each is kept.
    /// </summary>
    Keys K => keys ??= Keys.instance ?? throw new InvalidOperationException("An offer needs the scene's Keys.");
    TimeManager Clock => TM ??= TimeManager.instance ?? throw new InvalidOperationException("An offer needs the clock.");
    GameUI? Screen => GUI ??= GameUI.instance;

    /// <summary>Offers wake in chain order, so the directory lists them in it.</summary>
    protected override void Awake() => (RM ??= ReferancesManager.instance)?.SpeicalOfferManagers.Add(this);

    protected override void OnEnable()
    {
        // Only an offer without stored state gets defaults, and it starts as not live; writing
        // them on every enable would end an offer that is still running.
        if (!Prefs.HasKey(Key(GameConstants.SpecialOfferAvailability)))
        {
            K.Set_SpecialOfferAvailability(id, 0);
            K.Set_SpecialOfferTimer(id, Timer);
        }
        // Drops a resume still pending from an earlier enable, so that only one runs.
        StopRoutine(CorSpecialOfferAvailability);
        CorSpecialOfferAvailability = StartRoutine(DelayResume());
    }

    /// <summary>
    /// The invariant culture keeps the stored key the same whatever the device's language.
    /// </summary>
    string Key(string family) => family + id.ToString(CultureInfo.InvariantCulture);

    IEnumerator<Wait> DelayResume()
    {
        yield return Wait.Frame;
        if (CheckAvailability()) ActivateSpecialOffer(false, false);
    }

    /// <summary>The offer is live.</summary>
    public bool CheckAvailability() => K.Get_SpecialOfferAvailability(id) == 1;

    /// <summary>
    /// With firsttime the full Timer starts and is saved along with the current time. Otherwise the
    /// saved seconds are taken up again and the stored pair stays as it was, so seconds and saving
    /// time still match.
    /// </summary>
    public void ActivateSpecialOffer(bool firsttime, bool opendailog)
    {
        if (firsttime)
        {
            K.Set_SpecialOfferTimer(id, Timer);
            timeleft = Timer;
            Clock.SaveTime_SpecialOfferInString(id);
        }
        else timeleft = StoredSeconds.Checked(K.Get_SpecialOfferTimer(id), Timer, Key(GameConstants.SpecialOfferTimer));
        K.Set_CurrentSpecialOffer(id);
        K.Set_SpecialOfferAvailability(id, 1);
        var directory = RM ??= ReferancesManager.instance;
        // From here on the HUD button and the take button lead to this offer.
        if (directory is not null) directory.ChosenSpecialOfferManagerId = id;
        // With 1200 s stored and 500 s away, 700 s remain. After 2000 s away the result is held at
        // 0, and the next Update that takes it below zero ends the offer.
        if (!firsttime) timeleft = (float)Math.Max(timeleft - Clock.reduceTime_SpecialOffer(id), 0);
        TimerStart = true;
        _caption.Reset();
        // Writes the label at once instead of waiting for Update to find it due.
        ShowTimeLeft();
        if (opendailog) OpenSpecialOfferDailog();
        var ui = Screen;
        ui?.SpecialOfferExclamationMarkImage?.GameObject.SetActive(true);
        if (ui?.SpecialOfferOpenDailogButton is { } button) AttentionRock.Start(button.Transform);
    }

    public void DeactivateSpecialOffer()
    {
        // Counts on from the stored number, so a second call would skip an offer: 2 becomes 3,
        // then 4. Past the last of three offers it stands at 4, which SpecialOfferIdCheck refuses
        // once the directory has read it.
        K.Set_CurrentSpecialOffer(K.Get_CurrentSpecialOffer() + 1);
        TimerStart = false;
        K.Set_SpecialOfferAvailability(id, 0);
        var ui = Screen;
        ui?.SpecialOfferExclamationMarkImage?.GameObject.SetActive(false);
        if (ui?.SpecialOfferOpenDailogButton is { } button)
        {
            AttentionRock.Stop(button.Transform);
            button.GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!TimerStart) return;
        timeleft -= Time.DeltaTime;
        if (timeleft < 0f) DeactivateSpecialOffer();
        else if (_caption.Due(timeleft)) ShowTimeLeft();
    }

    void ShowTimeLeft()
    {
        TimeManager.ShowTimeInProperFormat(Screen?.SpecialOfferTimeLeftText, timeleft);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Nothing is saved for an offer that is not live.
        if (!paused || !TimerStart) return;
        K.Set_SpecialOfferTimer(id, timeleft);
        Clock.SaveTime_SpecialOfferInString(id);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || !TimerStart) return;
        // Works from the saved pair, not from the running timeleft, because Update may not have
        // counted the time away.
        timeleft = StoredSeconds.Remaining(K.Get_SpecialOfferTimer(id), Timer, Key(GameConstants.SpecialOfferTimer),
            Clock.reduceTime_SpecialOffer(id));
        // Saving both again starts a new interval, so the same absence is not subtracted twice:
        // 1000 s less 300 s away is stored as 700 s with a new saving time.
        K.Set_SpecialOfferTimer(id, timeleft);
        Clock.SaveTime_SpecialOfferInString(id);
    }

    public void OpenSpecialOfferDailog()
    {
        var ui = Screen;
        if (ui is null) return;
        // An offer of 1.5 hours reads "1.5 hr" with the English text.
        if (ui.SpecialOfferClockAmountText is not null) ui.SpecialOfferClockAmountText.Text = hours.ToString(CultureInfo.InvariantCulture) + LocalText.Get("OFFER_HOURS", " hr");
        if (ui.SpecialOfferCoinsAmountText is not null) ui.SpecialOfferCoinsAmountText.Text = MoneyFormat.Default(Coins);
        if (ui.SpecialOfferBriefcaseAmountText is not null) ui.SpecialOfferBriefcaseAmountText.Text = NormalBriefcase.ToString(CultureInfo.InvariantCulture);
        if (ui.SpecialOfferGemsAmountText is not null) ui.SpecialOfferGemsAmountText.Text = Gems.ToString(CultureInfo.InvariantCulture);
        ui.ShowOfferPanel(special: true);
        // GiveReward switches the shared button off, so each opening has to switch it on again.
        if (ui.SpecialOfferAcceptButton is not null) ui.SpecialOfferAcceptButton.Interactable = true;
    }

    /// <summary>
    /// The take button: grants the bundle and ends the offer, so the chain moves on. Only a live offer pays, so a
    /// dialog left open past the offer's end neither pays it nor moves the chain a second time.
    /// </summary>
    public void GiveReward()
    {
        if (!TimerStart) return;
        var ui = Screen;
        var wallet = GH ??= GameHandler.instance;
        if (wallet is not null)
        {
            // Income per second times hours times 3600: 20 a second for 2 hours pays 144,000.
            // Without a screen the income part is 0, but cash and gems are still paid.
            wallet.AddToBalance((ui?.getAmountPerSecond() ?? 0) * hours * 3600, false);
            wallet.AddToBalance(Coins, false);
            wallet.AddToGems(Gems, false);
        }
        (RM ??= ReferancesManager.instance)?.NormalBriefCaseManager?.IncreaseTheAvailibleBriefcaseCount(NormalBriefcase);
        ui?.UpdateUI();
        if (ui?.SpecialOfferAcceptButton is not null) ui.SpecialOfferAcceptButton.Interactable = false;
        OfferCelebration.Play(ui?.SpecialOfferAnimations);
        // Clears TimerStart, so another tap on the take button returns at the top without paying.
        DeactivateSpecialOffer();
    }

    /// <summary>
    /// A new cached reference to a scene component needs its own line here, like the five below.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        keys = map.Remap(keys);
        TM = map.Remap(TM);
        GUI = map.Remap(GUI);
        GH = map.Remap(GH);
        RM = map.Remap(RM);
    }
}
