using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Sounds;

/// <summary>The settings dialog with its sound and music toggles, and its button in the bottom bar.</summary>
public sealed class SettingsModule : IGameModule
{
    public void Build(GameSceneContext context)
    {
        var ui = context.UI;
        context.Hud.BottomBar.Add(BottomBarSlot.Settings, "HUD_SETTINGS", "Settings", SpriteCatalog.IconSettings, ui.SettingsButtonClicked);
        var dialogs = context.Dialogs;
        var d = dialogs.Create(GameUI.State.SettingsPanel, "SETTINGS DIA_TITLE", "Settings", 760);
        // On the always-shown host, so the saved settings are applied at start, not when the panel first opens.
        var settings = dialogs.Root.AddComponent<SettingsHandler>();
        settings.GSH = context.Sounds;
        settings.PD = context.Economy.Persist;
        settings.OnSpriteSound = SoundSprites.SoundOff;
        settings.OffSpriteSound = SoundSprites.SoundOn;
        settings.OnSpriteMusic = SoundSprites.MusicOff;
        settings.OffSpriteMusic = SoundSprites.MusicOn;
        var w = d.Window;
        settings.soundButtonImage = Toggle(w, "SoundButton", LocalText.Get("SETTINGS DIA_SOUND", "Sound"), -200, SoundSprites.SoundOn,
            settings.SoundOnOff);
        settings.musicButtonImage = Toggle(w, "MusicButton", LocalText.Get("SETTINGS DIA_MUSIC", "Music"), 200, SoundSprites.MusicOn,
            settings.MusicOnOff);
        context.Settings = new SettingsPanel(settings, w);
    }

    static Image Toggle(SceneObject window, string name, string caption, float x, Sprite sprite, Action onClick)
    {
        var button = Widgets.Button(window, name, sprite, x, -20, sprite.NativeSize.X, sprite.NativeSize.Y, onClick);
        DialogFrame.Body(window, name + "Caption", caption, -190, x: x, width: 300);
        return (Image)button.TargetGraphic!;
    }
}
