/*
 * Checks how a watched video travels from the ad callback to its listener, and when the SDKs
 * start. A report raises a flag on the hand-over component, and the next frame clears it and calls
 * the static AdsUtility.RewardedcallbackObj. The tests therefore set the listener first, report,
 * and then run a frame. The other tests cover SDK start-up, the activation event on resume and the
 * single AdsManager instance.
 */
using SnackLane.Platform;
using SnackLane.Services;

namespace SnackLane.Game.Tests.Services;

/// <summary>
/// The tests share static singletons and the static listener; xUnit does not run tests of one
/// collection in parallel.
/// </summary>
[Collection("Engine")]
public class AdsHandoverTests
{
    sealed class Listener(Action onComplete) : RewardedVideoListenrer
    {
        public int Completions;

        public void RewardedVideoComplete()
        {
            // Counted before the callback runs, so a completion that throws is counted too.
            Completions++;
            onComplete();
        }
    }

    [Fact]
    public void A_report_only_raises_the_flag_and_the_completion_runs_once_in_the_next_update()
    {
        using var s = new AdsHost();
        var listener = new Listener(() => { });
        AdsUtility.RewardedcallbackObj = listener;
        s.Handover.onRewardedVideoCompleted();
        // A second report before the frame finds the flag already up, so both together give one
        // completion.
        s.Handover.onRewardedVideoCompleted();
        Assert.Equal(0, listener.Completions);
        s.Host.Frame();
        Assert.Equal(1, listener.Completions);
        Assert.False(s.Handover.RewardBool);
        // Further frames must not repeat the completion.
        s.Host.Frames(3);
        Assert.Equal(1, listener.Completions);
    }

    [Fact]
    public void A_failing_completion_is_logged_its_flag_stays_cleared_and_the_next_video_still_pays()
    {
        using var s = new AdsHost();
        bool fail = true;
        var listener = new Listener(() =>
        {
            if (fail) throw new InvalidOperationException("reward broke");
        });
        AdsUtility.RewardedcallbackObj = listener;
        s.Handover.onRewardedVideoCompleted();
        s.Host.Frame();
        Assert.True(s.LoggedError("reward broke"));
        // The flag is down although the listener threw, so the failed reward is not retried on
        // every frame.
        Assert.False(s.Handover.RewardBool);

        fail = false;
        s.Handover.onRewardedVideoCompleted();
        s.Host.Frame();
        // Two counts the failed completion and the one that paid.
        Assert.Equal(2, listener.Completions);
    }

    [Fact]
    public void The_sdks_start_once_after_consent_and_each_return_from_the_background_reports_an_activation()
    {
        using var s = new AdsHost();
        Assert.Empty(s.Analytics.Started);
        Assert.False(NewAdsManager.initialize);

        NewAdsManager.instance!.InitializaSDK();
        // The second call must change nothing: three SDKs and one activation event remain.
        NewAdsManager.instance.InitializaSDK();
        Assert.Equal([NewAdsManager.AppEventsSdk, NewAdsManager.GameAnalyticsSdk, NewAdsManager.PublisherSdk], s.Analytics.Started);
        Assert.Single(s.Analytics.Events);

        s.Host.Pause();
        s.Host.Resume();
        // The resume adds an event but starts no SDK again.
        Assert.Equal(3, s.Analytics.Started.Count);
        Assert.Equal(2, s.Analytics.Events.Count);
        Assert.All(s.Analytics.Events, e => Assert.Equal((NewAdsManager.AppEventsSdk, NewAdsManager.ActivateAppEvent), (e.Sdk, e.Name)));
    }

    [Fact]
    public void Without_consent_coming_back_from_the_background_reports_nothing()
    {
        // The host stores an accepted answer, yet none of its modules acts on it; what is missing
        // here is the InitializaSDK call.
        using var s = new AdsHost();
        s.Host.Pause();
        s.Host.Resume();
        Assert.Empty(s.Analytics.Started);
        Assert.Empty(s.Analytics.Events);
    }

    [Fact]
    public void A_second_ads_component_destroys_itself_and_the_first_keeps_the_flags()
    {
        using var s = new AdsHost();
        s.Ads.storeCashReward = true;
        var second = new SceneObject("SecondAds").AddComponent<AdsManager>();
        // The second component is gone after one frame, and the static instance still points to
        // the first.
        s.Host.Frame();
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(s.Ads, AdsManager.Instance);
        Assert.True(s.Ads.storeCashReward);
    }
}
