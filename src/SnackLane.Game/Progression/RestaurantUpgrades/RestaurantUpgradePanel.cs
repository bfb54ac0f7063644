using System.Globalization;
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>
/// A shop's panel in the upgrade view: its level and level bar, its units, its profit per cycle and a button that
/// buys the next unit through the shop's own purchase. A locked shop shows that it must be opened first.
/// </summary>
public sealed class RestaurantUpgradePanel : Component
{
    public BusinessHandler? Shop;
    public TextLabel? NameText;
    public TextLabel? LevelText;
    public Image? LevelFill;
    public TextLabel? UnitsText;
    public TextLabel? ProfitText;
    public Button? UpgradeButton;
    public Image? UpgradeImage;
    public TextLabel? PriceText;
    public SceneObject? Owned;
    public SceneObject? Locked;
    public Sprite? AffordableSprite;
    public Sprite? UnaffordableSprite;

    protected override void OnEnable()
    {
        GameHandler.OnUpdateBalance += Refresh;
        GameEvents.UnitBought += OnUnitBought;
        GameEvents.LanguageChanged += ShowName;
        ShowName();
    }

    protected override void OnDisable()
    {
        GameHandler.OnUpdateBalance -= Refresh;
        GameEvents.UnitBought -= OnUnitBought;
        GameEvents.LanguageChanged -= ShowName;
    }

    /// <summary>The shop's name as its street sign shows it, in the language of the moment.</summary>
    void ShowName()
    {
        if (Shop is not null && NameText is not null) NameText.Text = ShopBlockBuilder.ShopName(Shop.BusinessInfo);
    }

    void OnUnitBought(BusinessHandler shop)
    {
        if (shop == Shop) Refresh();
    }

    /// <summary>The purchase of the shop panel itself, so a unit bought here runs every step a street purchase runs.</summary>
    public void UpgradeClicked()
    {
        Shop?._BussinessUI?.BuyStoreClick();
        Refresh();
    }

    /// <summary>Written only while the view is open: hidden, the panel has nothing to show.</summary>
    public void Refresh()
    {
        if (Shop is null || Resturants_Upgrades.instance is not { Is_UpgradeWindowOpen: true }) return;
        var info = Shop.BusinessInfo;
        bool owned = info.BusinessCount > 0;
        Owned?.SetActive(owned);
        Locked?.SetActive(!owned);
        if (!owned) return;
        if (LevelText is not null)
            LevelText.Text = LocalText.Get("MANAGER DIA_LEVEL", "Level") + " " + Shop.StoreCount.ToString(CultureInfo.InvariantCulture);
        if (LevelFill is not null) LevelFill.FillAmount = Math.Clamp(Shop.UpgradeStoreCount_Current / (float)Math.Max(1, Shop.Percentage), 0f, 1f);
        if (UnitsText is not null) UnitsText.Text = "x" + info.BusinessCount.ToString(CultureInfo.InvariantCulture);
        if (ProfitText is not null)
            ProfitText.Text = LocalText.Get("UPGRADES_PERCYCLE", "Profit a cycle:") + " " + MoneyFormat.Default(Shop.TotalEarningForThisBusinessWithoutProfitMultiplier());
        double price = Shop.NextStoreCost;
        if (PriceText is not null) PriceText.Text = MoneyFormat.Default(price);
        bool affordable = GameHandler.instance?.CanBuy(price) ?? false;
        if (UpgradeButton is not null) UpgradeButton.Interactable = affordable;
        if (UpgradeImage is not null) UpgradeImage.Sprite = affordable ? AffordableSprite : UnaffordableSprite;
    }

    protected override void OnCloned(CloneMap map)
    {
        Shop = map.Remap(Shop);
        NameText = map.Remap(NameText);
        LevelText = map.Remap(LevelText);
        LevelFill = map.Remap(LevelFill);
        UnitsText = map.Remap(UnitsText);
        ProfitText = map.Remap(ProfitText);
        UpgradeButton = map.Remap(UpgradeButton);
        UpgradeImage = map.Remap(UpgradeImage);
        PriceText = map.Remap(PriceText);
        Owned = map.Remap(Owned);
        Locked = map.Remap(Locked);
    }
}
