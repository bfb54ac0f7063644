using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Business;

/// <summary>
/// A shop's panel, on the shop's own object: the purchase view of a locked shop, the owned view with its texts,
/// buttons and production bar, kept in step with the wallet.
/// </summary>
public sealed partial class BusinessUI : Component
{
    /// <summary>117/256 in every channel: the portrait of a manager not hired yet.</summary>
    public static readonly Color ManagerMissingTint = new(117f / 256f, 117f / 256f, 117f / 256f, 1f);

    public BusinessHandler? Business;

    public SceneObject? PurchasePanel;
    public SceneObject? PurchasedPanel;
    public Button? BuyBusinessButton;
    public Button? UnlockBusinessButton;
    public Button? BuyButton;
    public TextLabel? BuyButtonText;
    public TextLabel? BuyButtonScaleText;
    /// <summary>The name on the building and the buy button's caption, which the language component rewrites.</summary>
    public TextLabel? _storeNameText;
    public TextLabel? _buyText;
    /// <summary>The buy button's looping pulse: it plays while the next unit is affordable.</summary>
    public Tweener BuyUpgradeAnimationBtn;

    public TextLabel? StoreCountText;
    public TextLabel? StoreProfitText;
    public TextLabel? PerCollectText;
    public TextLabel? _storeEarning;
    public TextLabel? CollectText;
    /// <summary>Where the purchase particle appears.</summary>
    public TextLabel? TimeLeftText;

    public Image? UpgradeStoreFillBar;
    public TextLabel? UpgradeStoreCountText;
    public TextLabel? TapUpgradeCountText;
    public ProgressBar? ProgressBar;
    public SceneObject? BonusEarningObject;

    public Image? _managerIcon;
    /// <summary>Keeps the portrait's own colour instead of the hire-state tint.</summary>
    public bool inactiveColor;
    public Sprite? _buildingSprite;
    /// <summary>The image that shows the empty lot and then the building; the panel object's own image when unset.</summary>
    public Image? _panelImage;
    public Sprite? _buyButtonOrginalSprite;
    public Sprite? _buyButtonFadeSprite;
    public Sprite? _upgradeButtonOrginalSprite;
    public Sprite? _upgradeButtonFadeSprite;
    public SceneObject? Fences;
    public ParticleEffect? Ripple;
    public RoutineHandle EmissionCor;
    public ParticleEffect? _simpleUpGradeParticle;

    /// <summary>Purchases on this panel, counted up to <see cref="MostCountedPurchases"/>: the tutorial reads it.</summary>
    public int bussinessUpgradeCount;

    // Last values written, so the fixed step rewrites a label only when its number changed.
    double _shownEarning = double.NaN;
    decimal _shownCollect;
    bool _collectShown;
    double _shownUnlockPrice = double.NaN;
    // The buy buttons' parts, looked up on every balance change.
    ButtonParts _lockedButton, _ownedButton;

    // Awake rather than Start: the wallet announces its first balance before this panel's Start runs.
    protected override void Awake()
    {
        Business ??= GameObject.GetComponent<BusinessHandler>();
        _panelImage ??= GameObject.GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        GameHandler.OnUpdateBalance += UpdateUI;
        BusinessHandler.OnUpdateProfit += UpdateStoreProfit;
        PersistData.OnloadDataComplete += UpdateUI;
        GameEvents.LanguageChanged += UpdateBuyButton;
        StartRoutine(DelayChangeStoreNameText());
    }

    static IEnumerator<Wait> DelayChangeStoreNameText()
    {
        yield return Wait.Seconds(2);
        ELLocaleManager.sinstance_?.ChangeStoreNameText();
    }

    protected override void OnDisable()
    {
        GameHandler.OnUpdateBalance -= UpdateUI;
        BusinessHandler.OnUpdateProfit -= UpdateStoreProfit;
        PersistData.OnloadDataComplete -= UpdateUI;
        GameEvents.LanguageChanged -= UpdateBuyButton;
    }

    protected override void Start()
    {
        AdjustingBussinessBuyButtonBaseCost();
        if (BuyButton is not null && !BuyUpgradeAnimationBtn.IsActive)
        {
            BuyUpgradeAnimationBtn = Tween.Scale(BuyButton.Transform, 1.05f, 0.6f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).Pause();
        }
        UpdateStoreCount();
        UpdateBuyButton();
        UpdateStoreProfit();
        RefreshLevelBar();
        UpdateUI();
    }

    /// <summary>Brings buttons, sprites and views in line with the wallet and the shop.</summary>
    public void UpdateUI()
    {
        var shop = Business;
        var wallet = GameHandler.instance;
        if (shop is null || wallet is null) return;
        int count = shop.BusinessInfo.BusinessCount;
        double next = shop.NextStoreCost;
        ManageBuyButtonSprite();
        if (!UpdateLockedBuyButton(shop, wallet, count, next)) return;
        if (BuyButton is not null) BuyButton.Interactable = count > 0 && wallet.CanBuy(next);
        if (!inactiveColor && _managerIcon is not null)
            _managerIcon.Color = shop.Manager.ManagerUnlocked ? Color.White : ManagerMissingTint;
        ShowBuyButtonState(!(next > wallet.CurrentBalance));
        if (count > 0 && PurchasePanel is { ActiveSelf: true }) ShowOwnedView();
    }

    /// <summary>The locked buy button's look follows the unlock price.</summary>
    public void ManageBuyButtonSprite()
    {
        var shop = Business;
        var wallet = GameHandler.instance;
        if (shop is null || wallet is null || BuyBusinessButton is null) return;
        var info = _lockedButton.Info(BuyBusinessButton);
        var image = _lockedButton.Image(BuyBusinessButton);
        bool affordable = shop.BusinessUnlockPrice <= wallet.CurrentBalance;
        if (image is not null) ShowSprite(image, affordable ? _buyButtonOrginalSprite : _buyButtonFadeSprite);
        if (info is null) return;
        if (affordable) info.WhiteColor();
        else info.ChangeColor();
        // Every balance change lands here; the price rarely moves and formatting it is the costly part.
        if (info.BussinessBaseCost is null || shop.BusinessUnlockPrice == _shownUnlockPrice) return;
        _shownUnlockPrice = shop.BusinessUnlockPrice;
        MoneyFormat.Show(info.BussinessBaseCost, _shownUnlockPrice);
    }

    /// <summary>The owned buy button's look, pulse and ripple follow the next unit's price.</summary>
    public void ManageUpdateBuyButtonSprite()
    {
        var shop = Business;
        var wallet = GameHandler.instance;
        if (shop is null || wallet is null) return;
        ShowBuyButtonState(!(shop.NextStoreCost > wallet.CurrentBalance));
    }

    void ShowBuyButtonState(bool affordable)
    {
        var image = BuyButton is null ? null : _ownedButton.Image(BuyButton);
        if (image is not null) ShowSprite(image, affordable ? _upgradeButtonOrginalSprite : _upgradeButtonFadeSprite);
        if (affordable) BuyUpgradeAnimationBtn.Play();
        else BuyUpgradeAnimationBtn.Pause();
        Ripple?.GameObject.SetActive(affordable);
    }

    // Every balance change re-sets the buttons' sprites: writing a reference it already holds only costs the
    // collector's write barrier.
    static void ShowSprite(Image image, Sprite? sprite)
    {
        if (!ReferenceEquals(image.Sprite, sprite)) image.Sprite = sprite;
    }

    public void UpdateStoreCount()
    {
        if (Business is not null && StoreCountText is not null)
            StoreCountText.Text = Business.BusinessInfo.BusinessCount.ToString();
    }

    public void UpdateBuyButton()
    {
        if (Business is null) return;
        MoneyFormat.Show(BuyButtonText, Business.NextStoreCost);
        BuyButtonScaleText?.GameObject.SetActive(false);
        if (PerCollectText is not null)
            MoneyFormat.Show(PerCollectText, Business.TotalEarningForThisBusiness() * 3600, LocalText.Get("BUSINESS_PERHOUR", " /hr"));
    }

    /// <summary>Profit per cycle with the manager's factor, without the global boosts.</summary>
    public void UpdateStoreProfit()
    {
        if (Business is null || StoreProfitText is null) return;
        var b = Business.BusinessInfo;
        double profit = b.BaseProfit * b.BusinessCount * b.ProfitMultiplier;
        var manager = Business.Manager;
        if (manager.ManagerUnlocked) profit *= manager.ProfitMultiplier;
        MoneyFormat.Show(StoreProfitText, profit);
    }

    /// <summary>The locked button shows the shop's base cost and name until the first refresh prices it.</summary>
    public void AdjustingBussinessBuyButtonBaseCost()
    {
        var info = BuyBusinessButton?.GameObject.GetComponent<BuyButtonInfo>();
        if (info is null || Business is null) return;
        if (info.BussinessBaseCost is not null) info.BussinessBaseCost.Text = MoneyFormat.Default(Business.BusinessInfo.BaseCost);
        // The label no longer holds the unlock price, so the next refresh must write it again.
        _shownUnlockPrice = double.NaN;
        if (info.BussinessName is not null) info.BussinessName.Text = ShopBlockBuilder.ShopName(Business.BusinessInfo);
    }

    /// <summary>Opens the HUD's offer to unlock this shop for gems.</summary>
    public void ShowUnlockOfferDialog()
    {
        if (Business is not null) GameUI.instance?.UnlockBusinessOnGems(Business.BusinessInfo.Id, Business);
    }

    public void StartTimerClick() => Business?.StartTimer();

    public void ButtonClicked() => GameSoundsHandler.instance?.ClickFXSound();

    public void NotificationSound() => GameSoundsHandler.instance?.NotificationSound();

    public void ManagerSlectionClicked() => GameUI.instance?.ManagerButtonClick();

    public void ManagerSelectForView() => GameUI.instance?.SetManagerForView();

    // False ends the refresh: the countdown of the unlock offer has run out on the HUD's next shop.
    // The HUD runs the countdown; a refresh only reads it, so balance changes do not speed it up.
    bool UpdateLockedBuyButton(BusinessHandler shop, GameHandler wallet, int count, double next)
    {
        if (BuyBusinessButton is null) return true;
        if (count > 0 || wallet.CanBuy(next))
        {
            if (!BuyBusinessButton.Interactable)
            {
                BuyBusinessButton.Interactable = true;
                UnlockBusinessButton?.GameObject.SetActive(false);
                BuyBusinessButton.GameObject.SetActive(true);
            }
            return true;
        }
        var ui = GameUI.instance;
        if (ui is not null)
        {
            if (ui.delayToShowOffer < 1)
            {
                var nextShop = ui._nextBusiness;
                if (nextShop is not null && wallet.CanBuy(nextShop.NextStoreCost)) ui.ResetTimerToShowOffer();
                if (nextShop is not null && nextShop.BusinessInfo.Name == shop.BusinessInfo.Name) return false;
            }
        }
        BuyBusinessButton.Interactable = false;
        return true;
    }

    void ShowOwnedView()
    {
        PurchasePanel?.SetActive(false);
        PurchasedPanel?.SetActive(true);
        if (_panelImage is not null && _buildingSprite is not null) _panelImage.Sprite = _buildingSprite;
        if (PurchasedPanel is not null) Tween.PunchScale(PurchasedPanel.Transform, 0.08f, 0.4f, 6, 0.5f);
        Fences?.SetActive(true);
    }

    protected override void OnCloned(CloneMap map)
    {
        Business = map.Remap(Business);
        PurchasePanel = map.Remap(PurchasePanel);
        PurchasedPanel = map.Remap(PurchasedPanel);
        BuyBusinessButton = map.Remap(BuyBusinessButton);
        _storeNameText = map.Remap(_storeNameText);
        _buyText = map.Remap(_buyText);
        UnlockBusinessButton = map.Remap(UnlockBusinessButton);
        BuyButton = map.Remap(BuyButton);
        BuyButtonText = map.Remap(BuyButtonText);
        BuyButtonScaleText = map.Remap(BuyButtonScaleText);
        StoreCountText = map.Remap(StoreCountText);
        StoreProfitText = map.Remap(StoreProfitText);
        PerCollectText = map.Remap(PerCollectText);
        _storeEarning = map.Remap(_storeEarning);
        CollectText = map.Remap(CollectText);
        TimeLeftText = map.Remap(TimeLeftText);
        UpgradeStoreFillBar = map.Remap(UpgradeStoreFillBar);
        _levelBarTween = default;
        UpgradeStoreCountText = map.Remap(UpgradeStoreCountText);
        TapUpgradeCountText = map.Remap(TapUpgradeCountText);
        ProgressBar = map.Remap(ProgressBar);
        BonusEarningObject = map.Remap(BonusEarningObject);
        _managerIcon = map.Remap(_managerIcon);
        _panelImage = map.Remap(_panelImage);
        Fences = map.Remap(Fences);
        Ripple = map.Remap(Ripple);
        _simpleUpGradeParticle = map.Remap(_simpleUpGradeParticle);
    }
}
