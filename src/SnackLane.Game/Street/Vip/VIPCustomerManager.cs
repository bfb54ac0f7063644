using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street.Customers;
using SnackLane.Street.Traffic;
using SnackLane.Ui;

namespace SnackLane.Street.Vip;

/// <summary>
/// The VIP: a tapped VIP vehicle or walker opens the VIP dialog with a cash offer, paid after the VIP video (the
/// tutorial's vehicle pays without one); a paid vehicle drives off and brings every owned shop two customers and a
/// larger crowd. Between visits the walkers take turns strolling to a spot with their sparkle.
/// </summary>
public sealed partial class VIPCustomerManager : Component
{
    public const float PayoutDelay = 0.2f;
    public const float LeaveAfterPayout = 5f;
    public const string CollectCaption = "Collect";

    public static VIPCustomerManager? instance;

    public sealed class Positions
    {
        public Transform[] Pos = [];
    }

    public sealed class Counts
    {
        public int Count;
    }

    public Positions[] StartingPoints = [];
    public Positions[] StandingPoints = [];
    public Positions[] ReturnPoints = [];
    public Counts[] StartingPoints_Count = [];
    public Counts[] StandingPoints_Count = [];
    public Counts[] ReturnPoints_Count = [];
    public Transform? VipCustomerParent;
    public SceneObject[] VIPCustomersPrefab = [];
    public List<SceneObject> VipCustomers = new();
    public bool VipCustomerMovement;
    public float Animation_Speed = 15f;
    public SceneObject? CurrentVipCustomer;
    public int CustomerSend;
    public double RewardAmount = 1;
    /// <summary>The offer of a street without earnings: the least a young street's floor pays.</summary>
    public const double ZeroIncomeOffer = 1000;
    public bool BeforeStay;
    public bool afterStay;
    public int Leftindex;
    public int SubLeftIndex;
    public CustomerManager_References? CMR;
    public TrafficPoints? CurrentVipVehile;
    public bool giverewardbool;

    // The dialog's widgets; the screen controller leaves them to this feature.
    public SceneObject? VIPDialogDialog;
    public TextLabel? VIPDialogAmountText;
    public TextLabel? VIPButtonDiscriptionText;
    public Image? VIPSpriteImage;
    public Sprite? VIPNoAdsprite;
    public Sprite? VIPWatchAddSprite;

    // A video asked for and not yet paid: a second press would pay the offer twice.
    bool _videoAsked;

    protected override void Awake()
    {
        instance ??= this;
        StartingPoints_Count = Zeroed(StartingPoints.Length);
        StandingPoints_Count = Zeroed(StandingPoints.Length);
        ReturnPoints_Count = Zeroed(ReturnPoints.Length);
        VipCustomers.Clear();
        for (int i = 0; i < VIPCustomersPrefab.Length; i++)
        {
            var walker = SceneObject.Instantiate(VIPCustomersPrefab[Rng.Range(0, VIPCustomersPrefab.Length)], VipCustomerParent?.GameObject);
            walker.Transform.Position = Transform.Position;
            walker.SetActive(false);
            VipCustomers.Add(walker);
        }
    }

    protected override void Start()
    {
        CMR ??= CustomerManager_References.instance;
        // The walkers take turns from the start; the dialog's controls only send the current one home.
        SendCustomerRandomly();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static Counts[] Zeroed(int n)
    {
        var counts = new Counts[n];
        for (int i = 0; i < n; i++) counts[i] = new Counts();
        return counts;
    }

    public void SetCurrentVipVehicle(TrafficPoints TP) => CurrentVipVehile = TP;

    public TrafficPoints? GetCurrentVipVehicle() => CurrentVipVehile;

    /// <summary>The offer: 70 to 100 per cent of the street's total earnings, with a floor for a young street.</summary>
    public void AssignReward()
    {
        double total = PersistData.instance?.TotalEarningFromBussinesses() ?? 0;
        RewardAmount = total * Rng.Range(70f, 100f) / 100;
        if (RewardAmount < 1000 && UnitsOfShop(2) >= 2) RewardAmount = Rng.Range(5000, 10000);
        else if (RewardAmount < 1000 && UnitsOfShop(1) >= 2) RewardAmount = Rng.Range(1000, 100000);
        // A street earning nothing yet (no shop owned, as in a fresh town) would be offered 0 for a video.
        if (!(RewardAmount > 0)) RewardAmount = ZeroIncomeOffer;
        if (VIPDialogAmountText is not null) VIPDialogAmountText.Text = MoneyFormat.Default(RewardAmount);
        HoldWalker();
    }

    static int UnitsOfShop(int index)
    {
        var shops = PersistData.instance?.BusinessesHandlers;
        if (shops is null || index >= shops.Count || shops[index] is not { } shop) return 0;
        return shop.BusinessInfo.BusinessCount;
    }

    /// <summary>Shows the dialog with the icon of a free collect (tutorial) or of a video.</summary>
    public void OpenDialog(bool free)
    {
        if (VIPSpriteImage is not null)
        {
            VIPSpriteImage.Sprite = free ? VIPNoAdsprite : VIPWatchAddSprite;
            VIPSpriteImage.SetNativeSize();
        }
        if (VIPButtonDiscriptionText is not null) VIPButtonDiscriptionText.Text = LocalText.Get(CollectCaption, CollectCaption);
        _videoAsked = false;
        VIPDialogDialog?.SetActive(true);
        GameSoundsHandler.instance?.NotificationSound();
    }

    /// <summary>The dialog's collect: at once for the tutorial's vehicle, else after the VIP video.</summary>
    public void GiveRewardBtn()
    {
        if (CurrentVipVehile is { TutorialVehicle: true })
        {
            GiveReward();
            return;
        }
        if (_videoAsked) return;
        var ads = AdsManager.Instance;
        if (ads is null) Log.Error("No ads component: the VIP video cannot be asked for.");
        else
        {
            _videoAsked = true;
            ads.GiveLimoCoinsReward();
        }
    }

    /// <summary>The payout, one at a time: confetti, the cash 0.2 s later, and the vehicle off with its drop-off.</summary>
    public void GiveReward()
    {
        if (giverewardbool) return;
        giverewardbool = true;
        _videoAsked = false;
        var ads = AdsManager.Instance;
        if (ads is not null) ads.StartRoutine(ads.ShowCeleberationParticles(0f));
        StartRoutine(DelayPayout());
    }

    IEnumerator<Wait> DelayPayout()
    {
        yield return Wait.Seconds(PayoutDelay);
        giverewardbool = false;
        GameHandler.instance?.AddToBalance(RewardAmount);
        VIPDialogDialog?.SetActive(false);
        GameUI.instance?.CurrentStateMain();
        // A walker's visit has no vehicle to send home.
        if (CurrentVipVehile is { } vehicle)
        {
            vehicle.HeadBackHome(LeaveAfterPayout);
            vehicle.SendRewardedCustomers();
            vehicle.CI?.ArrowOnOff(false);
        }
        SendVipHome();
    }

    /// <summary>The dismiss: the VIP vehicle leaves at once and the walkers take their turns again.</summary>
    public void SendBackHomeVip()
    {
        _videoAsked = false;
        VIPDialogDialog?.SetActive(false);
        CurrentVipVehile?.HeadBackHome(0f);
        SendVipHome();
    }

    /// <summary>Switches the running look of every walker.</summary>
    public void MakeCustomerMoveFast(bool value)
    {
        for (int i = 0; i < VipCustomers.Count; i++)
            VipCustomers[i].GetComponent<CustomerAnimator>()?.An?.SetBool(CustomerAnimator.IsRunning, value);
    }
}
