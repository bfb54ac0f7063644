/*
 * Creates one scene object that carries the GameSoundsHandler, the listener and all its audio
 * sources, then wires each source to its field. Effects share a single volume and are also
 * gathered in AllSounds, while the music goes into BG, so the two settings toggles can mute them
 * separately. Build publishes the result in the context, and BuildSounds does the same work
 * without needing one.
 */
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Sounds;

/// <summary>
/// The sound component with one audio source per effect and the music. Build it first: it must hear the first load
/// to start the music. Clip keys are the field names, which the desktop's sound bank knows.
/// </summary>
public sealed class SoundModule : IGameModule
{
    public const string SoundsName = "GameSounds";
    const float EffectVolume = 0.8f;
    const float MusicVolume = 0.45f;

    /// <summary>
    /// SettingsModule copies context.Sounds into its handler, so this has to run earlier for that
    /// reference to be set.
    /// </summary>
    public void Build(GameSceneContext context) => context.Sounds = BuildSounds();

    /// <summary>The sound component alone, as a second scene's copy of it is made.</summary>
    public static GameSoundsHandler BuildSounds()
    {
        var obj = new SceneObject(SoundsName);
        var sounds = obj.AddComponent<GameSoundsHandler>();
        sounds.AL = obj.AddComponent<AudioListener>();
        // Because nameof supplies the clip key, renaming one of these fields also changes the key,
        // and the sound bank has to follow.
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
        // GameSoundsHandler.Awake records the volumes of this list, so it must be complete by
        // then. A new effect has to be added here as well as to its field, or the sound toggle
        // will not change its volume.
        sounds.AllSounds =
        [
            sounds.clickFXSound, sounds.notificationsSound, sounds.collectFXSound, sounds.unlockFXSound,
            sounds.multiClickFXSound, sounds.gemsCollectFxSound, sounds.dialogApperFxSound, sounds.alertSound,
            sounds.upGradeFxSound, sounds.acheivementFxSound, sounds.moneyTreeFxSound, sounds.ConstructionUpgradeSound,
            sounds.UpgradeSoundFX, sounds.Combo1SoundFX, sounds.Combo2SoundFX, sounds.Combo3SoundFX,
        ];
        var music = obj.AddComponent<AudioSource>();
        // Starting from simpleMusic lets the first switch to the fast track match. The source is
        // not played here; the handler starts it once the saved settings are loaded.
        music.Clip = sounds.simpleMusic;
        music.Loop = true;
        music.Volume = MusicVolume;
        sounds.musicSound = music;
        sounds.BG = [music];
        return sounds;
    }

    /// <summary>
    /// Only a looping effect needs a matching stop call from its user; the others end with their
    /// clip.
    /// </summary>
    static AudioSource Effect(SceneObject obj, string clip, bool loop = false)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = EffectVolume;
        return source;
    }
}
