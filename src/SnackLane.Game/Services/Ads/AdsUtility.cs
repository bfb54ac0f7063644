using System.Net.Mail;
using SnackLane.Platform;

namespace SnackLane.Services;

/// <summary>What every caller uses for videos, interstitials, banners, the rate link and the feedback mail.</summary>
public static class AdsUtility
{
    public const string NoListenerMessage = "Call Back Object is Null, Cant Reward Users. Needs a Fix in Code.";
    public const string FeedbackBody = "Please Type Your Feedback Below";

    /// <summary>Interstitial requests since the last one shown.</summary>
    public static int CPCheck;
    /// <summary>Who is paid when the current video completes.</summary>
    public static RewardedVideoListenrer? RewardedcallbackObj;
    public static DateTime Time1ForAds;

    public static void setTime1ForAds() => Time1ForAds = Clock.UtcNow;

    /// <summary>A caller that is not a listener leaves the current video without one.</summary>
    public static void showRewardedVideo(object? caller)
    {
        if (caller is not null) RewardedcallbackObj = caller as RewardedVideoListenrer;
        AdsManager.Instance?.ShowRewardedVideoAd();
    }

    /// <summary>Run on the game loop by the hand-over once the seam reported the video as watched.</summary>
    public static void internalRewardedComplete()
    {
        if (RewardedcallbackObj is null)
        {
            Log.Error(NoListenerMessage);
            return;
        }
        RewardedcallbackObj.RewardedVideoComplete();
    }

    /// <summary>Counts the request; the remote gate decides whether one is shown. <paramref name="index"/> is the placement, unused.</summary>
    public static void showAd(int index)
    {
        CPCheck++;
        if (!RemoteValues.Instance.isDealayCompleteForAds()) return;
        CPCheck = 0;
        AdsManager.Instance?.ShowInterstitial();
    }

    public static void showBanner() { }

    public static void hideBanner() => Log.Info("Hiding Banner in Utils.");

    public static void hideBigBanner() { }

    public static void showExitAd() { }

    public static void log(string message) { }

    public static bool isDealayCompleteForAds() => true;

    /// <summary>The store page of this app; the address base is design data, the identifier is escaped into the query.</summary>
    public static void openRateApp()
    {
        var address = AdsManager.Instance?.rateAppAddress;
        if (string.IsNullOrEmpty(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) || uri.Query.Length > 0)
        {
            Log.Error("No store page address to rate the app.");
            return;
        }
        var device = Engine.Current.Services.Device;
        device.OpenUrl(address + "?id=" + MyEscapeURL(device.AppIdentifier));
    }

    /// <summary>
    /// Opens a mail to <paramref name="supportEmail"/> with the subject naming the product and platform. The address
    /// must be a bare mail address: one carrying its own "?" or "&amp;" would rewrite the link's fields.
    /// </summary>
    public static void sendFeedbackEmail(string supportEmail)
    {
        if (!IsBareMailAddress(supportEmail))
        {
            Log.Error("Not a mail address for feedback: '" + supportEmail + "'.");
            return;
        }
        var device = Engine.Current.Services.Device;
        var subject = MyEscapeURL("Issues With: " + device.ProductName + " Platform: " + device.PlatformName);
        var body = MyEscapeURL(FeedbackBody);
        device.OpenUrl("mailto:" + supportEmail + "?subject=" + subject + "&body=" + body);
    }

    /// <summary>Percent-escaping leaves spaces as "%20", which mail programs read, unlike a form's "+".</summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);

    static bool IsBareMailAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.AsSpan().IndexOfAny("?&#%/:<>\"\\ ,;") >= 0) return false;
        for (int i = 0; i < address.Length; i++)
            if (char.IsControl(address[i])) return false;
        return MailAddress.TryCreate(address, out var parsed) && parsed.Address == address && parsed.DisplayName.Length == 0;
    }
}
