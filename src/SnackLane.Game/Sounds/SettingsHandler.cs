/*
 * Connects the two toggle buttons to the saved settings and to GameSoundsHandler. Start applies
 * the stored values to the button pictures and group volumes; each later tap flips one setting,
 * passes it to the sound component and refreshes the same picture and volume through ShowSound or
 * ShowMusic. Nothing happens while no settings are available.
 */
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Sounds;

/// <summary>
/// The settings panel: toggles for sound effects and music. While a setting is on, its button shows the "Off"
/// sprite field. The settings are saved with the game, not by the toggles.
/// </summary>
public sealed class SettingsHandler : Component
{
    public Image? soundButtonImage;
    public Image? musicButtonImage;
    public Sprite? OnSpriteMusic;
    public Sprite? OffSpriteMusic;
    public Sprite? OnSpriteSound;
    public Sprite? OffSpriteSound;
    public GameSoundsHandler? GSH;
    public PersistData? PD;

    /// <summary>
    /// An assigned reference takes precedence; the shared instance is only the fallback, looked up
    /// on each use.
    /// </summary>
    GameSettingModel? Settings => (PD ?? PersistData.instance)?.GameData.GameSettings;
    GameSoundsHandler? Sounds => GSH ?? GameSoundsHandler.instance;

    protected override void Start() => CheckSoundsAndMusic();

    public void CheckSoundsAndMusic()
    {
        var settings = Settings;
        if (settings is null) return;
        ShowSound(settings.SoundFx);
        ShowMusic(settings.Music);
        soundButtonImage?.SetNativeSize();
        musicButtonImage?.SetNativeSize();
    }

    public void SoundOnOff()
    {
        var settings = Settings;
        if (settings is null) return;
        bool on = !settings.SoundFx;
        settings.SoundFx = on;
        Sounds?.StopSounds(on);
        ShowSound(on);
    }

    public void MusicOnOff()
    {
        var settings = Settings;
        if (settings is null) return;
        bool on = !settings.Music;
        // The setting must be written before MusicSound is called, because that method reads the
        // saved flag and would refuse to play while it is still false.
        settings.Music = on;
        if (on) Sounds?.MusicSound();
        else Sounds?.StopMusicSound();
        ShowMusic(on);
    }

    void ShowSound(bool on)
    {
        if (soundButtonImage is not null) soundButtonImage.Sprite = on ? OffSpriteSound : OnSpriteSound;
        Sounds?.AllSoundsHandler(on);
    }

    void ShowMusic(bool on)
    {
        if (musicButtonImage is not null) musicButtonImage.Sprite = on ? OffSpriteMusic : OnSpriteMusic;
        Sounds?.AllMusicHandler(on);
    }

    /// <summary>
    /// Scene references go through the clone map so that a copied panel can drive the copy's
    /// buttons; the sprite fields are left as they are.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        soundButtonImage = map.Remap(soundButtonImage);
        musicButtonImage = map.Remap(musicButtonImage);
        GSH = map.Remap(GSH);
        PD = map.Remap(PD);
    }
}
