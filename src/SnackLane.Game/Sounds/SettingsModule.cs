using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Sounds;

/// <summary>
/// The settings dialog with its sound and music toggles, and its button in the bottom bar. Below the toggles the
/// window has rows for other features' settings (<see cref="RowY"/>).
/// </summary>
public sealed class SettingsModule : IGameModule
{
    /// <summary>The height of row <paramref name="row"/> (0 or 1) of the window.</summary>
    public static float RowY(int row) => -120f - row * 180f;

    public void Build(GameSceneContext context)
    {
        var ui = context.UI;
        context.Hud.BottomBar.Add(BottomBarSlot.Settings, "HUD_SETTINGS", "Settings", SpriteCatalog.IconSettings, ui.SettingsButtonClicked);
        var dialogs = context.Dialogs;
        var d = dialogs.Create(GameUI.State.SettingsPanel, "SETTINGS DIA_TITLE", "Settings", 960);
        ui.settingsTitleText = d.Title;
        // On the always-shown host, so the saved settings are applied at start, not when the panel first opens.
        var settings = dialogs.Root.AddComponent<SettingsHandler>();
        settings.GSH = context.Sounds;
        settings.PD = context.Economy.Persist;
        settings.OnSpriteSound = SoundSprites.SoundOff;
        settings.OffSpriteSound = SoundSprites.SoundOn;
        settings.OnSpriteMusic = SoundSprites.MusicOff;
        settings.OffSpriteMusic = SoundSprites.MusicOn;
        var w = d.Window;
        (settings.soundButtonImage, ui.soundText) = Toggle(w, "SoundButton", LocalText.Get("SETTINGS DIA_SOUND", "Sound"), -200,
            SoundSprites.SoundOn, settings.SoundOnOff);
        (settings.musicButtonImage, ui.musicText) = Toggle(w, "MusicButton", LocalText.Get("SETTINGS DIA_MUSIC", "Music"), 200,
            SoundSprites.MusicOn, settings.MusicOnOff);
        context.Settings = new SettingsPanel(settings, w);
    }

    static (Image, TextLabel) Toggle(SceneObject window, string name, string caption, float x, Sprite sprite, Action onClick)
    {
        var button = Widgets.Button(window, name, sprite, x, 190, sprite.NativeSize.X, sprite.NativeSize.Y, onClick);
        var label = DialogFrame.Body(window, name + "Caption", caption, 40, x: x, width: 300);
        return ((Image)button.TargetGraphic!, label);
    }
}
