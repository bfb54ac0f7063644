/*
 * Registers the four toggle pictures in SpriteCatalog; SettingsModule assigns the On pictures to
 * the handler's Off fields, so a button shows On while its setting is on.
 */
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Sounds;

/// <summary>The sound and music toggles of the settings panel.</summary>
[SpriteSheet]
public static class SoundSprites
{
    public static readonly Sprite SoundOn = SpriteCatalog.Add("icon/sound_on", 200, 200);
    public static readonly Sprite SoundOff = SpriteCatalog.Add("icon/sound_off", 200, 200);
    public static readonly Sprite MusicOn = SpriteCatalog.Add("icon/music_on", 200, 200);
    public static readonly Sprite MusicOff = SpriteCatalog.Add("icon/music_off", 200, 200);
}
