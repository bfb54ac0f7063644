using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Business;

/// <summary>
/// Flies a coin from the shop to the HUD's cash counter on every collect tap, from a small pool; the collect bonus
/// flies a coin of the next coin-upgrade look.
/// </summary>
public sealed class RestaurantCoinAnimation : Component
{
    public const int PoolSize = 7;
    public const float FlightSeconds = 1f;
    const float StartScale = 1.35f;

    /// <summary>The coin every pooled coin is copied from: an image object, kept hidden.</summary>
    public SceneObject? CoinTemplate;
    public Transform? OriginalPos;
    /// <summary>The HUD's cash counter; the screen controller's cash icon when unset.</summary>
    public Transform? Destination;
    public SceneObject? MainParent;
    public List<Image> Coins = new();
    public int CoinCount;
    public Vector3 ScaleFactor = Vector3.One;
    /// <summary>One look per coin-upgrade level.</summary>
    public Sprite[] CoinSprite = [];
    public Keys? keys;
    /// <summary>The next coin is a bonus coin; set by the collect tap.</summary>
    public bool Bonus;
    /// <summary>Virtual pixels per unit of the sideways scatter of a coin's start, which is drawn from −1 to 1.</summary>
    public float SideScatter = 1f;

    (Image Coin, Action Arrive)?[] _arrivals = [];

    protected override void Start()
    {
        keys ??= Keys.instance;
        if (CoinTemplate is null) return;
        ScaleFactor = CoinTemplate.Transform.LocalScale;
        CoinCount = 0;
        var parent = MainParent ?? GameObject;
        Coins.Clear();
        for (int i = 0; i < PoolSize; i++)
        {
            var copy = SceneObject.Instantiate(CoinTemplate, parent);
            if (OriginalPos is not null) copy.Transform.Position = OriginalPos.Position;
            copy.Transform.LocalScale = ScaleFactor;
            copy.SetActive(false);
            var image = copy.GetComponent<Image>();
            if (image is not null) Coins.Add(image);
        }
        ChangeCoins();
    }

    /// <summary>Flies the next coin of the pool; each call uses every second coin, so seven coins all take turns.</summary>
    public void AnimationCoins()
    {
        if (Coins.Count == 0) return;
        CoinCount = Next(CoinCount);
        var coin = Coins[CoinCount];
        if (Bonus) coin.Sprite = Look(1);
        var t = coin.Transform;
        coin.GameObject.SetActive(true);
        Tween.Kill(t);
        var start = OriginalPos?.Position ?? Transform.Position;
        t.Position = start + new Vector3(Rng.Range(-1f, 1f) * SideScatter, 0f, 0f);
        t.LocalScale = ScaleFactor * StartScale;
        var target = Destination ?? GameUI.instance?.AloneCoin?.Transform;
        if (target is not null) Tween.Move(t, target.Position, FlightSeconds).SetEase(Ease.Linear).OnComplete(ArrivalOf(CoinCount, coin));
        else Arrive(coin);
        CoinCount = Next(CoinCount);
    }

    /// <summary>Gives every pooled coin the look of the current coin-upgrade level.</summary>
    public void ChangeCoins()
    {
        var look = Look(0);
        for (int i = 0; i < Coins.Count; i++) Coins[i].Sprite = look;
    }

    void Arrive(Image coin)
    {
        coin.GameObject.SetActive(false);
        GameUI.instance?.AloneCoinAnimation();
        if (!Bonus) return;
        Bonus = false;
        coin.Sprite = Look(0);
    }

    // One arrival callback per pooled coin, made on its first flight, so a flight allocates nothing.
    Action ArrivalOf(int index, Image coin)
    {
        if (_arrivals.Length != Coins.Count) _arrivals = new (Image, Action)?[Coins.Count];
        if (_arrivals[index] is { } known && known.Coin == coin) return known.Arrive;
        var arrive = NewArrival(coin);
        _arrivals[index] = (coin, arrive);
        return arrive;
    }

    // Apart from ArrivalOf: a lambda over a parameter makes its closure on entry to the method that holds it.
    Action NewArrival(Image coin) => () => Arrive(coin);

    int Next(int index) => index + 1 >= Coins.Count ? 0 : index + 1;

    // The look of the stored coin-upgrade level plus a step, held to the looks there are.
    Sprite? Look(int step)
    {
        if (CoinSprite.Length == 0) return CoinTemplate?.GetComponent<Image>()?.Sprite;
        int level = (keys?.Get_CoinUpgradeAmountBuyCount() ?? 0) + step;
        return CoinSprite[Math.Clamp(level, 0, CoinSprite.Length - 1)];
    }

    protected override void OnCloned(CloneMap map)
    {
        CoinTemplate = map.Remap(CoinTemplate);
        OriginalPos = map.Remap(OriginalPos);
        Destination = map.Remap(Destination);
        MainParent = map.Remap(MainParent);
        Coins = map.RemapAll(Coins);
        keys = map.Remap(keys);
        // The template's callbacks land its own coins.
        _arrivals = [];
    }
}
