/*
 * Checks the Easing.Evaluate curves as pure functions, with no host or scene. One test runs over
 * every Ease value and pins the ends, one compares chosen points with known values, and one
 * samples whole curves for their range.
 */
namespace SnackLane.Platform.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the enum itself, so a newly added ease is tested without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_lands_exactly_on_its_end_points(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Input outside 0 to 1 is clamped, so a late frame cannot push a value past its end.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// Most points can be worked out by hand: InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125. In
    /// curves mirror Out curves, so InBounce at 0.5 is 1 - 0.765625 = 0.234375, and InElastic at
    /// 0.9 is 1 - 1.25 = -0.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InElastic, 0.9f, -0.25f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Eases_follow_the_standard_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_and_elastic_overshoot_while_bounce_stays_inside()
    {
        float outBackMax = 0f, bounceMin = 1f, bounceMax = 0f, outElasticMax = 0f;
        // Samples 0.01 to 0.99 and leaves out the ends, which are fixed at 0 and 1.
        for (int i = 1; i < 100; i++)
        {
            float t = i / 100f;
            outBackMax = Math.Max(outBackMax, Easing.Evaluate(Ease.OutBack, t));
            outElasticMax = Math.Max(outElasticMax, Easing.Evaluate(Ease.OutElastic, t));
            bounceMin = Math.Min(bounceMin, Easing.Evaluate(Ease.OutBounce, t));
            bounceMax = Math.Max(bounceMax, Easing.Evaluate(Ease.OutBounce, t));
        }
        // OutBack peaks about a tenth above its end value, while elastic swings beyond 1.3.
        Assert.InRange(outBackMax, 1.09f, 1.11f);
        Assert.True(outElasticMax > 1.3f);
        Assert.InRange(bounceMin, 0f, 1f);
        Assert.InRange(bounceMax, 0f, 1f);
    }
}
