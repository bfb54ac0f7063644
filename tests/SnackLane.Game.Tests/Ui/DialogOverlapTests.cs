using System.Numerics;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui;

[Collection("Engine")]
public class DialogOverlapTests
{
    static GameSceneFixture WholeGame()
    {
        var all = new Type[GameSceneBuilder.Modules.Count];
        for (int i = 0; i < all.Length; i++) all[i] = GameSceneBuilder.Modules[i].GetType();
        return new GameSceneFixture(all, arrange: h => GameSceneFixture.Returning(h.Services.Prefs));
    }

    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void The_welcome_back_close_control_is_clear_of_every_hud_button_counter_and_the_level_bar()
    {
        using var scene = WholeGame();
        scene.Context.UI.WelcomeBack(120, 50);
        scene.Host.Seconds(1);
        var close = DrawList.WorldBounds(scene.Host.Find("DialogCanvas/" + DialogsModule.HostName + "/WelcomeBackPanel/Window/Close").Transform);
        var hud = new List<Transform>();
        void Collect(Transform t)
        {
            var o = t.GameObject;
            // A full-screen catcher behind a tray is no control to crowd.
            bool catcher = t.RectSize.X >= Canvas.Width;
            if ((o.GetComponent<Button>() is not null && !catcher) || o.Name is "GemPanel" or "CashPanel" or "Back" or "Badge") hud.Add(t);
            for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
        }
        Collect(scene.Context.Hud.Canvas.Transform);
        Assert.Contains(hud, t => t.GameObject.Name == SnackLane.Progression.PrestigeModule.PrestigeButtonName);
        Assert.Empty(hud.FindAll(t => Overlap(close, DrawList.WorldBounds(t))).ConvertAll(t => t.GameObject.Name));
    }

    [Fact]
    public void No_two_controls_or_texts_of_a_dialog_window_cover_each_other()
    {
        using var scene = WholeGame();
        scene.Host.Frame();
        var dialogs = scene.Context.Dialogs.Root.Transform;
        var faults = new List<string>();
        for (int d = 0; d < dialogs.ChildCount; d++)
        {
            var window = dialogs.GetChild(d).Find("Window");
            if (window is null) continue;
            var items = new List<(string Name, Vector2 Min, Vector2 Max)>();
            for (int c = 0; c < window.ChildCount; c++)
            {
                var child = window.GetChild(c);
                var o = child.GameObject;
                if (!o.ActiveSelf || (o.GetComponent<Button>() is null && o.GetComponent<TextLabel>() is null)) continue;
                var m = child.LocalMatrix;
                var a = m.Apply(child.RectMin);
                var b = m.Apply(child.RectMax);
                items.Add((o.Name, Vector2.Min(a, b), Vector2.Max(a, b)));
            }
            for (int i = 0; i < items.Count; i++)
                for (int j = i + 1; j < items.Count; j++)
                    if (Overlap((items[i].Min, items[i].Max), (items[j].Min, items[j].Max)))
                        faults.Add(dialogs.GetChild(d).GameObject.Name + ": " + items[i].Name + " / " + items[j].Name);
        }
        Assert.Empty(faults);
    }
}
