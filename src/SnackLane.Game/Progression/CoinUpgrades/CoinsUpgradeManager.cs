/*
 * Runs the purchase of a coin-upgrade step and keeps the panel in line with it. The next price and
 * the number of steps bought live in the saved keys and are read afresh each time, so every
 * display method can be called again at will. A purchase takes the cash, stores the next price and
 * count, multiplies the owned shops, then redraws the artwork and starts the line-up. Awake
 * prepares the flying icons once, and each purchase reuses them.
 */
using System.Globalization;
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>
/// The three-step coin upgrade: each step multiplies the base profit of every shop owned at that moment by
/// <see cref="CoinsUpgradeXFactor"/>, makes the next step a thousand times dearer and gives the shops' coins a new look.
/// </summary>
public sealed class CoinsUpgradeManager : Component
{
    public const int StepLimit = 3;
    /// <summary>
    /// With a first price of P the three steps cost P, 1,000 P and 1,000,000 P.
    /// </summary>
    public const double PriceGrowth = 1000;
    public const string ReachedLimitText = "Reached Limit";
    const float LineUpStep = 0.5f;
    const float LineUpStartScale = 3f;
    const float LineUpEndScale = 0.5f;

    public static CoinsUpgradeManager? instance;

    public Button? CoinsUpgradeBtn;
    public SceneObject? CoinImage;
    public SceneObject? UnlockImage;
    public SceneObject? CoinIcon;
    public SceneObject? CoinPrefab;
    public SceneObject? GemsPrefab;
    public Transform? CoinPrefab_IniPosition;
    public Transform? GemsPrefab_IniPosition;
    public Transform? CoinsTarget_Position;
    public Transform? GemsTarget_Position;
    public TextLabel? AmountText;
    public Transform? PrefabParent;
    public GameHandler? GH;
    public GameUI? GUI;
    public Keys? keys;
    public TextLabel? ReachedLimit;
    public double StartingAmount = CoinUpgradeDesign.DefaultStartingAmount;
    public int CoinsUpgradeXFactor = 5;
    public Sprite[] CoinUpgradeSprite = [];
    public Image? UpgradeImageCoin;
    /// <summary>
    /// Filled once in Awake; the icons are hidden and shown again, not created per purchase.
    /// </summary>
    public List<SceneObject> Coins = new();
    public List<SceneObject> Gems = new();
    /// <summary>The last refresh found the price unaffordable: the button stays shut until the next refresh.</summary>
    public bool BlockClick;

    /// <summary>
    /// Read from the saved keys on each use, so it changes as soon as PriceIncrease stores the new
    /// count. Without keys it is 0.
    /// </summary>
    int StepCount => keys?.Get_CoinUpgradeAmountBuyCount() ?? 0;

    protected override void Awake()
    {
        // The first manager keeps the static reference; OnDestroy clears it only if it is still
        // this one.
        instance ??= this;
        keys ??= Keys.instance;
        GH ??= GameHandler.instance;
        GUI ??= GameUI.instance;
        var parent = PrefabParent?.GameObject;
        for (int i = 0; i < 3; i++)
        {
            // A missing template leaves its list empty, which the line-up checks for before it
            // indexes.
            if (CoinPrefab is not null) Coins.Add(LineUpIcon(CoinPrefab, parent, CoinPrefab_IniPosition));
            if (GemsPrefab is not null) Gems.Add(LineUpIcon(GemsPrefab, parent, GemsPrefab_IniPosition));
        }
        AdjustCoinUpdateImages();
        UpdateCoinImage();
    }

    static SceneObject LineUpIcon(SceneObject template, SceneObject? parent, Transform? start)
    {
        var icon = SceneObject.Instantiate(template, parent);
        if (start is not null) icon.Transform.Position = start.Position;
        icon.SetActive(false);
        return icon;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The panel's buy button.</summary>
    public void CheckCoinUpgrade_BtnBuy()
    {
        var wallet = GH ?? GameHandler.instance;
        if (StepCount >= StepLimit || wallet is null || keys is null) return;
        double price = keys.Get_CoinUpgradeAmount();
        // Compared with the live balance, whereas BlockClick dates from the last refresh. Both
        // must allow the purchase. A price equal to the balance is affordable.
        bool shortOfCash = price > wallet.CurrentBalance;
        if (shortOfCash && GUI?.NotEnoughCoins is { } notEnough)
        {
            notEnough.SetActive(true);
            GameSoundsHandler.instance?.DailogAppearSound(true);
        }
        if (BlockClick || shortOfCash) return;
        // The cash has to go before PriceIncrease, because the refresh in there compares the next
        // price with what is left.
        wallet.CurrentBalance -= price;
        wallet.AddToBalance(0);
        PriceIncrease(price);
        MultiplyOwnedShops();
        GameSoundsHandler.instance?.UpGradeFxSound();
        NotificationSystemManager.instance?.SendNotication_(LocalText.Get("COINUPGRADE_PROFIT", "Profit ")
            + CoinsUpgradeXFactor.ToString(CultureInfo.InvariantCulture) + "X");
        // Both image updates read the step count, so they must follow PriceIncrease to show the
        // step just bought.
        AdjustCoinUpdateImages();
        UpdateCoinImage();
        StartRoutine(LineUpPopUps_Normal());
    }

    // Shops bought later keep their base profit for good; the multiplied values are saved with the shops.
    void MultiplyOwnedShops()
    {
        var shops = PersistData.instance?.BusinessesHandlers;
        for (int i = 0; shops is not null && i < shops.Count; i++)
        {
            // Empty slots and shops not yet bought are passed over. A shop owned through all three
            // steps ends at 5 x 5 x 5 = 125 times its base profit; one bought after the first step
            // gets 25 times.
            if (shops[i] is not { } shop || shop.BusinessInfo.BusinessCount < 1) continue;
            shop.BusinessInfo.BaseProfit *= CoinsUpgradeXFactor;
            shop.RCA?.ChangeCoins();
            shop._BussinessUI?.UpdateStoreProfit();
        }
    }

    /// <summary>Stores the next price and counts the step.</summary>
    public void PriceIncrease(double CoinupgradeAmount)
    {
        if (keys is null) return;
        // The price and the count are both stored before the refresh, which reads them back from
        // the keys.
        keys.Set_CoinUpgradeAmount(CoinupgradeAmount * PriceGrowth);
        keys.Set_CoinUpgradeAmountBuyCount(StepCount + 1);
        UpdateUI_CoinsUpgrade();
    }

    /// <summary>Runs whenever the panel shows and after every purchase, so the button's block is never older than what the player sees.</summary>
    public void UpdateUI_CoinsUpgrade()
    {
        var wallet = GH ?? GameHandler.instance;
        if (wallet is null || keys is null) return;
        double price = keys.Get_CoinUpgradeAmount();
        // Only a price above the balance blocks the button; this also picks which of the two faces
        // shows.
        BlockClick = price > wallet.CurrentBalance;
        CoinImage?.SetActive(!BlockClick);
        UnlockImage?.SetActive(BlockClick);
        bool limit = StepCount >= StepLimit;
        AmountText?.GameObject.SetActive(!limit);
        ReachedLimit?.GameObject.SetActive(limit);
        CoinIcon?.SetActive(!limit);
        if (!limit && AmountText is not null) AmountText.Text = MoneyFormat.Default(price);
        if (limit && ReachedLimit is not null) ReachedLimit.Text = LocalText.Get("COINUPGRADE_LIMIT", ReachedLimitText);
    }

    public void UpdateCoinImage()
    {
        if (UpgradeImageCoin is null || CoinUpgradeSprite.Length == 0) return;
        // The step count is the index: 0 shows the first picture, 3 the fourth. A shorter array
        // repeats its last picture.
        UpgradeImageCoin.Sprite = CoinUpgradeSprite[Math.Min(StepCount, CoinUpgradeSprite.Length - 1)];
    }

    public void AdjustCoinUpdateImages()
    {
        var ui = GUI ?? GameUI.instance;
        if (ui is null || ui.CoinFillUps.Length == 0) return;
        var sprite = ui.CoinFillUps[Math.Clamp(StepCount, 0, ui.CoinFillUps.Length - 1)];
        for (int i = 0; i < ui.CoinFillUp.Length; i++)
        {
            ui.CoinFillUp[i].Sprite = sprite;
            // Resized after the swap, since the native size comes from the sprite now set.
            ui.CoinFillUp[i].SetNativeSize();
        }
    }

    /// <summary>Three coins and three gems pop up large and fly, shrinking, to the HUD counters, half a second apart.</summary>
    public IEnumerator<Wait> LineUpPopUps_Normal()
    {
        // The pairs start at 0, 0.5 and 1 second. The loop leaves d at 1.5, which is when the last
        // flight ends, so the wait below covers the whole line-up.
        float d = 0f;
        for (int i = 0; i < 3; i++)
        {
            if (i < Coins.Count) Fly(Coins[i], CoinPrefab_IniPosition, CoinsTarget_Position, d, coin: true);
            if (i < Gems.Count) Fly(Gems[i], GemsPrefab_IniPosition, GemsTarget_Position, d, coin: false);
            d += LineUpStep;
        }
        yield return Wait.Seconds(d);
        GUI?.UpdateUI();
    }

    void Fly(SceneObject icon, Transform? start, Transform? target, float delay, bool coin)
    {
        var t = icon.Transform;
        icon.SetActive(true);
        // A purchase made during an earlier line-up reuses the same icons. Their running tweens
        // must be stopped before position and scale are reset, or they would go on moving them.
        Tween.Kill(t);
        if (start is not null) t.Position = start.Position;
        t.LocalScale = new Vector3(LineUpStartScale, LineUpStartScale, 1f);
        // The icon is already visible at full start scale during its delay, so later ones wait at
        // the start point for their turn.
        Tween.Scale(t, new Vector3(LineUpEndScale, LineUpEndScale, 1f), LineUpStep).SetDelay(delay).SetEase(Ease.Linear);
        if (target is null) return;
        // Delay and length match the scale tween, so the icon reaches its smallest size on
        // arrival. Arrive then hides it and plays the matching counter's animation.
        Tween.Move(t, target.Position, LineUpStep).SetDelay(delay).SetEase(Ease.Linear).OnComplete(() => Arrive(icon, coin));
    }

    void Arrive(SceneObject icon, bool coin)
    {
        icon.SetActive(false);
        if (coin) GUI?.AloneCoinAnimation();
        else GUI?.AloneGemnimation();
    }
}
