/*
 * Drives a headless engine through the start-up scenes and checks when one gives way to the next:
 * splash to loading, loading to game, and a prepared load that is activated by hand. A test loads
 * one scene, advances simulated frames or seconds, then reads the current scene's name.
 * PreLoadManager.instance is static, so the class shares the "Engine" collection, whose classes
 * xUnit does not run in parallel with each other.
 */
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Game.Tests;

[Collection("Engine")]
public class StartupTests
{
    static GameHost Start()
    {
        var host = GameHost.Headless(SceneCatalog.All);
        host.LoadScene(SceneCatalog.SplashScene);
        return host;
    }

    [Fact]
    public void A_touch_ends_the_logo_card_at_once_and_moves_on_to_scene_1()
    {
        using var host = Start();
        host.Frames(10);
        host.Press(new System.Numerics.Vector2(0, 0));
        Assert.Equal(SceneCatalog.LoadingScene, host.Scene.Name);
    }

    [Fact]
    public void Untouched_the_logo_card_stays_for_its_time()
    {
        using var host = Start();
        // Still the splash at 2.4 s and gone at 2.6 s, so the card's time must end between the
        // two.
        host.Seconds(2.4);
        Assert.Equal(SceneCatalog.SplashScene, host.Scene.Name);
        host.Seconds(0.2);
        Assert.Equal(SceneCatalog.LoadingScene, host.Scene.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_video_plays_until_it_ends_or_a_touch_cancels_it(bool touch)
    {
        var host = GameHost.Headless(SceneCatalog.All);
        using var _ = host;
        var video = (FakeVideoPlayer)host.Services.Video;
        // The file is registered before the scene loads; Start() registers none, and there the
        // logo card runs instead.
        video.Files.Add(SplashVideo.VideoFile);
        host.LoadScene(SceneCatalog.SplashScene);
        // 5 s is well past the card's 2.6 s, so only the video can be holding the splash.
        host.Seconds(5);
        Assert.Equal(SceneCatalog.SplashScene, host.Scene.Name);
        Assert.False(host.Find("Canvas/LogoCard").ActiveSelf);
        if (touch) host.Press(System.Numerics.Vector2.Zero);
        else video.Current!.End();
        host.Frame();
        Assert.Equal(touch, video.Current!.Cancelled);
        Assert.Equal(SceneCatalog.LoadingScene, host.Scene.Name);
    }

    [Fact]
    public void The_loading_bar_fills_for_the_full_speed_even_when_the_scene_is_ready_at_once()
    {
        using var host = GameHost.Headless(SceneCatalog.All);
        host.LoadScene(SceneCatalog.LoadingScene);
        var fill = host.Get<Image>("Canvas/BarFill");
        host.Seconds(3);
        Assert.Equal(SceneCatalog.LoadingScene, host.Scene.Name);
        // Half full at 3 s, still loading at 5.9 s and in the game at 6.1 s: the fill takes about
        // 6 s.
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);
        host.Seconds(2.9);
        Assert.Equal(SceneCatalog.LoadingScene, host.Scene.Name);
        host.Seconds(0.2);
        Assert.Equal(SceneCatalog.GameScene, host.Scene.Name);
    }

    [Fact]
    public void Quickly_loading_before_any_prepared_load_does_nothing_and_after_it_activates()
    {
        using var host = GameHost.Headless(SceneCatalog.All);
        host.LoadScene(SceneCatalog.SplashScene);
        var manager = new SceneObject("PreLoad").AddComponent<PreLoadManager>();
        manager.SceneToLoad = SceneCatalog.GameScene;
        manager.QuicklyLoadScene();
        host.Frames(5);
        Assert.Equal(SceneCatalog.SplashScene, host.Scene.Name);
        Assert.Same(manager, PreLoadManager.instance);
        // Preparing alone must not switch scenes. The ten frames run here are far too few for the
        // splash to time out, so the final change comes from the second quick load.
        manager.PreLoadScene();
        host.Frames(3);
        Assert.Equal(SceneCatalog.SplashScene, host.Scene.Name);
        manager.QuicklyLoadScene();
        host.Frames(2);
        Assert.Equal(SceneCatalog.GameScene, host.Scene.Name);
        Assert.Null(PreLoadManager.instance);
    }
}
