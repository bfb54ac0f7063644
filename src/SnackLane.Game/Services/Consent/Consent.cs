using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Services;

/// <summary>
/// The consent panel: asks once whether the game may track play and personalise advertising, and keeps the answer.
/// A declined answer asks again at every start; an accepted one never again.
/// </summary>
public sealed class Consent : Component
{
    public const int NotAnswered = 0;
    public const int Declined = 1;
    public const int Accepted = 2;
    const int PolicyTextMaxBytes = 64 * 1024;
    static readonly TimeSpan PolicyTextTimeout = TimeSpan.FromSeconds(10);
    static readonly string[] WebPageMarks = ["head", "div", "element", "script"];

    /// <summary>True until the panel was considered once in this run of the application.</summary>
    public static bool firstRunOnly = true;

    public string privacyLink = "";
    public string privacyTextLink = "";
    public string PolicyText = LocalText.Get("CONSENT_TEXT", "To make this game more fun to you we track how to play it. For example we track when you complete or Fail a specific level /tWe also want to show you some personalized Advertisements but we need yout consent for it. Please make a choice.");
    public TextLabel? mText;
    public TextLabel? Heading;
    public SceneObject? AcceptButton;
    public SceneObject? DeclineButton;
    public SceneObject? PrivacyPolicyButton;
    /// <summary>The game's own privacy text, shown over the panel when no policy address is set.</summary>
    public SceneObject? PrivacyTextDialog;
    public GameUI? GUI;
    /// <summary>The game's audio listener: kept off until the first-time dialog is closed.</summary>
    public AudioListener? AL;
    public string appPackage = "";

    protected override void Start()
    {
        try
        {
            if (Heading is not null) Heading.Text = LocalText.Get("CONSENT_HEADING", "Consent Required!");
            appPackage = Engine.Current.Services.Device.AppIdentifier;
            int answer = getConsentValue();
            if (firstRunOnly || answer == Declined)
            {
                firstRunOnly = false;
                if (Engine.Current.Services.Device.IsInternetReachable && !string.IsNullOrEmpty(privacyTextLink))
                    StartRoutine(GetTextFromWWW());
                else enableAllButtons();
                GUI?.CurrentStateConsent();
            }
            if (answer == Accepted)
            {
                GameObject.SetActive(false);
                InitEveryThingAfterConsent(Accepted);
                // The screen controller may have started first and opened the first-time dialog: that dialog's
                // state stands, or its continue button would be the only thing left believing it is open.
                if (GUI is not null && GUI.FirstTimeDialog is { ActiveSelf: true }) GUI.CurrentStateDailog();
                else GUI?.CurrentStateMain();
            }
            if (answer != Accepted && Prefs.GetInt(GameConstants.FirstTimeDialog) == 0 && AL is not null) AL.Enabled = false;
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    protected override void OnApplicationQuit() => firstRunOnly = true;

    public void ConsentAccepted()
    {
        setContentValue(Accepted);
        GameObject.SetActive(false);
        InitEveryThingAfterConsent(Accepted);
        GUI?.CurrentStateMain();
        GUI?.ActivateFirstTimeDialog();
    }

    /// <summary>Nothing starts and the screen state stays: the panel asks again at the next start.</summary>
    public void ConsentDeclined()
    {
        setContentValue(Declined);
        GameObject.SetActive(false);
        InitEveryThingAfterConsent(Declined);
        GameEvents.RaiseConsentAnswered(Declined);
    }

    /// <summary>Opens the policy page; without an address the game's own text says what it keeps and sends.</summary>
    public void PrivacyPolicy()
    {
        if (!string.IsNullOrEmpty(privacyLink)) Engine.Current.Services.Device.OpenUrl(privacyLink);
        else PrivacyTextDialog?.SetActive(true);
    }

    public void setContentValue(int status) => Prefs.SetInt(GameConstants.ConsentValue, status);

    public int getConsentValue() => Prefs.GetInt(GameConstants.ConsentValue, NotAnswered);

    public void InitEveryThingAfterConsent(int ConsentValue)
    {
        if (ConsentValue == Accepted)
        {
            AdsManager.Instance?.AdsInitialization();
            NewAdsManager.instance?.InitializaSDK();
        }
        if (Prefs.GetInt(GameConstants.LanguageDialogShowed) != 0) return;
        Prefs.SetInt(GameConstants.LanguageDialogShowed, 1);
        GUI?.SetLanguageState();
    }

    public void enableAllButtons()
    {
        AcceptButton?.SetActive(true);
        DeclineButton?.SetActive(true);
        PrivacyPolicyButton?.SetActive(true);
    }

    /// <summary>
    /// Fetches the policy text; a page of markup rather than plain text is ignored, and a failure keeps the text
    /// shown. The buttons appear once the request has ended either way.
    /// </summary>
    public IEnumerator<Wait> GetTextFromWWW()
    {
        var request = Engine.Current.Services.WebText.Get(privacyTextLink, PolicyTextTimeout, PolicyTextMaxBytes);
        while (!request.IsDone) yield return Wait.Frame;
        var text = request.Error is null ? request.Text : null;
        if (text is not null)
        {
            if (!LooksLikeWebPage(text)) PolicyText = text;
            if (mText is not null) mText.Text = PolicyText;
        }
        enableAllButtons();
    }

    static bool LooksLikeWebPage(string text)
    {
        for (int i = 0; i < WebPageMarks.Length; i++)
            if (text.Contains(WebPageMarks[i], StringComparison.Ordinal)) return true;
        return false;
    }

    protected override void OnCloned(CloneMap map)
    {
        mText = map.Remap(mText);
        Heading = map.Remap(Heading);
        AcceptButton = map.Remap(AcceptButton);
        DeclineButton = map.Remap(DeclineButton);
        PrivacyPolicyButton = map.Remap(PrivacyPolicyButton);
        PrivacyTextDialog = map.Remap(PrivacyTextDialog);
        GUI = map.Remap(GUI);
        AL = map.Remap(AL);
    }
}
