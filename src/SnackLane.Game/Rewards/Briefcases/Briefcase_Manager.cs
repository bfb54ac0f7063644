using System.Globalization;
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Sounds;
using SnackLane.Ui;
using G = SnackLane.Core.GameConstants;

namespace SnackLane.Rewards;

/// <summary>
/// One grade of briefcases: its stock, the briefcase being opened (kept across restarts), the reveal of its
/// reward cards, buying one for gems, and the HUD button's attention mark. Every feature that grants briefcases
/// goes through <see cref="IncreaseTheAvailibleBriefcaseCount"/>.
/// </summary>
public sealed partial class Briefcase_Manager : Component
{
    const float PopInSeconds = 0.25f;
    const float NotEnoughGemsSeconds = 2f;

    public BriefcaseType BriefcaseCurrenttype;
    /// <summary>The last grade component that woke.</summary>
    public static Briefcase_Manager? instance;
    public string MyType_Name = G.BriefcaseTypeNormal;
    public int BriefcaseRewardCount = 3;
    public int GemsCount = 180;
    /// <summary>Most briefcases one grade holds; a stored stock past it is not believed.</summary>
    public int MaxStock = 999;
    public Keys? keys;
    public GameHandler? GH;
    public GameUI? GUI;
    public Briefcase_Info Briefcase = new();
    public Sprite? MyBriefcaseSprite;
    /// <summary>Set n - 1 holds the card slots of a line-up of n cards, local to <see cref="Parent"/>.</summary>
    public Vector3[][] postions = [];
    public List<Sprites> Current_Obj = new();
    /// <summary>Cards made at wake: set 0 cash, set 1 gems, set 2 hours.</summary>
    public Sprites[][] AvailableObjs = [];
    public int[] AvailableObjsCount = new int[3];
    public SceneObject? Prefab_Coins;
    public SceneObject? Prefab_Gems;
    public SceneObject? Prefab_EarningHours;
    public Transform? Parent;
    public Transform? CoinsHitTargetPosition;
    public Transform? GemsHitTargetPosition;
    public Transform? OpenBriefCaseParent;
    /// <summary>Where a new card is first placed, local to <see cref="Parent"/>.</summary>
    public Vector3 PopUpInitialPosition;
    public SceneObject? Briefcase_ReadytoOpen_Parent;
    public SceneObject? Buy_Briefcase;
    public TextLabel? BuyBriefcaseGems_Text;
    public Button? BuyBriefcaseButton;
    public TextLabel? RewardCountText;
    public TextLabel? AvailibleRewardCount;
    public SceneObject? AvailibleRewardCount_Parent;
    public Button? MyBriefcaseButton;
    public TextLabel? RewardCountTexInsideGivenPhase;
    public ButtonCredentials? BriefcaseBtn;
    /// <summary>A line-up is running; taps on open are ignored.</summary>
    public bool block;
    public Transform? BreifcaseOpenBtn;
    public Transform? BriefCase_Continue_Btn;
    /// <summary>The short "not enough gems" pop-up.</summary>
    public SceneObject? NotEnoughGems;

    const int CardsPerSet = 5;

    Keys? K => keys ?? Keys.instance;
    GameHandler? Wallet => GH ?? GameHandler.instance;
    GameUI? Screen => GUI ?? GameUI.instance;

    protected override void Awake()
    {
        instance = this;
        MyType_Name = BriefcaseCurrenttype == BriefcaseType.Silver ? G.BriefcaseTypeSilver : G.BriefcaseTypeNormal;
        MakeCards();
        if (K is { } k && !Prefs.HasKey(G.Briefcase_Creation))
        {
            k.Set_BriefcaseCreation(1);
            Briefcase = Fresh();
            SaveThisBriefcase();
        }
        else Briefcase = LoadRecord();
        UpdateUI();
    }

    protected override void Start() => CheckExclamationMarkBriefcase();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void MakeCards()
    {
        var templates = new[] { Prefab_Coins, Prefab_Gems, Prefab_EarningHours };
        AvailableObjs = new Sprites[templates.Length][];
        for (int set = 0; set < templates.Length; set++)
        {
            var cards = new List<Sprites>(CardsPerSet);
            for (int i = 0; templates[set] is { } template && i < CardsPerSet; i++)
            {
                var card = SceneObject.Instantiate(template, Parent?.GameObject);
                card.SetActive(false);
                if (card.GetComponent<Sprites>() is { } s) cards.Add(s);
            }
            AvailableObjs[set] = cards.ToArray();
        }
        AvailableObjsCount = new int[templates.Length];
    }

    Briefcase_Info Fresh() => new() { OpenRewardCount = BriefcaseRewardCount };

    /// <summary>
    /// The stored record, checked field by field: a stock outside 0..<see cref="MaxStock"/> reads as 0 and a
    /// half-open briefcase that could not have been stored starts over; either costs one log line.
    /// </summary>
    Briefcase_Info LoadRecord()
    {
        string key = G.NormalBriefcase + MyType_Name;
        var stored = PrefEncoding.GetRecord(key, CoreJsonContext.Default.Briefcase_Info);
        if (stored is null)
        {
            if (Prefs.HasKey(key)) Log.Error("Briefcase record \"" + key + "\" is unreadable; a new one is used.");
            return Fresh();
        }
        bool bad = false;
        if (stored.TotalNumberOfAvailibleBriefcase < 0 || stored.TotalNumberOfAvailibleBriefcase > MaxStock)
        {
            stored.TotalNumberOfAvailibleBriefcase = 0;
            bad = true;
        }
        if (!OpeningIsSound(stored))
        {
            stored.OpenRewardCount = BriefcaseRewardCount;
            stored.CombinationAssign = false;
            stored.RewardCombination = new int[10];
            bad = true;
        }
        if (bad) Log.Error("Briefcase record \"" + key + "\" held impossible counts; they read as their defaults.");
        return stored;
    }

    bool OpeningIsSound(Briefcase_Info info)
    {
        if (info.OpenRewardCount < 1 || info.OpenRewardCount > BriefcaseRewardCount) return false;
        if (!info.CombinationAssign) return true;
        var row = info.RewardCombination;
        if (row is null || row.Length < info.OpenRewardCount) return false;
        for (int i = 0; i < row.Length; i++)
            if (!BriefcaseCombination.IsCode(row[i])) return false;
        return true;
    }

    public void SaveThisBriefcase() => K?.Set_Briefcase(MyType_Name, Briefcase);

    /// <summary>The grant entry of every feature: adds to the stock (up to its capacity), saves, marks the HUD.</summary>
    public void IncreaseTheAvailibleBriefcaseCount(int count)
    {
        if (count <= 0) return;
        long stock = (long)Briefcase.TotalNumberOfAvailibleBriefcase + count;
        Briefcase.TotalNumberOfAvailibleBriefcase = (int)Math.Min(stock, MaxStock);
        SaveThisBriefcase();
        UpdateUI();
        CheckExclamationMarkBriefcase();
    }

    /// <summary>Whether the panel's shared views currently serve this grade.</summary>
    bool Shown => ReferancesManager.instance?.Get_SelectedBriefcase() is not { } selected || selected == this;

    public void UpdateUI()
    {
        int stock = Briefcase.TotalNumberOfAvailibleBriefcase;
        if (AvailibleRewardCount is not null) AvailibleRewardCount.Text = stock.ToString(CultureInfo.InvariantCulture);
        AvailibleRewardCount_Parent?.SetActive(stock > 0);
        if (!Shown) return;
        int left = Briefcase.OpenRewardCount;
        if (RewardCountText is not null)
            RewardCountText.Text = left.ToString(CultureInfo.InvariantCulture)
                + LocalText.Counted(left, "BRIEFCASE REWARDS_ONE", " Reward!", "BRIEFCASE REWARDS_FEW", " Reward!", "BRIEFCASE REWARDS", " Reward!");
        Buy_Briefcase?.SetActive(stock <= 0);
        Briefcase_ReadytoOpen_Parent?.SetActive(stock > 0);
        if (BuyBriefcaseGems_Text is not null) BuyBriefcaseGems_Text.Text = GemsCount.ToString(CultureInfo.InvariantCulture);
        if (RewardCountTexInsideGivenPhase is not null)
            RewardCountTexInsideGivenPhase.Text = Briefcase.OpenRewardCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The buy view when the stock is empty, else the open view.</summary>
    public void BriefcasesAvailability() => UpdateUI();

    /// <summary>Rocks the HUD briefcase button while either grade has a briefcase in stock.</summary>
    public void CheckExclamationMarkBriefcase()
    {
        var directory = ReferancesManager.instance;
        if (directory is null || BriefcaseBtn is null) return;
        bool waiting = directory.NormalBriefCaseManager is { Briefcase.TotalNumberOfAvailibleBriefcase: > 0 }
            || directory.SilverBriefCaseManager is { Briefcase.TotalNumberOfAvailibleBriefcase: > 0 };
        BriefcaseBtn.ShowMark(waiting);
        if (waiting) AttentionRock.Start(BriefcaseBtn.Transform);
        else AttentionRock.Stop(BriefcaseBtn.Transform);
    }

    /// <summary>Buys one briefcase of grade <paramref name="BM"/> for this grade's gem price.</summary>
    public void BuyThisBriefase(Briefcase_Manager BM)
    {
        var wallet = Wallet;
        if (wallet is null) return;
        if (wallet._totalGems >= GemsCount)
        {
            wallet.SetGems(Math.Max(wallet._totalGems - GemsCount, 0));
            BM.IncreaseTheAvailibleBriefcaseCount(1);
            BM.BriefcasesAvailability();
            var ui = Screen;
            if (ui is not null) ui.CurrentState = GameUI.State.BriefcasePanel;
            ui?.UpdateUI();
            BM.UpdateUI();
            CheckExclamationMarkBriefcase();
            return;
        }
        if (NotEnoughGems is not null)
        {
            NotEnoughGems.SetActive(true);
            StopRoutine(_notEnoughHide);
            _notEnoughHide = StartRoutine(DelayHide(NotEnoughGems));
        }
        GameSoundsHandler.instance?.DailogAppearSound(true);
    }

    RoutineHandle _notEnoughHide;

    static IEnumerator<Wait> DelayHide(SceneObject popUp)
    {
        yield return Wait.Seconds(NotEnoughGemsSeconds);
        popUp.SetActive(false);
    }

    /// <summary>Shows the cards of the briefcase being opened, or hides every card.</summary>
    public void OnOffDialog(bool value)
    {
        if (value)
            for (int i = 0; i < Current_Obj.Count; i++) Current_Obj[i].GameObject.SetActive(true);
        else
            for (int set = 0; set < AvailableObjs.Length; set++)
                for (int i = 0; i < AvailableObjs[set].Length; i++) AvailableObjs[set][i].GameObject.SetActive(false);
        UpdateUI();
    }

    /// <summary>The open button pops in and the continue button goes.</summary>
    public void OpenBriefcase_ForAnimation()
    {
        if (BriefCase_Continue_Btn is { } next) next.LocalScale = Vector3.Zero;
        if (BreifcaseOpenBtn is not { } open) return;
        Tween.Kill(open);
        open.LocalScale = Vector3.Zero;
        Tween.Scale(open, 1f, PopInSeconds).SetEase(Ease.Linear);
    }

    public void Set_Text_RewardCount(TextLabel t) => t.Text = Briefcase.OpenRewardCount.ToString(CultureInfo.InvariantCulture);

    public void ReplaceImageWithMySprite(Image ima)
    {
        if (MyBriefcaseSprite is null) return;
        ima.Sprite = MyBriefcaseSprite;
        ima.SetNativeSize();
    }
}
