using System.Numerics;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Game.Tests.Ui;

[Collection("Engine")]
public class DialogOverlapTests
{
    [Fact]
    public void No_two_controls_or_texts_of_a_dialog_window_cover_each_other()
    {
        var all = new Type[GameSceneBuilder.Modules.Count];
        for (int i = 0; i < all.Length; i++) all[i] = GameSceneBuilder.Modules[i].GetType();
        using var scene = new GameSceneFixture(all, arrange: h => GameSceneFixture.Returning(h.Services.Prefs));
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
                    if (items[i].Min.X < items[j].Max.X && items[j].Min.X < items[i].Max.X
                        && items[i].Min.Y < items[j].Max.Y && items[j].Min.Y < items[i].Max.Y)
                        faults.Add(dialogs.GetChild(d).GameObject.Name + ": " + items[i].Name + " / " + items[j].Name);
        }
        Assert.Empty(faults);
    }
}
