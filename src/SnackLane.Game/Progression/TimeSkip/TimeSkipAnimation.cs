/*
 * Plays the coin burst after a time skip is bought. Awake makes one hidden icon per start
 * position, and LineUpPopUps_Normal reuses those icons for each burst, so templates and positions
 * must be set before Awake runs. TimeSkipManager starts the routine and credits the income itself;
 * the burst only moves pictures and refreshes the HUD.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>The coin burst of a time skip: coins pop up in a ring one after another, then fly to the HUD's cash counter.</summary>
public sealed class TimeSkipAnimation : Component
{
    const float PopSeconds = 0.75f;
    const float FlightSeconds = 1f;
    /// <summary>
    /// Longer than PopSeconds, so each coin rests 0.25 s at full size before it flies.
    /// </summary>
    const float FlightDelay = 1f;
    const float Stagger = 0.1f;

    public SceneObject? CoinPrefab;
    public SceneObject? GemsPrefab;
    public Transform[] CoinsPositions = [];
    public Transform[] GemsPositions = [];
    public Transform? CoinsTarget_Position;
    public Transform? GemsTarget_Position;
    public Transform? PrefabParent;
    public Transform? TimeSkipParent;
    public List<Image> Coins_ = new();
    public List<Image> Gems_ = new();

    /// <summary>
    /// The first start point without its depth, or (0, 0) when there are no positions.
    /// </summary>
    public Vector2 Pos1 => CoinsPositions.Length > 0 ? new Vector2(CoinsPositions[0].Position.X, CoinsPositions[0].Position.Y) : default;
    public Vector2 Pos2 => GemsPositions.Length > 0 ? new Vector2(GemsPositions[0].Position.X, GemsPositions[0].Position.Y) : default;

    /// <summary>
    /// Coins_[i] must stay paired with CoinsPositions[i], which the burst relies on. Gem icons are
    /// counted by the coin positions too, and one without a gem position starts at the coin's.
    /// </summary>
    protected override void Awake()
    {
        for (int i = 0; i < CoinsPositions.Length; i++)
        {
            if (Icon(CoinPrefab, CoinsPositions[i]) is { } coin) Coins_.Add(coin);
            if (Icon(GemsPrefab, i < GemsPositions.Length ? GemsPositions[i] : CoinsPositions[i]) is { } gem) Gems_.Add(gem);
        }
    }

    Image? Icon(SceneObject? template, Transform start)
    {
        if (template is null) return null;
        var icon = SceneObject.Instantiate(template, PrefabParent?.GameObject);
        icon.Transform.Position = start.Position;
        icon.Transform.LocalScale = Vector3.One;
        icon.SetActive(false);
        return icon.GetComponent<Image>();
    }

    public IEnumerator<Wait> LineUpPopUps_Normal()
    {
        float d1 = FlightDelay;
        for (int i = 0; i < Coins_.Count; i++)
        {
            d1 = FlightDelay + Stagger * i;
            var coin = Coins_[i];
            var t = coin.Transform;
            coin.GameObject.SetActive(true);
            coin.SetNativeSize();
            // A new purchase can restart the burst in mid-flight; old tweens would pull against
            // the reset position and scale.
            Tween.Kill(t);
            t.Position = CoinsPositions[i].Position;
            t.LocalScale = Vector3.Zero;
            Tween.Scale(t, Vector3.One, PopSeconds).SetDelay(Stagger * i).SetEase(Ease.OutBack);
            // The target's position is read now, not at take-off. Coin 7 pops at 0.7 s, leaves at
            // 1.7 s and lands at 2.7 s.
            if (CoinsTarget_Position is { } target)
                Tween.Move(t, target.Position, FlightSeconds).SetDelay(d1).SetEase(Ease.Linear).OnComplete(() => Arrive(coin));
        }
        // Eight coins give 1.8 s: the last has left at 1.7 s and the first lands at 2 s. With no
        // coins the HUD is still refreshed, after 1 s.
        yield return Wait.Seconds(FlightDelay + Stagger * Coins_.Count);
        GameUI.instance?.UpdateUI();
    }

    // The landed coin is put away: left on the counter it would cover the counter's own pulse.
    static void Arrive(Image coin)
    {
        coin.GameObject.SetActive(false);
        GameUI.instance?.AloneCoinAnimation();
    }

    /// <summary>
    /// Every field that refers to scene objects passes through the map, the icons made in Awake
    /// included; a new one belongs here too.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        CoinPrefab = map.Remap(CoinPrefab);
        GemsPrefab = map.Remap(GemsPrefab);
        CoinsPositions = map.RemapAll(CoinsPositions)!;
        GemsPositions = map.RemapAll(GemsPositions)!;
        CoinsTarget_Position = map.Remap(CoinsTarget_Position);
        GemsTarget_Position = map.Remap(GemsTarget_Position);
        PrefabParent = map.Remap(PrefabParent);
        TimeSkipParent = map.Remap(TimeSkipParent);
        Coins_ = map.RemapAll(Coins_);
        Gems_ = map.RemapAll(Gems_);
    }
}
