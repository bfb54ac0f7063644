/*
 * Tests the sound component together with the settings panel that mutes it. ProgressionHost
 * supplies both, and its audio service records the name of each clip played; tests usually clear
 * that record after setting up so that only later sounds count. Effects and music have separate
 * toggles, each of which flips its current value, so calling a toggle twice restores the start.
 * The remaining tests cover track changes, saved settings and the replacement of a duplicate
 * component.
 */
using SnackLane.Game.Tests.Progression;
using SnackLane.Platform;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Sounds;

[Collection("Engine")]
public class GameSoundsHandlerTests
{
    /// <summary>
    /// Pairs each method with the clip it must play. The names do not follow one pattern:
    /// UnlockSound plays unlockFXSound and NotificationSound plays notificationsSound.
    /// </summary>
    public static TheoryData<string, string> GatedBySound => new()
    {
        { nameof(GameSoundsHandler.ClickFXSound), "clickFXSound" },
        { nameof(GameSoundsHandler.CollectFXSound), "collectFXSound" },
        { nameof(GameSoundsHandler.AcheivementFxSound), "acheivementFxSound" },
        { nameof(GameSoundsHandler.UnlockSound), "unlockFXSound" },
        { nameof(GameSoundsHandler.MoneyTreeFxSound), "moneyTreeFxSound" },
        { nameof(GameSoundsHandler.UpGradeFxSound), "upGradeFxSound" },
        { nameof(GameSoundsHandler.NotificationSound), "notificationsSound" },
        { nameof(GameSoundsHandler.AlertFxSound), "alertSound" },
    };

    /// <summary>
    /// Type.EmptyTypes selects the overload without parameters. Since the names come from nameof,
    /// renaming a method breaks the build instead of this lookup.
    /// </summary>
    static void Call(GameSoundsHandler sounds, string operation) =>
        typeof(GameSoundsHandler).GetMethod(operation, Type.EmptyTypes)!.Invoke(sounds, null);

    [Theory]
    [MemberData(nameof(GatedBySound))]
    public void The_sound_toggle_silences_effects_and_notification_sounds_alike_and_brings_them_back(string operation, string clip)
    {
        using var s = new ProgressionHost();
        // The first toggle turns sound off and the second, further down, turns it on again.
        // Checking both directions shows that the clip was missing because of the toggle and not
        // because the method plays nothing.
        s.Settings.SoundOnOff();
        s.Audio.Played.Clear();
        Call(s.Sounds, operation);
        Assert.DoesNotContain(clip, s.Audio.Played);

        s.Settings.SoundOnOff();
        Call(s.Sounds, operation);
        Assert.Contains(clip, s.Audio.Played);
    }

    [Fact]
    public void The_music_starts_once_the_save_is_loaded()
    {
        using var s = new ProgressionHost();
        // The record is not cleared here, because the music starts while the host is being built.
        Assert.Contains("simpleMusic", s.Audio.Played);
        Assert.True(s.Sounds.musicSound!.IsPlaying);
    }

    [Fact]
    public void Asking_for_the_fast_track_every_physics_step_restarts_the_music_once()
    {
        using var s = new ProgressionHost();
        s.Audio.Played.Clear();
        // Fifty requests for the same track give one start. Restarting on each would keep the
        // music at its opening for as long as a boost lasts.
        for (int step = 0; step < 50; step++) s.Sounds.ChangeGpMusicTo2x();
        Assert.Equal(["x2music"], s.Audio.Played);
        s.Sounds.ChangeGpMusicToSimple();
        s.Sounds.ChangeGpMusicToSimple();
        Assert.Equal(["x2music", "simpleMusic"], s.Audio.Played);
    }

    [Fact]
    public void With_music_off_a_boost_switches_the_track_silently_and_turning_music_on_plays_the_fast_one()
    {
        using var s = new ProgressionHost();
        s.Settings.MusicOnOff();
        Assert.False(s.Sounds.musicSound!.IsPlaying);
        s.Audio.Played.Clear();
        // The track changes even while music is off, without a sound. Turning music on then plays
        // the fast track, so the choice must be remembered apart from playback.
        s.Sounds.ChangeGpMusicTo2x();
        Assert.Empty(s.Audio.Played);
        s.Settings.MusicOnOff();
        Assert.Equal(["x2music"], s.Audio.Played);
    }

    [Fact]
    public void A_held_sound_starts_once_and_a_combo_restarts_from_the_beginning()
    {
        using var s = new ProgressionHost();
        s.Audio.Played.Clear();
        // A second true while the sound is playing is ignored, and false stops it. Combo2Sound
        // differs: each true starts the clip again, hence the count of two.
        s.Sounds.ConstructionUpgradeSound_(true);
        s.Sounds.ConstructionUpgradeSound_(true);
        Assert.Equal(["ConstructionUpgradeSound"], s.Audio.Played);
        s.Sounds.ConstructionUpgradeSound_(false);
        Assert.False(s.Sounds.ConstructionUpgradeSound!.IsPlaying);

        s.Sounds.Combo2Sound(true);
        s.Sounds.Combo2Sound(true);
        Assert.Equal(2, s.Audio.Played.Count(c => c == "Combo2SoundFX"));
    }

    [Fact]
    public void Muting_zeroes_every_source_and_restoring_brings_back_the_scene_volumes()
    {
        using var s = new ProgressionHost();
        s.Settings.SoundOnOff();
        s.Settings.MusicOnOff();
        Assert.All(s.Sounds.AllSounds, a => Assert.Equal(0f, a!.Volume));
        Assert.Equal(0f, s.Sounds.musicSound!.Volume);
        Assert.Same(SoundSprites.SoundOff, s.Settings.soundButtonImage!.Sprite);
        Assert.Same(SoundSprites.MusicOff, s.Settings.musicButtonImage!.Sprite);

        s.Settings.SoundOnOff();
        s.Settings.MusicOnOff();
        // Muting wrote 0 to every source, so the scene's volumes, 0.8 for effects and 0.45 for
        // music, must have been kept elsewhere to be restored.
        Assert.All(s.Sounds.AllSounds, a => Assert.Equal(0.8f, a!.Volume));
        Assert.Equal(0.45f, s.Sounds.musicSound.Volume);
        Assert.Same(SoundSprites.SoundOn, s.Settings.soundButtonImage.Sprite);
        Assert.True(s.Sounds.musicSound.IsPlaying);
    }

    [Fact]
    public void The_bar_button_opens_the_panel_and_its_toggles_flip_the_saved_settings()
    {
        using var s = new ProgressionHost();
        s.Host.Click("HudCanvas/" + "BottomBar/SettingsButton");
        Assert.Equal(GameUI.State.SettingsPanel, s.UI.CurrentState);
        s.Host.Seconds(0.5);
        // The dialog object carries the name of its state, so nameof builds the path. Only Music
        // may change; SoundFx stays true.
        s.Host.Click(ProgressionHost.DialogsPath + nameof(GameUI.State.SettingsPanel) + "/Window/MusicButton");
        var settings = s.Street.Persist.GameData.GameSettings!;
        Assert.False(settings.Music);
        Assert.True(settings.SoundFx);
        Assert.False(s.Sounds.musicSound!.IsPlaying);
    }

    [Fact]
    public void Saved_settings_are_shown_and_applied_at_start()
    {
        var prefs = new MemoryPreferenceStore();
        // A fresh folder name keeps the test away from saves left by other runs. Both hosts share
        // it, along with the preference store, to imitate a restart.
        string folder = Path.Combine(Path.GetTempPath(), "snacklane-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new ProgressionHost(prefs: prefs, dataFolder: folder))
            {
                first.Settings.SoundOnOff();
                first.Host.Pause();
            }
            using var again = new ProgressionHost(prefs: prefs, dataFolder: folder);
            // Only the sound toggle was pressed, yet Notifications is off as well, since that
            // toggle controls both.
            Assert.False(again.Street.Persist.GameData.GameSettings!.Notifications);
            Assert.Same(SoundSprites.SoundOff, again.Settings.soundButtonImage!.Sprite);
            Assert.Equal(0f, again.Sounds.clickFXSound!.Volume);
            again.Audio.Played.Clear();
            again.Sounds.NotificationSound();
            Assert.Empty(again.Audio.Played);
        }
        finally
        {
            // Both hosts are disposed before this runs, because their scopes end inside the try
            // block.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_sound_component_replaces_the_first()
    {
        using var s = new ProgressionHost();
        var first = s.Sounds;
        // The newest component wins: instance points to the second and the first is destroyed,
        // with a frame run before the check.
        var second = SoundModule.BuildSounds();
        s.Host.Frame();
        Assert.Same(second, GameSoundsHandler.instance);
        Assert.True(first.IsDestroyed);
    }
}
