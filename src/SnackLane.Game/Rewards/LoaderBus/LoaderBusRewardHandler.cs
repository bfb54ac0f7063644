using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The loader bus: each watched video loads one reward box, up to one per slot. The first box starts the
/// delivery timer, later ones do not extend it; when it runs out the bus is ready and one press pays every loaded
/// box. The state survives restarts through the preference store and the clock's stamp.
/// </summary>
public sealed partial class LoaderBusRewardHandler : Component
{
    public const string UnavailableCaption = "Unavailible";
    public const string LoadCaption = "Load Bus!";
    /// <summary>Vertical anchor above the dialog where boxes wait before they drop in.</summary>
    const float AboveY = 1500f;
    const float DropSeconds = 0.5f;
    const float ShadowDelay = 1f;
    const float DriveSeconds = 0.5f;

    public static LoaderBusRewardHandler? instance;

    public TimeManager? TM;
    public GameUI? GUI;
    public Keys? key;
    /// <summary>The bus picture that drives in.</summary>
    public Transform? LoaderBus;
    public Transform? LoaderInitialPos;
    public Transform? LoaderFinalPosition;
    public int BoxesCount = 1;
    /// <summary>The boxes on the bus, one per slot; their count is the capacity.</summary>
    public SceneObject[] Boxes = [];
    public SceneObject[] DialogBoxes = [];
    public float[] YValueOfDialogBoxes = [];
    public Transform[] Items = [];
    public Transform[] InitialPosition = [];
    public Transform[] FinalPositions = [];
    public SceneObject? RewardGivenDialog;
    public SceneObject? RewardItems;
    public TextLabel? DeliveryTimer_Text;
    public TextLabel? LoadBtn_Text;
    public SceneObject? YourRewardText;
    public Button? LoadBus_Btn;
    public Button? ReadyToGiveReward_Btn;
    public bool RewardGive;
    /// <summary>Seconds a delivery takes.</summary>
    public float TimeSet = 100;
    public float timeLeft = 100;
    public int tempBoxCount = 1;
    public Image[] ThikImages = [];
    public Sprite? GreyButtonImage;
    public Sprite? NormalButtonImage;
    public Color OnColor = Color.White;
    public Color OffColor = Color.White;
    public SceneObject? BusReadyIndicator;
    /// <summary>The load button is disabled.</summary>
    public bool Donttouch;
    public Briefcase_Manager? NormalBriefcase;

    int _shownSecond = -1;

    int Capacity => Boxes.Length;
    Keys? K => key ?? Keys.instance;
    TimeManager? Clock => TM ?? TimeManager.instance;

    protected override void Awake()
    {
        instance ??= this;
        YValueOfDialogBoxes = new float[DialogBoxes.Length];
        for (int i = 0; i < DialogBoxes.Length; i++) YValueOfDialogBoxes[i] = DialogBoxes[i].Transform.LocalPosition.Y;
        var k = K;
        if (k is null) return;
        if (!Prefs.HasKey(GameConstants.LoaderBusInitialization))
        {
            k.Set_LoaderBusInitialization(1);
            k.Set_LoaderBusBoxNumber(0);
            k.Set_LoaderRewardTimerReady(0);
            BoxesCount = 0;
            RewardGive = false;
            HideAllBoxes();
            timeLeft = TimeSet;
        }
        else
        {
            BoxesCount = StoredBoxCount();
            if (k.Get_LoaderRewardTimerReady() == 1)
            {
                RewardGive = true;
                CollectLook();
            }
            else
            {
                RewardGive = false;
                LoadLook();
                CheckCapacity();
                if (BoxesCount >= 1) CatchUp();
            }
        }
        ShowBoxes(BoxesCount);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The stored box count; one that no bus could hold reads as empty, with a log line.</summary>
    int StoredBoxCount()
    {
        int stored = K?.Get_LoaderBusBoxNumber() ?? 0;
        if (stored >= 0 && stored <= Capacity) return stored;
        Log.Error("Preference \"" + GameConstants.LoaderBusBoxNumber + "\" holds " + stored + " boxes; the bus reads as empty.");
        K?.Set_LoaderBusBoxNumber(0);
        return 0;
    }

    /// <summary>
    /// The time left less the time since it was stored, within 0 and a whole delivery: a clock set back (or a
    /// stored value out of range) never lengthens it.
    /// </summary>
    void CatchUp()
    {
        var k = K!;
        float stored = k.Get_LoaderRewardTimeLeft();
        if (!float.IsFinite(stored)) stored = 0;
        long since = Clock?.reduceTime_loader() ?? 0;
        timeLeft = (float)Math.Clamp(stored - since, 0, TimeSet);
        k.Set_LoaderRewardTimeLeft(timeLeft);
    }

    protected override void Update()
    {
        if (RewardGive || BoxesCount == 0) return;
        timeLeft -= Time.DeltaTime;
        if (timeLeft <= 0)
        {
            DeliveryTimer_Text?.GameObject.SetActive(false);
            RewardGive = true;
            K?.Set_LoaderRewardTimerReady(1);
            CollectLook();
            return;
        }
        if (DeliveryTimer_Text is null) return;
        DeliveryTimer_Text.GameObject.SetActive(true);
        // The label changes once a second and is read only in the open dialog, so it is written only then.
        int second = (int)timeLeft;
        if (!DeliveryTimer_Text.GameObject.ActiveInHierarchy) _shownSecond = -1;
        else if (second != _shownSecond)
        {
            _shownSecond = second;
            TimeManager.ShowTimeInProperFormat(DeliveryTimer_Text, timeLeft);
        }
    }

    protected override void OnApplicationFocus(bool focus)
    {
        var k = K;
        if (RewardGive || BoxesCount == 0 || k is null) return;
        if (focus) CatchUp();
        k.Set_LoaderRewardTimeLeft(timeLeft);
        Clock?.SaveTime_Loader();
    }

    /// <summary>The load button: asks for a loader-bus video unless the button is disabled.</summary>
    public void Btn_LoadBus_Reward()
    {
        if (Donttouch) return;
        AdsManager.Instance?.GiveLoaderBusReward();
    }

    /// <summary>A watched video loads one box; the first box of a delivery starts its timer.</summary>
    public void GiveLoaderReward()
    {
        var k = K;
        if (k is null) return;
        int n = StoredBoxCount();
        BoxesCount = Math.Min(n + 1, Capacity);
        k.Set_LoaderBusBoxNumber(BoxesCount);
        if (n < Capacity)
        {
            ShowBoxes(BoxesCount);
            if (n == 0)
            {
                timeLeft = TimeSet;
                k.Set_LoaderRewardTimeLeft(timeLeft);
                Clock?.SaveTime_Loader();
                RewardGive = false;
                k.Set_LoaderRewardTimerReady(0);
                _shownSecond = -1;
            }
        }
        CheckCapacity();
    }

    void CheckCapacity()
    {
        if (BoxesCount < Capacity) return;
        SetLoadButtonLook(GreyButtonImage, OffColor, false);
        Donttouch = true;
        ShowLoadCaption();
    }

    /// <summary>"Load" while a box fits, else "Unavailable"; also written again when the language changes.</summary>
    public void ShowLoadCaption()
    {
        if (LoadBtn_Text is null) return;
        LoadBtn_Text.Text = BoxesCount < Capacity
            ? LocalText.Get("LOADERBUS LOAD", LoadCaption)
            : LocalText.Get("LOADERBUS UNAVAILABLE", UnavailableCaption);
    }

    void SetLoadButtonLook(Sprite? sprite, Color caption, bool outline)
    {
        if (LoadBus_Btn?.TargetGraphic is Image image && sprite is not null) image.Sprite = sprite;
        if (LoadBtn_Text is null) return;
        LoadBtn_Text.Color = caption;
        LoadBtn_Text.Outline = outline;
    }

    /// <summary>The delivery waits: loading is off, the collect button pops in and the bus shows its mark.</summary>
    void CollectLook()
    {
        SetLoadButtonLook(GreyButtonImage, OffColor, false);
        Donttouch = true;
        LoadBus_Btn?.GameObject.SetActive(false);
        if (ReadyToGiveReward_Btn is { } collect)
        {
            collect.GameObject.SetActive(true);
            Tween.Kill(collect.Transform);
            collect.Transform.LocalScale = Vector3.Zero;
            Tween.Scale(collect.Transform, 1f, DropSeconds).SetEase(Ease.OutBack);
        }
        BusReadyIndicator?.SetActive(true);
    }

    void LoadLook()
    {
        SetLoadButtonLook(NormalButtonImage, OnColor, true);
        Donttouch = false;
        BusReadyIndicator?.SetActive(false);
        LoadBus_Btn?.GameObject.SetActive(true);
        ReadyToGiveReward_Btn?.GameObject.SetActive(false);
    }

    public void OpenDialogChangeStatus()
    {
        var ui = GUI ?? GameUI.instance;
        if (ui is not null) ui.CurrentState = GameUI.State.LoaderBusRewadPanel;
    }

    public void CloseDialogChangeStatus()
    {
        var ui = GUI ?? GameUI.instance;
        if (ui is not null) ui.CurrentState = GameUI.State.Main;
    }

    /// <summary>The bus drives in from its start to its end position.</summary>
    public void LoaderBusAnimation()
    {
        if (LoaderBus is null || LoaderInitialPos is null || LoaderFinalPosition is null) return;
        Tween.Kill(LoaderBus);
        LoaderBus.LocalPosition = LoaderInitialPos.LocalPosition;
        Tween.MoveLocal(LoaderBus, LoaderFinalPosition.LocalPosition, DriveSeconds).SetEase(Ease.Linear);
    }
}
