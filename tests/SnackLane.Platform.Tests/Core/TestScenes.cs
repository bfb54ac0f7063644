namespace SnackLane.Platform.Tests;

static class TestScenes
{
    /// <summary>A host with one scene "T" built by <paramref name="build"/>, already loaded.</summary>
    public static GameHost Host(Action<Scene> build)
    {
        var host = GameHost.Headless([new SceneDefinition("T", 0, build)]);
        host.LoadScene("T");
        return host;
    }

    public static Recorder Record(SceneObject obj, List<string> journal, string tag)
    {
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        r.Tag = tag;
        return r;
    }
}
