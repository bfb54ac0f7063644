using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>The sound component with one audio source per effect and the music, and the settings panel.</summary>
public static class SettingsBuilder
{
    public const string SoundsName = "GameSounds";
    public const string PanelName = nameof(GameUI.State.SettingsPanel);
    public const string SettingsBarButtonPath = "BottomBar/SettingsButton";
    const float EffectVolume = 0.8f;
    const float MusicVolume = 0.45f;

    /// <summary>
    /// Builds the sound component; call once while the scene is being built, before the save component, so that it
    /// hears the first load and starts the music. Clip keys are the field names, which the desktop's sound bank knows.
    /// </summary>
    public static GameSoundsHandler BuildSounds()
    {
        var obj = new SceneObject(SoundsName);
        var sounds = obj.AddComponent<GameSoundsHandler>();
        sounds.AL = obj.AddComponent<AudioListener>();
        sounds.clickFXSound = Effect(obj, nameof(GameSoundsHandler.clickFXSound));
        sounds.notificationsSound = Effect(obj, nameof(GameSoundsHandler.notificationsSound));
        sounds.collectFXSound = Effect(obj, nameof(GameSoundsHandler.collectFXSound));
        sounds.unlockFXSound = Effect(obj, nameof(GameSoundsHandler.unlockFXSound));
        sounds.multiClickFXSound = Effect(obj, nameof(GameSoundsHandler.multiClickFXSound));
        sounds.gemsCollectFxSound = Effect(obj, nameof(GameSoundsHandler.gemsCollectFxSound));
        sounds.dialogApperFxSound = Effect(obj, nameof(GameSoundsHandler.dialogApperFxSound));
        sounds.alertSound = Effect(obj, nameof(GameSoundsHandler.alertSound));
        sounds.upGradeFxSound = Effect(obj, nameof(GameSoundsHandler.upGradeFxSound));
        sounds.acheivementFxSound = Effect(obj, nameof(GameSoundsHandler.acheivementFxSound));
        sounds.moneyTreeFxSound = Effect(obj, nameof(GameSoundsHandler.moneyTreeFxSound));
        // The builders hammer for as long as they work.
        sounds.ConstructionUpgradeSound = Effect(obj, nameof(GameSoundsHandler.ConstructionUpgradeSound), loop: true);
        sounds.UpgradeSoundFX = Effect(obj, nameof(GameSoundsHandler.UpgradeSoundFX));
        sounds.Combo1SoundFX = Effect(obj, nameof(GameSoundsHandler.Combo1SoundFX));
        sounds.Combo2SoundFX = Effect(obj, nameof(GameSoundsHandler.Combo2SoundFX));
        sounds.Combo3SoundFX = Effect(obj, nameof(GameSoundsHandler.Combo3SoundFX));
        sounds.AllSounds =
        [
            sounds.clickFXSound, sounds.notificationsSound, sounds.collectFXSound, sounds.unlockFXSound,
            sounds.multiClickFXSound, sounds.gemsCollectFxSound, sounds.dialogApperFxSound, sounds.alertSound,
            sounds.upGradeFxSound, sounds.acheivementFxSound, sounds.moneyTreeFxSound, sounds.ConstructionUpgradeSound,
            sounds.UpgradeSoundFX, sounds.Combo1SoundFX, sounds.Combo2SoundFX, sounds.Combo3SoundFX,
        ];
        var music = obj.AddComponent<AudioSource>();
        music.Clip = sounds.simpleMusic;
        music.Loop = true;
        music.Volume = MusicVolume;
        sounds.musicSound = music;
        sounds.BG = [music];
        return sounds;
    }

    static AudioSource Effect(SceneObject obj, string clip, bool loop = false)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = EffectVolume;
        return source;
    }

    /// <summary>
    /// The settings dialog under <paramref name="dialogHost"/>, with its sound and music toggles; the settings' logic sits
    /// on the host itself. The HUD's settings button is shown.
    /// </summary>
    public static SettingsHandler BuildPanel(SceneObject dialogHost, SceneObject hudCanvas, GameSoundsHandler sounds, PersistData persist)
    {
        ProgressionBuilder.ShowBarButton(hudCanvas, SettingsBarButtonPath);
        var d = DialogFrame.Build(dialogHost, PanelName, "Settings", 760);
        // On the always-shown host, so the saved settings are applied at start, not when the panel first opens.
        var settings = dialogHost.AddComponent<SettingsHandler>();
        settings.GSH = sounds;
        settings.PD = persist;
        settings.OnSpriteSound = SpriteCatalog.SoundOff;
        settings.OffSpriteSound = SpriteCatalog.SoundOn;
        settings.OnSpriteMusic = SpriteCatalog.MusicOff;
        settings.OffSpriteMusic = SpriteCatalog.MusicOn;
        var w = d.Window;
        settings.soundButtonImage = Toggle(w, "SoundButton", "Sound", -200, SpriteCatalog.SoundOn, settings.SoundOnOff);
        settings.musicButtonImage = Toggle(w, "MusicButton", "Music", 200, SpriteCatalog.MusicOn, settings.MusicOnOff);
        return settings;
    }

    static Image Toggle(SceneObject window, string name, string caption, float x, Sprite sprite, Action onClick)
    {
        var button = Widgets.Button(window, name, sprite, x, -20, sprite.NativeSize.X, sprite.NativeSize.Y, onClick);
        DialogFrame.Body(window, name + "Caption", caption, -190, x: x, width: 300);
        return (Image)button.TargetGraphic!;
    }
}
