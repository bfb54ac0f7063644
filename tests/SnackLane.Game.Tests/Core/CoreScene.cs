using SnackLane.Platform;

namespace SnackLane.Game.Tests.Core;

/// <summary>A headless host with one loaded scene holding a "Core" object; quitting on dispose frees the singletons.</summary>
public sealed class CoreScene : IDisposable
{
    public CoreScene(Action<SceneObject> addComponents, IPreferenceStore? prefs = null, DateTime? clockStart = null)
    {
        Host = GameHost.Headless([new SceneDefinition("Test", 0, _ => addComponents(new SceneObject("Core")))],
            prefs: prefs);
        if (clockStart is { } start) Host.Clock.Now = start;
        Host.LoadScene("Test");
    }

    public GameHost Host { get; }

    public T Get<T>() where T : Component => Host.Get<T>("Core");

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
