/*
 * Checks that the default art registry and the sprite catalog hold the same keys, one test for
 * each direction, and that a registry refuses duplicates. The first two tests collect all
 * mismatches before asserting, so one failure names every key to mend.
 */
using SnackLane.Desktop.Art;
using SnackLane.Ui;

namespace SnackLane.Desktop.Tests.Art;

public sealed class ArtRegistryTests
{
    [Fact]
    public void Every_catalog_sprite_has_a_painter()
    {
        var registry = ArtRegistry.CreateDefault();
        var missing = new List<string>();
        foreach (var sprite in SpriteCatalog.All)
            if (!registry.TryGet(sprite.Key, out _)) missing.Add(sprite.Key);
        Assert.True(missing.Count == 0, "No painter for: " + string.Join(", ", missing));
    }

    // A feature's sprite sheet that the catalog did not list would leave its painters here unused.
    [Fact]
    public void Every_painter_paints_a_catalog_sprite()
    {
        var keys = new HashSet<string>();
        foreach (var sprite in SpriteCatalog.All) keys.Add(sprite.Key);
        // A set of catalog keys makes this the reverse of the test above: keys left over are
        // painted but not listed.
        var unused = ArtRegistry.CreateDefault().Keys.Where(k => !keys.Contains(k)).ToList();
        Assert.True(unused.Count == 0, "Painted but not in the catalog: " + string.Join(", ", unused));
    }

    [Fact]
    public void A_key_cannot_have_two_painters()
    {
        var registry = new ArtRegistry();
        registry.Add("ui/x", static _ => { });
        // The second Add must throw rather than replace the first painter.
        Assert.Throws<InvalidOperationException>(() => registry.Add("ui/x", static _ => { }));
    }
}
