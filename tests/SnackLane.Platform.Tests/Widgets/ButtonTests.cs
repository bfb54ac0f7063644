/*
 * Checks a button's pressed look by building a one-button canvas, playing a pointer gesture on it
 * and reading the resulting scale and shade.
 */
using System.Numerics;

namespace SnackLane.Platform.Tests;

[Collection("Engine")]
public sealed class ButtonTests
{
    /// <summary>
    /// The button is 300 units square around the origin, so it reaches 150 units up; a point at 700
    /// is well outside it.
    /// </summary>
    static readonly Vector2 On = Vector2.Zero, Off = new(0, 700);

    [Theory]
    [InlineData("held", true, 0.95f, 0.85f)]
    [InlineData("held but not interactable", false, 1f, 1f)]
    [InlineData("dragged off", true, 1f, 1f)]
    [InlineData("released", true, 1f, 1f)]
    public void A_button_shows_pressed_only_while_held_over_it_and_able_to_act(string @case, bool interactable, float scale, float shade)
    {
        // The host's scene callback assigns this before Host returns, so the lines below can use
        // it.
        Button button = null!;
        using var host = TestScenes.Host(_ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var o = new SceneObject("B", canvas);
            o.Transform.RectSize = new Vector2(300, 300);
            o.AddComponent<Image>();
            button = o.AddComponent<Button>();
        });
        button.Interactable = interactable;
        host.Press(On);
        if (@case == "dragged off") host.DragTo(Off);
        // The pointer is still over the button here, so the release alone has to end the pressed
        // look.
        if (@case == "released") host.Release();

        Assert.Equal((scale, shade), (button.VisualScale, button.VisualShade));
    }
}
