namespace SnackLane.Platform.Tests.Tweens;

/// <summary>A headless host with one loaded scene holding the objects a test builds.</summary>
sealed class TweenScene : IDisposable
{
    /// <summary>A frame length that sums exactly, so a 1 s tween ends on the fourth frame.</summary>
    public const float Step = 0.25f;

    public TweenScene(Action<Scene>? build = null)
    {
        Host = GameHost.Headless([new SceneDefinition("T", 0, scene => build?.Invoke(scene))]);
        Host.LoadScene("T");
    }

    public GameHost Host { get; }

    public Transform NewTransform(string name = "O") => new SceneObject(name).Transform;

    public void Seconds(float seconds) => Host.Frames((int)MathF.Round(seconds / Step), Step);

    public void Dispose() => Host.Dispose();
}
