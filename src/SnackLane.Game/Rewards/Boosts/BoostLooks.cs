using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;
using SceneUi = SnackLane.Scenes.Ui;

namespace SnackLane.Rewards;

/// <summary>What the timed boosts share on screen: the usable and not-usable look of a start button, and the HUD
/// badge of a running boost.</summary>
public static class BoostLooks
{
    static readonly Color Gold = new(1f, 0.86f, 0.3f);

    /// <summary>The button's sprite at its native size, the caption's colour and outline; returns whether presses are ignored.</summary>
    public static bool Apply(Image? image, TextLabel? caption, Sprite? sprite, Color color, bool usable)
    {
        if (image is not null && sprite is not null)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
        if (caption is not null)
        {
            caption.Color = color;
            caption.Outline = usable;
        }
        return !usable;
    }

    /// <summary>
    /// A hidden badge in the profit badge's place under the gems (only one boost runs at a time): the boost's icon,
    /// its factor and its time left.
    /// </summary>
    public static (SceneObject Badge, TextLabel Factor, TextLabel Time) Badge(SceneObject topBar, string name, Sprite icon,
        string factorName, string timeName)
    {
        var badge = SceneUi.Image(topBar, name, SpriteCatalog.BoostBadge, 320, -52).GameObject;
        SceneUi.Image(badge, "Icon", icon, -130, 0, 76, 76);
        var factor = SceneUi.Text(badge, factorName, "", -50, 0, 80, 60, 40, Gold);
        var time = SceneUi.Text(badge, timeName, "", 70, 0, 170, 60, 38);
        badge.SetActive(false);
        return (badge, factor, time);
    }

    /// <summary>Shows a bottom-bar button that opens <paramref name="state"/>'s dialog.</summary>
    public static void BarEntry(SceneObject barButton, GameUI ui, GameUI.State state)
    {
        barButton.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            ui.ButtonClicked();
            ui.CurrentState = state;
            ui.ShowDialog();
        });
        barButton.SetActive(true);
        HudBuilder.ArrangeBottomBar(barButton.Transform.Parent!.GameObject);
    }
}
