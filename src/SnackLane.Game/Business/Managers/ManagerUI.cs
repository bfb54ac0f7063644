/*
 * Shows one manager in the list and sells its ladder, where step 0 is the hire and later steps are
 * upgrades. State lives in the record of the ManagerHandler on the same object; TakeModel fetches
 * it, and a purchase changes it directly. A routine calls UpdateUI to keep the list item current,
 * while ViewManager fills the dialog on demand and puts UnlockManager on its buttons. The dialog
 * widgets are shared with the other managers' items, so ViewManager must rewrite all of their
 * state and listeners before the dialog is used for this manager.
 */
using System.Globalization;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Business;

/// <summary>
/// A manager's item in the managers panel and its detail dialog: shows the hire state and sells the next step of
/// the ladder for cash or gems.
/// </summary>
public sealed class ManagerUI : Component
{
    const float RefreshSeconds = 0.5f;
    /// <summary>
    /// Must match the object names that ManagersModule.BuildItem gives the background, view button
    /// and label; if nothing is found, OnEnable keeps the label already assigned.
    /// </summary>
    const string ViewButtonTextPath = "BG/View/Text";
    static string AutoCollectText => LocalText.Get(GameConstants.MANAGER_DIA_AUTOCOLLECT, "Cooks nonstop; the cash waits in the shop's bag");
    static string UpgradeText => LocalText.Get(GameConstants.MANAGER_DIA_UPGRADE, "Upgrade");
    static string LevelText => LocalText.Get(GameConstants.MANAGER_DIA_LEVEL, "Level");
    static string ProfitText => LocalText.Get(GameConstants.MANAGER_DIA_PROFIT, "Profit");
    static string FreeText => LocalText.Get(GameConstants.MANAGER_DIA_FREE, "Free");

    /// <summary>
    /// The handler's own record, not a copy, so what is written here is what the handler holds.
    /// </summary>
    public ManagerModel? manager;
    public List<UpgradeManagers> _upgrades = new();
    /// <summary>
    /// True while the item is enabled: the view button then shows the dialog itself. When false,
    /// ViewManager opens it.
    /// </summary>
    public bool unlockManagerFromManagersPanel = true;

    public TextLabel? managerName, multiplierText, viewButtonText;
    public Image? diamondIcon, CashIcon, _starImage;
    public SceneObject? _dialogue;
    public TextLabel? _boxName, _boxRewardText;
    public Image? _boxIcon;
    public Sprite? _detailIcon;
    public Button? _unlockPrice, _upgrade1Price, _upgrade2Price, _upgrade3Price;
    public TextLabel? _unlockPriceText, _upgrade1PriceText, _upgrade2PriceText, _upgrade3PriceText;
    public TextLabel? _upgrade1ProfitText, _upgrade2ProfitText, _upgrade3ProfitText;
    public TextLabel? _collectedText, _collected1Text, _collected2Text, _collected3Text;
    public Sprite? _gemPrice, _gemPriceDisable, _cashPrice, _cashPriceDisable, _collectedShow;

    /// <summary>
    /// Made once in Awake, so the listener ViewManager adds is the one OnDisable removes.
    /// </summary>
    Action? _unlockAction;
    /// <summary>
    /// These arrays mirror the single widget fields by ladder step; GatherWidgets refills them
    /// before use.
    /// </summary>
    Button?[] _stepButtons = new Button?[BusinessDesign.LadderLength];
    TextLabel?[] _priceTexts = new TextLabel?[BusinessDesign.LadderLength];
    TextLabel?[] _boughtTexts = new TextLabel?[BusinessDesign.LadderLength];
    /// <summary>The coin or gem beside each step's price; a bought step hides it with its price.</summary>
    public Image?[] _currencyImages = new Image?[BusinessDesign.LadderLength];
    // The item is rewritten only when its state changes, so the periodic refresh allocates nothing.
    int _shownLevel = -1;
    bool _shownHired;
    /// <summary>
    /// Compared by reference, which is cheap; a new string with equal text costs just one extra
    /// rewrite.
    /// </summary>
    string? _shownName;

    protected override void Awake() => _unlockAction = UnlockManager;

    protected override void OnEnable()
    {
        // Looked up before UpdateUI, which writes the price into this label.
        viewButtonText = Transform.Find(ViewButtonTextPath)?.GameObject.GetComponent<TextLabel>() ?? viewButtonText;
        // Widgets may have changed while the item was hidden: write it whole once.
        _shownLevel = -1;
        UpdateUI();
        StartRoutine(Refresh());
        SetUnlockMangerFromManagersPanel();
    }

    protected override void Start() => TakeModel();

    protected override void OnDisable()
    {
        // The arrays are still empty if the dialog was never filled, so they are gathered before
        // the listeners are removed.
        GatherWidgets();
        // Removes this item's listener alone, because the shared buttons may by now serve another
        // manager.
        for (int i = 0; i < _stepButtons.Length; i++) _stepButtons[i]?.OnClick.RemoveListener(_unlockAction!);
        SetUnlockMangerFromManagersPanel_Flase();
    }

    public void SetUnlockMangerFromManagersPanel() => unlockManagerFromManagersPanel = true;

    public void SetUnlockMangerFromManagersPanel_Flase() => unlockManagerFromManagersPanel = false;

    /// <summary>Refreshes the list item: name, price of the next step with its currency, and the star bar.</summary>
    public void UpdateUI()
    {
        TakeModel();
        if (manager is null || _upgrades.Count == 0) return;
        int level = manager.ManagerUpgradeLevel;
        bool hired = manager.ManagerUnlocked;
        // Runs before the early return, so the profit factor is brought up to date even when the
        // item has nothing new to show.
        CheckUpgradeLevel();
        if (level == _shownLevel && hired == _shownHired && ReferenceEquals(manager.ManagerName, _shownName)) return;
        _shownLevel = level;
        _shownHired = hired;
        _shownName = manager.ManagerName;
        int n = _upgrades.Count;
        if (managerName is not null) managerName.Text = manager.ManagerName ?? "";
        if (!hired)
        {
            if (multiplierText is not null) multiplierText.Text = AutoCollectText;
            // Before the hire the level itself is the index of the step for sale: level 0 shows
            // the price of step 0.
            if (level < n && viewButtonText is not null) viewButtonText.Text = MoneyFormat.GeneralText(_upgrades[level].price);
            bool gems = level < n && _upgrades[level]._buy == _buyType.Gems;
            ShowIcons(gems, !gems);
        }
        else if (level + 1 >= n)
        {
            // No step is left to sell: with four steps, level 3 gives 3 + 1 >= 4, so neither price
            // nor icon is shown.
            if (viewButtonText is not null) viewButtonText.Text = UpgradeText + "  ";
            ShowIcons(false, false);
        }
        else
        {
            if (multiplierText is not null) multiplierText.Text = LevelLine();
            // Once hired, the step for sale is one above the level: level 0 shows the price of
            // step 1.
            if (viewButtonText is not null) viewButtonText.Text = UpgradeText + "  " + MoneyFormat.GeneralText(_upgrades[level + 1].price);
            ShowIcons(true, false);
        }
        // The hire counts as one part of the bar: hired at level 1 of four steps gives (1 + 1) / 4
        // = 0.5. The cast to float prevents an integer division, which would drop the fraction.
        if (_starImage is not null) _starImage.FillAmount = ((hired ? 1 : 0) + level) / (float)n;
    }

    /// <summary>"Level: 2 Profit: 3 x" of a hired manager.</summary>
    string LevelLine() =>
        LevelText + ": " + (manager!.ManagerUpgradeLevel + 1) + " " + ProfitText + ": "
        + manager.ProfitMultiplier.ToString(CultureInfo.InvariantCulture) + " x";

    /// <summary>The manager's profit factor is the one of its bought step, or of the hire while not hired.</summary>
    public void CheckUpgradeLevel()
    {
        TakeModel();
        if (manager is null || _upgrades.Count == 0) return;
        // The clamp keeps a level beyond the ladder on the last step: level 5 with four steps
        // reads step 3.
        int step = manager.ManagerUnlocked ? Math.Min(manager.ManagerUpgradeLevel, _upgrades.Count - 1) : 0;
        manager.ProfitMultiplier = _upgrades[step].multiplier;
    }

    /// <summary>Fills the detail dialog: prices, which steps can be paid now, and which are bought.</summary>
    public void ViewManager()
    {
        TakeModel();
        // Steps are read by fixed index below, so a shorter ladder leaves the dialog untouched.
        if (manager is null || _upgrades.Count < BusinessDesign.LadderLength) return;
        GatherWidgets();
        if (_boxName is not null) _boxName.Text = manager.ManagerName ?? "";
        if (_boxIcon is not null) _boxIcon.Sprite = _detailIcon;
        int level = manager.ManagerUpgradeLevel;
        bool hired = manager.ManagerUnlocked;
        // LevelLine prints the profit factor, so the factor has to be set first.
        CheckUpgradeLevel();
        if (_boxRewardText is not null) _boxRewardText.Text = hired ? LevelLine() : AutoCollectText;
        SetProfitText(_upgrade1ProfitText, _upgrades[1]);
        SetProfitText(_upgrade2ProfitText, _upgrades[2]);
        SetProfitText(_upgrade3ProfitText, _upgrades[3]);
        // First pass: puts every step back to its unbought look, since the widgets may still show
        // another manager.
        for (int i = 0; i < _stepButtons.Length; i++)
        {
            var step = _upgrades[i];
            _boughtTexts[i]?.GameObject.SetActive(false);
            _currencyImages[i]?.GameObject.SetActive(true);
            var price = _priceTexts[i];
            if (price is not null)
            {
                price.GameObject.SetActive(true);
                price.Text = i == 0 && step.price <= 0 ? FreeText : PriceText(step);
            }
            bool canPay = CanPay(step);
            // An upgrade opens only after the step before it. Hired at level 1, step 2 is open (1
            // == 2 - 1) and step 3 is not (1 != 3 - 1). This decides the sprite alone; the
            // listener below is added either way.
            bool open = i switch
            {
                0 => true,
                1 => hired,
                _ => level == i - 1,
            };
            SetSprite(_stepButtons[i], PriceSprite(step._buy, canPay && open));
            var button = _stepButtons[i];
            if (button is null) continue;
            // Clears what another manager left on the shared button; otherwise one press would
            // also buy for that manager.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(_unlockAction!);
        }
        // Second pass: marks the bought steps over the reset above. At level 2, steps 1 and 2 pass
        // (2 > 0, 2 > 1) and step 3 does not (2 > 2 is false).
        for (int i = 0; i < _stepButtons.Length; i++)
        {
            bool bought = i == 0 ? hired : level > i - 1;
            if (!bought) continue;
            // A bought step loses its listener, so pressing it cannot buy the next one.
            _stepButtons[i]?.OnClick.RemoveAllListeners();
            SetSprite(_stepButtons[i], _collectedShow);
            _boughtTexts[i]?.GameObject.SetActive(true);
            _priceTexts[i]?.GameObject.SetActive(false);
            _currencyImages[i]?.GameObject.SetActive(false);
        }
        if (!unlockManagerFromManagersPanel) _dialogue?.SetActive(true);
    }

    /// <summary>Buys the next step of the ladder, whichever step button was pressed.</summary>
    public void UnlockManager()
    {
        GameSoundsHandler.instance?.ClickFXSound();
        TakeModel();
        var wallet = GameHandler.instance;
        if (manager is null || wallet is null) return;
        int level = manager.ManagerUpgradeLevel;
        bool hired = manager.ManagerUnlocked;
        // An unhired manager buys the step at its level, a hired one the step after it: level 0
        // gives 0 or 1.
        int next = hired ? level + 1 : level;
        // With every step bought there is nothing to sell, and nothing to send the player shopping for.
        if (next < _upgrades.Count)
        {
            // TryPay has already taken the price when it returns true, so the record must be
            // advanced in this branch.
            if (TryPay(wallet, _upgrades[next]))
            {
                CustomAnalytics.logDesignEvent("Manger_" + manager.ManagerName + (hired ? "_UpGragded" : "_Unlocked"));
                // A hire sets only the flag and leaves the level as it is; the local hired keeps
                // the old state for the code below.
                if (hired) manager.ManagerUpgradeLevel = next;
                else manager.ManagerUnlocked = true;
                // Needs the changed record: it recomputes the profit factor before the shop's
                // cycle is restarted.
                UpdateUI();
                ViewManager();
                // Skipped when no shop in the save component's list has this manager's BusinessId.
                GameObject.GetComponent<ManagerHandler>()?.Business?.RestartCycleForManager();
                if (!hired) GameEvents.RaiseManagerHired(manager);
            }
            else OpenStoreFor(_upgrades[next]._buy);
        }
    }

    /// <summary>The store, on the tab of the currency the step asked for.</summary>
    static void OpenStoreFor(_buyType currency)
    {
        GameUI.instance?.InAppButtonClicked();
        if (currency == _buyType.Gems) AdsManager.Instance?.GemsSelected();
        else AdsManager.Instance?.CashSelected();
    }

    // A press before the item's first frame still finds its manager.
    void TakeModel() => manager ??= GameObject.GetComponent<ManagerHandler>()?.ManagerInfo;

    /// <summary>
    /// False without a wallet. Gem prices are cut to whole numbers as in TryPay, so the button's
    /// look and the sale use the same amount.
    /// </summary>
    static bool CanPay(UpgradeManagers step) =>
        GameHandler.instance is { } wallet && (step._buy == _buyType.Gems ? wallet.CanGemsBuy((int)step.price) : wallet.CanBuy(step.price));

    /// <summary>
    /// Checks before it deducts, so a false result means nothing was taken.
    /// </summary>
    static bool TryPay(GameHandler wallet, UpgradeManagers step)
    {
        if (step._buy == _buyType.Gems)
        {
            // Gem prices are whole numbers to the wallet: 4.9 gems is 4.
            int gems = (int)step.price;
            if (!wallet.CanGemsBuy(gems)) return false;
            wallet.AddToGems(-gems);
            return true;
        }
        if (!wallet.CanBuy(step.price)) return false;
        wallet.AddToBalance(-step.price);
        return true;
    }

    static void SetProfitText(TextLabel? label, UpgradeManagers step)
    {
        if (label is not null) label.Text = step.multiplier.ToString(CultureInfo.InvariantCulture) + "x " + ProfitText;
    }

    static string PriceText(UpgradeManagers step) =>
        step._buy == _buyType.Gems ? MoneyFormat.GeneralText(step.price) : MoneyFormat.Default(step.price);

    /// <summary>
    /// The currency picks the pair of sprites, and affordable picks within it; ViewManager passes
    /// true only if the step is also open.
    /// </summary>
    Sprite? PriceSprite(_buyType buy, bool affordable) => buy == _buyType.Gems
        ? affordable ? _gemPrice : _gemPriceDisable
        : affordable ? _cashPrice : _cashPriceDisable;

    static void SetSprite(Button? button, Sprite? sprite)
    {
        var image = button?.GameObject.GetComponent<Image>();
        if (image is not null) image.Sprite = sprite;
    }

    void ShowIcons(bool diamond, bool cash)
    {
        diamondIcon?.GameObject.SetActive(diamond);
        CashIcon?.GameObject.SetActive(cash);
    }

    /// <summary>
    /// The order here is the ladder order and must match _currencyImages and _upgrades.
    /// </summary>
    void GatherWidgets()
    {
        _stepButtons[0] = _unlockPrice;
        _stepButtons[1] = _upgrade1Price;
        _stepButtons[2] = _upgrade2Price;
        _stepButtons[3] = _upgrade3Price;
        _priceTexts[0] = _unlockPriceText;
        _priceTexts[1] = _upgrade1PriceText;
        _priceTexts[2] = _upgrade2PriceText;
        _priceTexts[3] = _upgrade3PriceText;
        _boughtTexts[0] = _collectedText;
        _boughtTexts[1] = _collected1Text;
        _boughtTexts[2] = _collected2Text;
        _boughtTexts[3] = _collected3Text;
    }

    IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            // Waits first, because OnEnable has just updated the item.
            yield return Wait.Seconds(RefreshSeconds);
            UpdateUI();
        }
    }

    /// <summary>
    /// Widget references, single and in arrays, go through the map, so a new widget field needs a
    /// line here too. Sprites are kept as they are.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        managerName = map.Remap(managerName);
        multiplierText = map.Remap(multiplierText);
        viewButtonText = map.Remap(viewButtonText);
        diamondIcon = map.Remap(diamondIcon);
        CashIcon = map.Remap(CashIcon);
        _starImage = map.Remap(_starImage);
        _dialogue = map.Remap(_dialogue);
        _boxName = map.Remap(_boxName);
        _boxRewardText = map.Remap(_boxRewardText);
        _boxIcon = map.Remap(_boxIcon);
        _unlockPrice = map.Remap(_unlockPrice);
        _upgrade1Price = map.Remap(_upgrade1Price);
        _upgrade2Price = map.Remap(_upgrade2Price);
        _upgrade3Price = map.Remap(_upgrade3Price);
        _unlockPriceText = map.Remap(_unlockPriceText);
        _upgrade1PriceText = map.Remap(_upgrade1PriceText);
        _upgrade2PriceText = map.Remap(_upgrade2PriceText);
        _upgrade3PriceText = map.Remap(_upgrade3PriceText);
        _upgrade1ProfitText = map.Remap(_upgrade1ProfitText);
        _upgrade2ProfitText = map.Remap(_upgrade2ProfitText);
        _upgrade3ProfitText = map.Remap(_upgrade3ProfitText);
        _collectedText = map.Remap(_collectedText);
        _collected1Text = map.Remap(_collected1Text);
        _collected2Text = map.Remap(_collected2Text);
        _collected3Text = map.Remap(_collected3Text);
        _stepButtons = map.RemapAll(_stepButtons);
        _priceTexts = map.RemapAll(_priceTexts);
        _boughtTexts = map.RemapAll(_boughtTexts);
        _currencyImages = map.RemapAll(_currencyImages);
    }
}
