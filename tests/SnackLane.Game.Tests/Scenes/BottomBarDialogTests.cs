/*
 * Goes along the bottom bar of a scene with all the builder's modules, opens what each visible
 * button leads to and checks that its close control returns to the street. It clicks by screen
 * position, as a player would. Problems are gathered as text and asserted once at the end, so one
 * run names all the slots it found at fault.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Scenes;

[Collection("Engine")]
public class BottomBarDialogTests
{
    [Fact]
    public void Every_dialog_of_the_bottom_bar_closes_with_its_close_control_back_to_the_street()
    {
        // Takes the module types from the builder's own list, so a module added there is covered
        // without a change here.
        var all = new Type[GameSceneBuilder.Modules.Count];
        for (int i = 0; i < all.Length; i++) all[i] = GameSceneBuilder.Modules[i].GetType();
        using var scene = new GameSceneFixture(all, arrange: h =>
        {
            var p = h.Services.Prefs;
            GameSceneFixture.Returning(p);
            p.SetInt(GameConstants.RestaurantFinished, 1);
            for (int i = 1; i <= 3; i++) p.SetInt(GameConstants.VehicleTutorial + i, 1);
            p.SetInt(GameConstants.MusicConsertTutorial, 1);
        });
        var h = scene.Host;
        var ui = scene.Context.UI;
        var bar = scene.Context.Hud.BottomBar;
        var dialogs = scene.Context.Dialogs.Root.Transform;
        h.Seconds(1);
        var faults = new List<string>();
        foreach (var slot in Enum.GetValues<BottomBarSlot>())
        {
            var button = bar[slot];
            // An empty slot or a hidden button is skipped and is not a fault.
            if (button is null || !button.GameObject.ActiveSelf) continue;
            // A tucked button can't be clicked until the tray is open, and the tray needs a moment
            // to grow.
            if (bar.InTray(slot))
            {
                h.ClickAt(GameHost.CenterOf(bar.More.GameObject));
                h.Seconds(0.5);
            }
            h.ClickAt(GameHost.CenterOf(button.GameObject));
            h.Seconds(0.6);
            Transform? open = null;
            // The loop has no break, so if several dialogs are active the last child is the one
            // taken.
            for (int d = 0; d < dialogs.ChildCount; d++)
                if (dialogs.GetChild(d).GameObject.ActiveSelf) open = dialogs.GetChild(d);
            // The upgrade view does not show up among the dialogs, so it is recognised by the
            // screen state and closed through its own path.
            if (open is null && ui.CurrentState == GameUI.State.UpgradeZone)
            {
                h.Click(RestaurantUpgradesModule.CloseButtonPath);
                h.Seconds(0.6);
                if (ui.CurrentState != GameUI.State.Main) faults.Add(slot + ": state " + ui.CurrentState + " after closing the upgrade view");
                continue;
            }
            if (open is null)
            {
                faults.Add(slot + ": no dialog, state " + ui.CurrentState);
                continue;
            }
            // Dialogs reached from the bar must keep their close control at this path, or they are
            // reported here.
            var close = open.Find("Window/Close");
            if (close is null)
            {
                faults.Add(slot + ": " + open.GameObject.Name + " has no close control");
                continue;
            }
            h.ClickAt(GameHost.CenterOf(close.GameObject));
            h.Seconds(0.6);
            // Looks at all the dialogs again, so another one left open beside the closed one is
            // reported too.
            for (int d = 0; d < dialogs.ChildCount; d++)
                if (dialogs.GetChild(d).GameObject.ActiveSelf) faults.Add(slot + ": " + dialogs.GetChild(d).GameObject.Name + " still shown");
            if (ui.CurrentState != GameUI.State.Main) faults.Add(slot + ": state " + ui.CurrentState + " after closing " + open.GameObject.Name);
        }
        Assert.Empty(faults);
    }
}
