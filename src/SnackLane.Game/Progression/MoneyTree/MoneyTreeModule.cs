using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>
/// The money tree on the lawn lot after the first shop: tap it for cash, keep tapping for more. Its label floats
/// above it, bank notes burst from it on a streak, and it sways while idle and shakes when tapped.
/// </summary>
public sealed class MoneyTreeModule : IGameModule
{
    public const string TreeName = "MoneyTree";
    const float LotDrop = -30f;
    static readonly Color CashGreen = new(0.55f, 1f, 0.45f);

    public void Build(GameSceneContext context)
    {
        var street = context.Street;
        var root = new SceneObject(TreeName, active: false);
        root.Transform.RectSize = MoneyTreeSprites.Tree.NativeSize;
        // On the open lot, off the sidewalk the customers walk; a little low, so its label sits inside the lot too.
        street.PlaceOnLawn(root, street.Lot + new Vector2(0, LotDrop));
        var handler = root.AddComponent<MoneyTreeHandler>();
        var ui = root.AddComponent<MoneyTreeUi>();
        ui._moneyTreeHandler = handler;

        var tree = Widgets.Button(root, "Tree", MoneyTreeSprites.Tree, 0, 0, MoneyTreeSprites.Tree.NativeSize.X,
            MoneyTreeSprites.Tree.NativeSize.Y, ui.ProfitButtonClicked);
        tree.Transform.Pivot = new Vector2(0.5f, 0.1f);
        tree.Transform.LocalPosition = new Vector3(0, -MoneyTreeSprites.Tree.NativeSize.Y * 0.4f, 0);
        var press = tree.GameObject.AddComponent<PointerEvents>();
        press.Down.AddListener(_ => ui.ButtonClicked(true));
        press.Up.AddListener(_ => ui.ButtonClicked(false));
        ui._treeAnimation = Animations(tree.GameObject);

        // Before the label, so the notes fly behind it.
        ui.cashAnimation = CashBurst(root);
        var bar = Widgets.Image(root, "ProfitBar", SpriteCatalog.IncomePill, 0, 185, 230, 60).GameObject;
        bar.GetComponent<Image>()!.RaycastTarget = false;
        ui._profitBarImage = bar;
        ui._profitText = Widgets.Text(bar, "ProfitText", LocalText.Of("MONEYTREE_TAP", MoneyTreeUi.TapToEarnText), 0, 0, 210, 52, 34, CashGreen);
        ui._profitText.ShrinkToFit = true;

        var unlock = new SceneObject(nameof(UnlockTree)).AddComponent<UnlockTree>();
        unlock.moneyTree = root;
    }

    /// <summary>A slow sway about the planter while idle; a quick shake when tapped, then the sway again.</summary>
    static AnimationPlayer Animations(SceneObject tree)
    {
        var player = tree.AddComponent<AnimationPlayer>();
        player.AddClip(MoneyTreeUi.IdleClip, (s, t) =>
        {
            s.Append(Tween.Rotate(t, 2.5f, 1.4f).SetEase(Ease.InOutSine));
            s.Append(Tween.Rotate(t, -2.5f, 1.4f).SetEase(Ease.InOutSine));
        }, loop: true);
        player.AddClip(MoneyTreeUi.ShakeClip, (s, t) =>
        {
            s.Append(Tween.PunchRotation(t, new Vector3(0, 0, 9f), 0.35f, 10, 1f));
            s.Join(Tween.PunchScale(t, new Vector3(0.08f, -0.05f, 0), 0.3f, 6, 1f));
        });
        player.DefaultClip = MoneyTreeUi.IdleClip;
        return player;
    }

    static SceneObject CashBurst(SceneObject root)
    {
        var burst = Widgets.Node(root, "CashAnimation", 0, 40, 0, 0, active: false).AddComponent<ParticleEffect>();
        burst.Sprite = MoneyTreeSprites.Bill;
        burst.MaxParticles = 24;
        burst.Burst = 6;
        burst.Rate = 14f;
        burst.Lifetime = 1.1f;
        burst.MinSpeed = 260f;
        burst.MaxSpeed = 520f;
        burst.Direction = 90f;
        burst.Spread = 70f;
        burst.Gravity = new Vector2(0f, -900f);
        burst.StartSize = 56f;
        burst.EndSize = 44f;
        burst.RandomRotation = true;
        return burst.GameObject;
    }
}
