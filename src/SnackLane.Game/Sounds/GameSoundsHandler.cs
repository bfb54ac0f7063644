/*
 * Plays the game's effects and music through audio sources that SoundModule creates and assigns.
 * The public play methods hand a source and a flag from the saved settings to PlayIf, PlayOnceIf,
 * PlayOrStop or Restart, which differ in how they treat a source that is already playing. Music
 * starts when PersistData reports that loading is complete, and its track is swapped by clip name.
 * Silencing works in two ways: the flags decide whether a sound may start, while the volume
 * methods turn whole groups down to zero and back up.
 */
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Sounds;

/// <summary>
/// Every sound of the game, played by name and gated by the player's settings in the saved game: one source per
/// effect, the music with its normal and fast track, and the scene's listener.
/// </summary>
public sealed class GameSoundsHandler : Component
{
    public static GameSoundsHandler? instance;

    public AudioSource? clickFXSound;
    public AudioSource? notificationsSound;
    public AudioSource? collectFXSound;
    public AudioSource? unlockFXSound;
    public AudioSource? multiClickFXSound;
    public AudioSource? gemsCollectFxSound;
    public AudioSource? dialogApperFxSound;
    public AudioSource? alertSound;
    public AudioSource? upGradeFxSound;
    public AudioSource? acheivementFxSound;
    public AudioSource? moneyTreeFxSound;
    public AudioSource? ConstructionUpgradeSound;
    public AudioSource? UpgradeSoundFX;
    public AudioSource? Combo1SoundFX;
    public AudioSource? Combo2SoundFX;
    public AudioSource? Combo3SoundFX;
    public AudioSource? musicSound;
    /// <summary>
    /// Track names are compared with the music source's current clip in SwitchTrack, so the source
    /// has to start with one of these two values for a switch to happen.
    /// </summary>
    public string simpleMusic = "simpleMusic";
    public string x2music = "x2music";
    public AudioSource?[] AllSounds = [];
    public AudioSource?[] BG = [];
    public AudioListener? AL;
    /// <summary>
    /// Entry i is the remembered volume of AllSounds[i], so the two arrays must keep the same
    /// order.
    /// </summary>
    public float[] SoundAudioListenerVolume = [];
    public float[] MusicAudioListenerVolume = [];

    /// <summary>The settings of the loaded game; until the save component exists every sound is allowed.</summary>
    static GameSettingModel? Settings => PersistData.instance?.GameData.GameSettings;
    static bool SoundFx => Settings?.SoundFx ?? true;
    static bool Notifications => Settings?.Notifications ?? true;
    static bool Music => Settings?.Music ?? true;

    /// <summary>The newest instance wins: a reloaded scene's sounds replace the old ones.</summary>
    protected override void Awake()
    {
        if (instance is not null && instance != this) Destroy(instance.GameObject);
        instance = this;
        // Both lists must be filled, and their sources at normal volume, when this runs: the copy
        // is what a later unmute restores, and a zero captured here would stay zero.
        SoundAudioListenerVolume = Volumes(AllSounds);
        MusicAudioListenerVolume = Volumes(BG);
    }

    /// <summary>
    /// A missing source still takes an entry of 0, which keeps the indexes in step with the source
    /// list.
    /// </summary>
    static float[] Volumes(AudioSource?[] sources)
    {
        var volumes = new float[sources.Length];
        for (int i = 0; i < sources.Length; i++) volumes[i] = sources[i]?.Volume ?? 0f;
        return volumes;
    }

    /// <summary>
    /// The event is static and outlives the scene, so OnDisable has to remove the handler or a
    /// discarded component would still be called on the next load.
    /// </summary>
    protected override void OnEnable() => PersistData.OnloadDataComplete += DataLoaded;

    protected override void OnDisable() => PersistData.OnloadDataComplete -= DataLoaded;

    protected override void OnDestroy()
    {
        // An older instance may be destroyed after a newer one took its place; the check keeps it
        // from clearing the newer reference.
        if (instance == this) instance = null;
    }

    public void DataLoaded() => MusicSound();

    static void PlayIf(bool allowed, AudioSource? source)
    {
        if (allowed) source?.Play();
    }

    /// <summary>Starts the source unless it already plays, so a held control does not restart it every frame.</summary>
    static void PlayOnceIf(bool allowed, AudioSource? source)
    {
        if (allowed && source is { IsPlaying: false }) source.Play();
    }

    /// <summary>
    /// Only starting depends on the setting. Stopping goes through regardless, so a looping sound
    /// begun before effects were turned off can still be ended.
    /// </summary>
    static void PlayOrStop(bool value, AudioSource? source)
    {
        if (value) PlayOnceIf(SoundFx, source);
        else source?.Stop();
    }

    /// <summary>
    /// Stops first in both cases: true therefore plays again from a stopped source even in
    /// mid-sound, and false just ends it.
    /// </summary>
    static void Restart(bool value, AudioSource? source)
    {
        if (source is null) return;
        source.Stop();
        if (value && SoundFx) source.Play();
    }

    public void ClickFXSound() => PlayIf(SoundFx, clickFXSound);
    /// <summary>
    /// Alerts and notifications obey the Notifications flag rather than SoundFx, although
    /// StopSounds sets both to the same value.
    /// </summary>
    public void AlertFxSound() => PlayIf(Notifications, alertSound);
    public void NotificationSound() => PlayIf(Notifications, notificationsSound);
    public void AcheivementFxSound() => PlayIf(SoundFx, acheivementFxSound);
    public void MoneyTreeFxSound() => PlayIf(SoundFx, moneyTreeFxSound);
    public void CollectFXSound() => PlayIf(SoundFx, collectFXSound);
    public void UnlockSound() => PlayIf(SoundFx, unlockFXSound);
    public void UpGradeFxSound() => PlayOnceIf(SoundFx, upGradeFxSound);
    public void MultiClickFXSound() => PlayOnceIf(SoundFx, multiClickFXSound);

    public void StopMultiClickFXSound()
    {
        if (SoundFx && multiClickFXSound is { IsPlaying: true }) multiClickFXSound.Stop();
    }

    public void MusicSound() => PlayIf(Music, musicSound);

    public void StopMusicSound() => musicSound?.Stop();

    public void ConstructionUpgradeSound_(bool value) => PlayOrStop(value, ConstructionUpgradeSound);
    public void UpgradeRestaurantSound(bool value) => PlayOrStop(value, UpgradeSoundFX);
    public void DailogAppearSound(bool value) => PlayOrStop(value, dialogApperFxSound);
    public void Combo1Sound(bool value) => Restart(value, Combo1SoundFX);
    public void Combo2Sound(bool value) => Restart(value, Combo2SoundFX);
    public void Combo3Sound(bool value) => Restart(value, Combo3SoundFX);

    /// <summary>Called every physics step of a boost: only the first call, while the normal track is loaded, switches.</summary>
    public void ChangeGpMusicTo2x() => SwitchTrack(simpleMusic, x2music);

    public void ChangeGpMusicToSimple() => SwitchTrack(x2music, simpleMusic);

    /// <summary>
    /// Acts only while the clip equals the first name, so repeated calls return early. With music
    /// turned off the clip still changes but MusicSound does not play it, and turning music on
    /// later starts the right track.
    /// </summary>
    void SwitchTrack(string from, string to)
    {
        if (musicSound is null || musicSound.Clip != from) return;
        musicSound.Stop();
        musicSound.Clip = to;
        MusicSound();
    }

    /// <summary>The sound toggle: notification sounds follow the effects.</summary>
    public void StopSounds(bool flag)
    {
        // The flag is the new state: true allows sounds, false forbids them. Sources already
        // playing are not touched here; SettingsHandler silences them through the volumes.
        var settings = Settings;
        if (settings is null) return;
        settings.SoundFx = flag;
        settings.Notifications = flag;
    }

    public void AllSoundsHandler(bool value) => SetVolumes(AllSounds, SoundAudioListenerVolume, value);

    public void AllMusicHandler(bool value) => SetVolumes(BG, MusicAudioListenerVolume, value);

    /// <summary>
    /// Muting leaves sources running at volume 0. An effect captured at 0.8 goes to 0 on false and
    /// back to 0.8 on true; a source with no captured entry gets 0 either way.
    /// </summary>
    static void SetVolumes(AudioSource?[] sources, float[] volumes, bool restore)
    {
        for (int i = 0; i < sources.Length; i++)
        {
            var source = sources[i];
            if (source is null) continue;
            source.Volume = restore && i < volumes.Length ? volumes[i] : 0f;
        }
    }
}
