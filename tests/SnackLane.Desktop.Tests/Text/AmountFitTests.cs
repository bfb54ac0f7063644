using System.Numerics;
using SnackLane.Business;
using SnackLane.Desktop.Text;
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Desktop.Tests.Text;

/// <summary>
/// The longest amounts the street and the manager list show, laid out in the real scene's labels as the renderer
/// lays them out: each stays on the art it is drawn on and off the icon or control beside it.
/// </summary>
[Collection("Engine")]
public sealed class AmountFitTests
{
    const string Card = "Business_1/PurchasedPanel/Card";
    const string Item = "DialogCanvas/Dialogs/ManagerPanel/Window/List/Content/Manager_9/BG/View";
    const string Detail = "DialogCanvas/Dialogs/ManagerPanel/" + ManagersModule.DetailName + "/Window/Price0";

    /// <summary>A little wider than the game's bold sans (digits 0.70 of the size, "m" 1.04, "." 0.38), so a pass here holds on screen.</summary>
    sealed class BoldSans : IGlyphMetrics
    {
        public float Advance(int codepoint, float size) => size * codepoint switch
        {
            'm' or 'w' => 1.05f,
            '.' or ',' or ' ' or '/' => 0.4f,
            _ => 0.72f,
        };
    }

    // The label, the amount, what it must stay on, and what it must keep off (or null).
    [Theory]
    [InlineData(Card + "/Collect/CollectPlate/CollectText", "80,218", Card + "/Collect/CollectPlate", Card + "/ProgressBar/StoreProfitText")]
    [InlineData(Card + "/Collect/CollectPlate/CollectText", "999.99 ab", Card + "/Collect/CollectPlate", Card + "/ProgressBar/StoreProfitText")]
    [InlineData(Card + "/ProgressBar/StoreProfitText", "999.99 ab", Card + "/ProgressBar", null)]
    [InlineData(Card + "/BuyButton/BuyButtonText", "999.99 ab", Card + "/BuyButton", null)]
    [InlineData(Card + "/StoreCountText", "9999", Card, null)]
    [InlineData(Card + "/PerCollectText", "999.99 ab /hr", Card, null)]
    [InlineData(Item + "/Text", "211000000000", Item, Item + "/Cash")]
    [InlineData(Detail + "/Text", "211000000000", Detail, Detail + "/Currency")]
    public void An_amount_shrinks_to_stay_on_its_art_and_off_its_neighbour(string path, string amount, string within, string? neighbour)
    {
        using var host = GameHost.Headless(SceneCatalog.All);
        host.LoadScene(SceneCatalog.GameScene);
        var label = host.Get<TextLabel>(path);
        Assert.True(label.ShrinkToFit);
        label.Text = amount;
        var layout = new TextLayout();
        layout.Arrange(label, new BoldSans());

        var (left, right) = DrawnSpan(label, layout.LineWidth(0));
        var (artLeft, artRight) = Span(host.Find(within).Transform);
        Assert.True(left >= artLeft && right <= artRight,
            $"'{amount}' at {layout.FontSize:0.#} spans {left:0}..{right:0}, its art {artLeft:0}..{artRight:0}");
        if (neighbour is null) return;
        var (nextLeft, nextRight) = Span(host.Find(neighbour).Transform);
        Assert.True(right <= nextLeft || left >= nextRight, $"'{amount}' spans {left:0}..{right:0}, over its neighbour at {nextLeft:0}..{nextRight:0}");
    }

    /// <summary>Where the line's ink lies across the canvas, by the label's alignment in its rectangle.</summary>
    static (float Left, float Right) DrawnSpan(TextLabel label, float width)
    {
        var (min, max) = Span(label.Transform);
        float start = label.Alignment switch
        {
            TextAlign.Left => min,
            TextAlign.Right => max - width,
            _ => (min + max - width) / 2,
        };
        return (start, start + width);
    }

    static (float Left, float Right) Span(Transform t)
    {
        var world = t.LocalToWorld;
        Vector2 a = world.Apply(t.RectMin), b = world.Apply(t.RectMax);
        return (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
    }
}
