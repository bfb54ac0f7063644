using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Ui;

/// <summary>
/// The small rewards of every action: the "+1" over a shop on each purchase, the collected amount jumping from its
/// bag with a random pop over the building, the sparkles blinking by a full bag and the swipe trail under the finger.
/// </summary>
public sealed class FeedbackModule : IGameModule
{
    public const int TrailSortingOrder = 16;
    const float PopRise = 120f;
    static readonly Color PlusGreen = new(0.55f, 1f, 0.45f);
    static readonly Color CashGold = new(1f, 0.86f, 0.3f);
    // The city's warm lamplight and the town's sea breeze.
    static readonly Color[] TrailColors = [new(1f, 0.92f, 0.5f, 0.85f), new(0.55f, 0.95f, 1f, 0.85f)];

    public void Build(GameSceneContext context)
    {
        var shops = context.Street.Shops;
        var pops = new EnableRandomAnimation[shops.Count];
        for (int i = 0; i < shops.Count; i++)
        {
            var block = shops[i];
            var root = block.Handler.GameObject;
            // Over the building, wherever the block puts it.
            float x = block.UI._panelImage?.Transform.LocalPosition.X ?? 0f;
            block.Handler.TA = PurchasePop(root, x);
            block.Handler.AmountJump = CollectJump(block.UI);
            pops[i] = CollectPop(root, x);
            BlinkByBag(block.UI);
        }
        GameEvents.ShopCollected += (shop, _) =>
        {
            for (int i = 0; i < shops.Count; i++)
                if (shops[i].Handler == shop) pops[i].GameObject.SetActive(true);
        };
        Trail(context);
    }

    static TextAnimation PurchasePop(SceneObject root, float x)
    {
        var template = Widgets.Text(root, "PlusTemplate", "+1", 0, 0, 160, 80, 64, PlusGreen);
        template.GameObject.SetActive(false);
        var pop = root.AddComponent<TextAnimation>();
        pop.Prefab = template.GameObject;
        pop.Parent = root.Transform;
        pop.InitialPosition = template.Transform;
        pop.InitialY = 40f;
        pop.FinalY = 40f + PopRise;
        pop.RangeXMin = x - 90f;
        pop.RangeXMax = x + 90f;
        return pop;
    }

    /// <summary>On the card, not the bag: the bag hides as soon as the cycle restarts, and the jump must still finish.</summary>
    static AmountTextJumpAnimation? CollectJump(BusinessUI ui)
    {
        var amount = ui.CollectText;
        var bag = ui.ProgressBar?._collectBtn?.Transform;
        var card = bag?.Parent;
        if (amount is null || bag is null || card is null) return null;
        var template = Widgets.Text(card.GameObject, "JumpTemplate", "", 0, 0, 260, 60, 44, CashGold);
        template.GameObject.SetActive(false);
        var jump = card.GameObject.AddComponent<AmountTextJumpAnimation>();
        jump.amountText = amount;
        jump.JumpParent = card;
        jump.PrefabtoCopy = template;
        float y = bag.LocalPosition.Y + amount.Transform.LocalPosition.Y;
        jump.StartJumpPoint = y;
        jump.EndJumpPoint = y + PopRise;
        return jump;
    }

    /// <summary>A star, a sparkle or a bonus coin bursting over the building; the holder switches itself off again.</summary>
    static EnableRandomAnimation CollectPop(SceneObject root, float x)
    {
        var holder = Widgets.Node(root, "CollectPop", x, 120, 10, 10, active: false);
        Sprite[] looks = [SpriteCatalog.Sparkle, SpriteCatalog.CoinBonus, SpriteCatalog.LevelBadge];
        var pop = holder.AddComponent<EnableRandomAnimation>();
        pop._animaitons = new SceneObject[looks.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            var look = Widgets.Image(holder, "Pop" + i, looks[i], 0, 0, 110, 110);
            look.RaycastTarget = false;
            var grow = look.GameObject.AddComponent<AssignScaleOnStart>();
            grow.SpeedType = Ease.OutBack;
            look.GameObject.SetActive(false);
            pop._animaitons[i] = look.GameObject;
        }
        return pop;
    }

    /// <summary>Two sparkles taking turns by a full bag, where the finger should go.</summary>
    static void BlinkByBag(BusinessUI ui)
    {
        var bag = ui.ProgressBar?._collectBtn;
        if (bag is null) return;
        var first = Sparkle(bag, "SparkleA", 34, 36);
        var second = Sparkle(bag, "SparkleB", -36, -30);
        second.SetActive(false);
        var blinkA = bag.AddComponent<RepeatedlyObjectOnOff>();
        blinkA.Obj = [first];
        blinkA.ChangeTime = 0.5f;
        var blinkB = bag.AddComponent<RepeatedlyObjectOnOff>();
        blinkB.Obj = [second];
        blinkB.ChangeTime = 0.5f;
        blinkB.val = true;
    }

    static SceneObject Sparkle(SceneObject bag, string name, float x, float y)
    {
        var image = Widgets.Image(bag, name, SpriteCatalog.Sparkle, x, y, 40, 40);
        image.RaycastTarget = false;
        return image.GameObject;
    }

    static void Trail(GameSceneContext context)
    {
        var canvas = Widgets.Canvas("SwipeTrail", TrailSortingOrder);
        var holder = Widgets.Node(canvas, "TrailObject", 0, 0, 0, 0);
        var ribbon = holder.AddComponent<TrailRenderer>();
        ribbon.Width = 30f;
        ribbon.TrailTime = 0.3f;
        ribbon.Emitting = false;
        var effect = canvas.AddComponent<FingerSwipeTrailEffect>();
        effect.TrailObject = holder.Transform;
        effect.Trail = ribbon;
        effect.GUI = context.UI;
        effect.keys = context.Economy.Keys;
        effect.EnvironmentColor = TrailColors;
    }
}
