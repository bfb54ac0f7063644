/*
 * Measures the dialogs of the complete game for controls that cover each other. The first test
 * opens each closable dialog in turn and compares its close control with the HUD as drawn at that
 * moment; the last compares the contents of each window without opening it. Between them, the side
 * buttons are followed through a dialog and the upgrade view, both of which shrink them to
 * nothing. Layout faults are gathered as text and asserted empty at the end, so one run names them
 * all.
 */
using System.Numerics;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui;

[Collection("Engine")]
public class DialogOverlapTests
{
    /// <summary>
    /// Takes the module types from the builder's own list, so a module added there is covered here
    /// without a change. The saved preferences are arranged as Returning leaves them before the
    /// scene is used.
    /// </summary>
    static GameSceneFixture WholeGame()
    {
        var all = new Type[GameSceneBuilder.Modules.Count];
        for (int i = 0; i < all.Length; i++) all[i] = GameSceneBuilder.Modules[i].GetType();
        return new GameSceneFixture(all, arrange: h => GameSceneFixture.Returning(h.Services.Prefs));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge don't overlap: one from 0 to 10
    /// and one from 10 to 20 pass.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The HUD's buttons, counters and level bar as drawn now: hidden or shrunk to nothing they crowd nothing.</summary>
    static List<Transform> DrawnHud(GameSceneFixture scene)
    {
        var hud = new List<Transform>();
        void Collect(Transform t)
        {
            var o = t.GameObject;
            // An inactive object ends the walk for everything below it, while one shrunk to zero
            // is left out by its empty bounds further down.
            if (!o.ActiveInHierarchy) return;
            var (min, max) = DrawList.WorldBounds(t);
            // A full-screen catcher behind a tray is no control to crowd.
            bool catcher = t.RectSize.X >= Canvas.Width;
            bool drawn = max.X > min.X && max.Y > min.Y;
            // The named panels count without being buttons themselves; the width test applies to
            // buttons alone.
            if (drawn && ((o.GetComponent<Button>() is not null && !catcher) || o.Name is "GemPanel" or "CashPanel" or "Back" or "Badge")) hud.Add(t);
            for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
        }
        Collect(scene.Context.Hud.Canvas.Transform);
        return hud;
    }

    /// <summary>Every dialog of the scene whose window has a close control, whatever canvas or dialog it sits in.</summary>
    static List<(string Name, SceneObject Root, Transform Window, Transform Close)> ClosableDialogs(Scene scene)
    {
        var found = new List<(string, SceneObject, Transform, Transform)>();
        for (int i = 0; i < scene.ObjectCount; i++)
        {
            var o = scene.GetObject(i);
            // Inactive objects are looked at too, as dialogs are closed when the list is made. A
            // window with the plain name Window is listed under its owner's name, any other under
            // its own, so that the names in the test can be told apart.
            var popIn = o.GetComponent<DialogPopIn>();
            if (popIn?.Window?.Find("Close") is { } close) found.Add((popIn.Window.GameObject.Name == "Window" ? o.Name : popIn.Window.GameObject.Name, o, popIn.Window, close));
        }
        return found;
    }

    [Fact]
    public void Every_dialog_keeps_its_close_control_clear_of_the_hud_and_its_window_on_the_screen()
    {
        using var scene = WholeGame();
        var hudSlots = scene.Context.Hud;
        // The worst case: every side and round button has slid in.
        for (int i = 0; i < hudSlots.Overlays.Count; i++) hudSlots.Overlays[i].SetActive(true);
        scene.Host.Frame();
        // Makes sure the overlays really count as drawn; if they were missing from the list, the
        // test would pass without having compared them.
        Assert.Contains(DrawnHud(scene), t => t.GameObject.Name == SnackLane.Progression.PrestigeModule.PrestigeButtonName);

        var dialogs = ClosableDialogs(scene.Host.Scene);
        var names = dialogs.ConvertAll(d => d.Name);
        // Guards the search itself: a dialog that lost its close control or its pop-in would
        // otherwise drop out of the checks unnoticed.
        foreach (var expected in new[] { "SettingsPanel", "PurchasingPanel", "AdsPopup", "UnlockByGemsOffer", "SpecialOfferDailog", "RandomGemOfferDailog", "WelcomeBackPanel", "TravelPanel", "ManagerPanel", "LevelCompleteDialog" })
            Assert.Contains(expected, names);

        var faults = new List<string>();
        foreach (var (name, root, window, close) in dialogs)
        {
            // Collects the dialog and those of its parents that are off, innermost first. They are
            // switched on from the outermost inwards, and only these are switched off afterwards,
            // so each dialog is measured with the others as they were.
            var opened = new List<SceneObject>();
            for (var t = root.Transform; t is not null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) opened.Add(t.GameObject);
            for (int i = opened.Count - 1; i >= 0; i--) opened[i].SetActive(true);
            // One second lets the pop-in reach full size, since bounds taken earlier would be
            // those of a smaller window.
            scene.Host.Seconds(1);
            var bounds = DrawList.WorldBounds(close);
            foreach (var piece in DrawnHud(scene))
                if (Overlap(bounds, DrawList.WorldBounds(piece))) faults.Add(name + " / " + piece.GameObject.Name);
            var (min, max) = DrawList.WorldBounds(window);
            // The canvas is centred on zero, so its edges lie at plus and minus half its height.
            // Only top and bottom are checked.
            if (min.Y < -Canvas.Height / 2 || max.Y > Canvas.Height / 2) faults.Add(name + " leaves the screen");
            foreach (var o in opened) o.SetActive(false);
            scene.Host.Frame();
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_side_buttons_hide_under_a_dialog_and_come_back_after_it_while_the_upgrade_view_keeps_its_own_hiding()
    {
        using var scene = WholeGame();
        var travel = scene.Host.Find("HudCanvas/" + SnackLane.Progression.PrestigeModule.PrestigeButtonName).Transform;
        scene.Host.Frame();
        scene.Context.UI.SettingsButtonClicked();
        scene.Host.Frame();
        // Hidden here means a scale of zero with the object left as it is, which is why the test
        // reads the scale and not the active flag.
        Assert.Equal(Vector3.Zero, travel.LocalScale);
        // The upgrade view snaps the overlays back whenever a dialog shows; under the dialog that must not show them.
        var view = SnackLane.Progression.Resturants_Upgrades.instance!;
        view.OpenUpgrades_Close(false);
        scene.Host.Frame();
        Assert.Equal(Vector3.Zero, travel.LocalScale);
        // Closing the dialog is the only thing that may bring the button back, and one frame must
        // be enough for it.
        scene.Context.UI.DialogClose();
        scene.Host.Frame();
        Assert.Equal(Vector3.One, travel.LocalScale);
        view.OpenUpgrades_Open(false);
        // The upgrade view is given a second to hide the button, unlike the dialog, which does so
        // within a frame.
        scene.Host.Seconds(1);
        Assert.Equal(Vector3.Zero, travel.LocalScale);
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
            // Only the window's direct children are compared, so a label inside a button is not
            // held against that button.
            for (int c = 0; c < window.ChildCount; c++)
            {
                var child = window.GetChild(c);
                var o = child.GameObject;
                if (!o.ActiveSelf || (o.GetComponent<Button>() is null && o.GetComponent<TextLabel>() is null)) continue;
                // The corners are taken into the window's own space, so the dialog needs no
                // opening and its pop-in scale plays no part. Sorting them again keeps the box
                // valid if the child is mirrored.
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
