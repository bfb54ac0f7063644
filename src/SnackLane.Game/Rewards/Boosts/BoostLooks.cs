using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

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
        var badge = Widgets.Image(topBar, name, SpriteCatalog.BoostBadge, 320, -52).GameObject;
        Widgets.Image(badge, "Icon", icon, -130, 0, 76, 76);
        var factor = Widgets.Text(badge, factorName, "", -50, 0, 80, 60, 40, Gold);
        var time = Widgets.Text(badge, timeName, "", 70, 0, 170, 60, 38);
        badge.SetActive(false);
        return (badge, factor, time);
    }

    /// <summary>The boost's bottom-bar button, opening <paramref name="state"/>'s dialog.</summary>
    public static Button BarEntry(BottomBar bar, BottomBarSlot slot, string captionKey, string caption, Sprite icon, GameUI ui,
        GameUI.State state, bool shown = true) =>
        bar.Add(slot, captionKey, caption, icon, () => ui.Show(state), shown);
}
