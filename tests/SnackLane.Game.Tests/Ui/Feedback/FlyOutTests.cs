/*
 * Starts the gem flight of an offer and samples its icons and the HUD gem on either side of the
 * expected moments. The first test follows a single flight to its end, the second restarts one
 * that is still in the air.
 */
using System.Numerics;

namespace SnackLane.Game.Tests.Ui.Feedback;

/// <summary>The three reward icons streaming from an offer to the HUD.</summary>
[Collection("Engine")]
public sealed class FlyOutTests
{
    [Fact]
    public void All_three_icons_vanish_at_0_8_s_so_the_late_two_never_arrive_yet_each_punches_its_counter()
    {
        using var s = new FeedbackHost();
        var flight = s.UI.RandomGemOfferAnimations[0]!;
        var gem = s.UI.AloneGem!.Transform;
        var target = flight.FinalPos!.Position;
        flight.Animation();
        Assert.All(flight.Obj, copy => Assert.True(copy.ActiveSelf));

        // 0.78 s and 0.82 s lie on either side of the hide at 0.8 s.
        s.Host.Seconds(0.78);
        Assert.All(flight.Obj, copy => Assert.True(copy.ActiveSelf));
        s.Host.Seconds(0.04);
        Assert.All(flight.Obj, copy => Assert.False(copy.ActiveSelf));
        for (int i = 1; i < 3; i++)
            Assert.True(Vector3.Distance(flight.Obj[i].Transform.Position, target) > 10f, "icon " + (i + 1) + " is gone before it lands");

        // The first punch ends 1.1 s in, the second 1.2 s; the gem still swells at 1.25 s only if the third punched.
        s.Host.Seconds(0.43);
        Assert.True(gem.LocalScale.X > 1.05f, "the third icon's punch");
        // The hidden icons keep moving: by 1.25 s all have reached the target's X.
        Assert.All(flight.Obj, copy => Assert.Equal(target.X, copy.Transform.Position.X, 1));
        s.Host.Seconds(0.2);
        Assert.Equal(1f, gem.LocalScale.X, 3);
    }

    [Fact]
    public void A_second_start_before_the_hide_moves_the_hide_to_0_8_s_after_it()
    {
        using var s = new FeedbackHost();
        var flight = s.UI.RandomGemOfferAnimations[0]!;
        flight.Animation();
        s.Host.Seconds(0.5);
        flight.Animation();
        // At 1.0 s the first start's hide, due at 0.8 s, has passed without effect. The second
        // start at 0.5 s puts it at 1.3 s, just before the next check at 1.35 s.
        s.Host.Seconds(0.5);
        Assert.All(flight.Obj, copy => Assert.True(copy.ActiveSelf));
        s.Host.Seconds(0.35);
        Assert.All(flight.Obj, copy => Assert.False(copy.ActiveSelf));
    }
}
