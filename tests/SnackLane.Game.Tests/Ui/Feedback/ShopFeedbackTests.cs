using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui.Feedback;

/// <summary>The "+1" over a shop on a purchase and the collected amount jumping from its bag.</summary>
[Collection("Engine")]
public sealed class ShopFeedbackTests
{
    static int Shown(List<SceneObject> labels) => labels.Count(l => l.ActiveSelf);

    [Fact]
    public void Purchases_within_a_tenth_of_a_second_give_one_pop_that_grows_rises_and_shrinks_away()
    {
        using var s = new FeedbackHost();
        var pop = s.Juice.TA!;
        Assert.Equal(15, pop.list.Count);
        Assert.Equal(0, Shown(pop.list));

        s.Juice.BuyStoreClick();
        s.Juice.BuyStoreClick();
        s.Host.Seconds(0.05);
        s.Juice.BuyStoreClick();
        Assert.Equal(3, s.Juice.BusinessInfo.BusinessCount);
        Assert.Equal(1, Shown(pop.list));

        s.Host.Seconds(0.06);
        s.Juice.BuyStoreClick();
        Assert.Equal(2, Shown(pop.list));

        // The first pop started 0.11 s ago: grown by 0.5 s, risen by 1 s, shrunk away by 1.3 s.
        var first = pop.list[0].Transform;
        s.Host.Seconds(0.5);
        Assert.Equal(1f, first.LocalScale.X, 3);
        s.Host.Seconds(0.4);
        Assert.InRange(first.LocalPosition.Y, pop.FinalY, pop.FinalY + 50);
        Assert.InRange(first.LocalPosition.X, pop.RangeXMin, pop.RangeXMax);
        s.Host.Seconds(0.3);
        Assert.Equal(0f, first.LocalScale.X, 3);
    }

    [Fact]
    public void Ten_quick_jumps_take_the_nine_labels_in_turn_and_the_bag_amount_returns_after_the_last()
    {
        using var s = new FeedbackHost();
        // The first unit opens the shop's card, where the labels wait.
        s.Juice.BuyStoreClick();
        s.Host.Frame();
        var jump = s.Juice.AmountJump!;
        var amount = jump.amountText!.GameObject;
        for (int i = 1; i <= 10; i++)
        {
            jump.JumpAmount(i);
            s.Host.Seconds(0.1);
            Assert.False(amount.ActiveSelf, "hidden during jump " + i);
        }
        Assert.Equal("+10", jump.text_series[0].Text);
        Assert.Equal("+9", jump.text_series[8].Text);
        Assert.Equal(1, jump.count);
        // The tenth started 0.1 s ago on the first label: it is still rising, and the label the first jump used is its own.
        Assert.True(jump.text_series[0].GameObject.ActiveSelf);
        Assert.True(jump.text_series[0].Transform.LocalPosition.Y > jump.StartJumpPoint);

        s.Host.Seconds(jump.Speed - 0.05);
        Assert.True(amount.ActiveSelf);
        Assert.All(jump.text_series, label => Assert.False(label.GameObject.ActiveSelf));
        Assert.Equal(jump.EndJumpPoint, jump.text_series[0].Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_collect_jumps_the_money_text_of_the_waiting_cash_and_pops_one_decoration_over_the_building()
    {
        using var s = new FeedbackHost();
        var shop = s.Own(0.5f, 1500);
        shop.StartTimer();
        s.Host.Seconds(0.6);

        shop.CollectEarning();
        s.Host.Frame();
        var jump = shop.AmountJump!;
        Assert.Equal("+" + MoneyFormat.Default(1500), jump.text_series[0].Text);
        Assert.True(jump.text_series[0].GameObject.ActiveSelf);
        var pop = shop.Transform.Find("CollectPop")!.GameObject.GetComponent<EnableRandomAnimation>()!;
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.Single(pop._animaitons, look => look.ActiveSelf);
        // The bag hides as the next cycle starts; the jump still lands.
        s.Host.Seconds(jump.Speed);
        Assert.False(jump.text_series[0].GameObject.ActiveSelf);
        Assert.Equal(jump.EndJumpPoint, jump.text_series[0].Transform.LocalPosition.Y, 2);
    }
}
