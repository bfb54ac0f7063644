using System.Numerics;
using SnackLane.Desktop.Rendering;

namespace SnackLane.Desktop.Tests.Rendering;

public sealed class MipUseTests
{
    // A quad of 100 × 50 pixels turned by an angle and showing a number of texels along its top and left edges.
    [Theory]
    [InlineData(0f, 100f, 50f, true)] // drawn at its painted size
    [InlineData(0f, 40f, 20f, true)] // enlarged
    [InlineData(0f, 130f, 65f, true)] // a little smaller: still the base level
    [InlineData(0f, 200f, 100f, false)] // half size: the next level
    [InlineData(0f, 100f, 80f, false)] // squeezed along one side only
    [InlineData(0f, -100f, 50f, true)] // mirrored
    [InlineData(37f, 100f, 50f, true)] // turned, at its painted size
    [InlineData(37f, 150f, 75f, false)] // turned and shrunk
    public void Only_quads_that_stay_on_the_base_level_skip_the_mipmaps(float degrees, float texelsAcross, float texelsDown, bool baseOnly)
    {
        float a = degrees * MathF.PI / 180f;
        var across = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 100f;
        var down = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 50f;
        var tl = new Vector2(300, 200);
        Assert.Equal(baseOnly, MipUse.BaseLevelOnly(tl, tl + across, tl + down, texelsAcross, texelsDown));
    }

    [Fact]
    public void A_quad_with_no_area_keeps_the_mipmaps()
    {
        var p = new Vector2(10, 10);
        Assert.False(MipUse.BaseLevelOnly(p, p + new Vector2(20, 0), p + new Vector2(40, 0), 10, 10));
    }
}
