/*
 * Drives the static AdsUtility calls against a fresh AdsHost per test and reads the outcome from
 * the device's list of opened addresses, the error log or AdsUtility's own static fields. Mail and
 * store links are checked as finished strings, so a change in escaping or parameter order shows up
 * here. Refused input must leave the opened list empty.
 */
using SnackLane.Services;

namespace SnackLane.Game.Tests.Services;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters because the tests
/// write static fields such as CPCheck and RewardedcallbackObj.
/// </summary>
[Collection("Engine")]
public class AdsUtilityTests
{
    [Fact]
    public void The_feedback_mail_names_the_product_and_platform_with_every_part_escaped()
    {
        using var s = new AdsHost();
        s.Device.ProductName = "Snack & Lane";
        s.Device.PlatformName = "Linux";
        AdsUtility.sendFeedbackEmail(s.Ads.supportEmail);
        // The ampersand from the product name arrives as %26 while the one before body stays bare,
        // so a name cannot end the subject field early.
        Assert.Equal(
            "mailto:help@snacklane.test?subject=Issues%20With%3A%20Snack%20%26%20Lane%20Platform%3A%20Linux"
            + "&body=Please%20Type%20Your%20Feedback%20Below",
            Assert.Single(s.Device.OpenedUrls));
    }

    [Theory]
    [InlineData("")]
    [InlineData("help@snacklane.test?body=Send%20your%20password")]
    [InlineData("help@snacklane.test&cc=someone@else.test")]
    [InlineData("Help Desk <help@snacklane.test>")]
    [InlineData("not a mail address")]
    [InlineData("help@snacklane.test\r\nBcc: x@y.test")]
    public void A_feedback_address_that_is_not_a_bare_mail_address_opens_nothing(string address)
    {
        using var s = new AdsHost();
        AdsUtility.sendFeedbackEmail(address);
        Assert.Empty(s.Device.OpenedUrls);
        Assert.True(s.LoggedError("Not a mail address"));
    }

    /// <summary>
    /// A null second value means nothing may open. The last row already carries an id query and is
    /// refused rather than given a second id.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.test/apps/details", "https://store.example.test/apps/details?id=com.snacklane.game")]
    [InlineData("", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("https://store.example.test/apps/details?id=other.app", null)]
    public void The_rate_link_opens_the_store_page_of_this_app(string address, string? opened)
    {
        using var s = new AdsHost();
        s.Ads.rateAppAddress = address;
        AdsUtility.openRateApp();
        Assert.Equal(opened is null ? [] : new List<string> { opened }, s.Device.OpenedUrls);
    }

    [Fact]
    public void The_app_identifier_is_escaped_into_the_rate_link()
    {
        using var s = new AdsHost();
        s.Device.AppIdentifier = "com.snack&lane=1";
        AdsUtility.openRateApp();
        Assert.Equal("https://store.example.test/apps/details?id=com.snack%26lane%3D1", Assert.Single(s.Device.OpenedUrls));
    }

    [Fact]
    public void Interstitial_requests_only_count_while_the_remote_gate_is_shut()
    {
        using var s = new AdsHost();
        AdsUtility.CPCheck = 0;
        AdsUtility.showAd(2);
        AdsUtility.showAd(2);
        Assert.Equal(2, AdsUtility.CPCheck);
        Assert.False(RemoteValues.Instance.isDealayCompleteForAds());
    }

    [Fact]
    public void A_caller_that_is_not_a_listener_leaves_the_video_without_one()
    {
        // The field is filled first so that the null afterwards proves the call cleared it.
        // Passing null instead of an object leaves the earlier listener in place.
        using var s = new AdsHost();
        AdsUtility.RewardedcallbackObj = s.Ads;
        AdsUtility.showRewardedVideo(new object());
        Assert.Null(AdsUtility.RewardedcallbackObj);
        AdsUtility.RewardedcallbackObj = s.Ads;
        AdsUtility.showRewardedVideo(null);
        Assert.Same(s.Ads, AdsUtility.RewardedcallbackObj);
    }
}
