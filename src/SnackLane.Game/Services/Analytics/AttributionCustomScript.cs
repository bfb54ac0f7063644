using SnackLane.Platform;

namespace SnackLane.Services;

/// <summary>Starts the attribution SDK with the app token when the scene starts.</summary>
public sealed class AttributionCustomScript : Component
{
    public string appToken = AnalyticsSettings.DefaultAppToken;

    protected override void Start() => InitAttribution(appToken);

    /// <summary>
    /// Production environment, informational logging and sending allowed in the background are the SDK's own
    /// configuration; with no SDK linked, the start goes to the analytics sinks under its own scene object.
    /// </summary>
    public void InitAttribution(string appToken)
    {
        new SceneObject(CustomAnalytics.AttributionSdk, GameObject);
        CustomAnalytics.Start(CustomAnalytics.AttributionSdk, appToken);
    }
}
