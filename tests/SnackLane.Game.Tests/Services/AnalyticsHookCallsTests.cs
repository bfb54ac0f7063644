/*
 * Loads a full game scene for each row of Moments, performs one player action and checks that the
 * matching analytics hook received the expected text. Each row's delegate both acts and returns
 * that text, so values known only at run time, such as a shop's name or the ad multiplier, are
 * read from the live game. Hook calls are collected in a sink of their own, apart from the host's
 * normal analytics sink, and the test looks at both.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Services;

/// <summary>Each moment of play that the design hooks name reaches a hook sink put behind them, with its text.</summary>
[Collection("Engine")]
public class AnalyticsHookCallsTests
{
    /// <summary>
    /// Takes the type of every module in GameSceneBuilder, so a module added there joins these
    /// scenes without an edit here.
    /// </summary>
    static readonly Type[] Everything = GameSceneBuilder.Modules.Select(m => m.GetType()).ToArray();

    /// <summary>Acts on a running game scene and returns the text the hook must have received.</summary>
    public delegate string Moment(GameHost host, GameSceneContext context);

    /// <summary>
    /// A row holds a label used only in the failure message, the hook's name and the action. To
    /// cover a new moment, add a row whose action returns the exact text of the hook's first field.
    /// </summary>
    public static TheoryData<string, string, Moment> Moments => new()
    {
        { "tutorial completed", "AnalyticsSimpleMessage", (_, _) => Done(() => TutorialHandler.instance!.StepDone(5), "Tutorial_Completed") },
        { "store opened", "AnalyticsSimpleMessage", (_, c) => Done(c.UI.InAppButtonClicked, "GemStoreOpend") },
        { "vehicle gift", "AnalyticsSimpleMessage", (_, _) => Gift() },
        { "tutorial vehicle gift", "AnalyticsSimpleMessage",
            (_, _) => Done(() => TutorialHandler.instance!.VehicleRewardTaken(1, "Van"), "Tutorial_ReceivedReward_Van") },
        { "concert started", "AnalyticsSimpleMessage", (_, _) => Concert() },
        { "achievements opened", "logDesignEvent", (_, c) => Done(c.UI.AchievementButtonClick, "AchievementDialogOpend") },
        { "free gems popup", "logDesignEvent", (_, c) => Done(c.UI.AdsVideoToGemsClicked, "WatchVideoToGetGems") },
        { "profit popup", "logDesignEvent", ProfitPopup },
        { "shop unlocked with gems", "logDesignEvent", GemUnlock },
        { "manager hired", "logDesignEvent", (h, c) => Manager(h, c, upgrade: false) },
        { "manager upgraded", "logDesignEvent", (h, c) => Manager(h, c, upgrade: true) },
        { "first shop bought", "RestaurantName", FirstPurchase },
        { "moved to the town", "PrestigeName", (_, c) => Done(() => c.UI.SetGameWithNewPrestigeSystem(2), "2") },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_of_play_reaches_its_hook_with_its_text(string moment, string hook, Moment act)
    {
        var hooks = new MemoryAnalyticsSink();
        using var scene = new GameSceneFixture(Everything, arrange: host =>
        {
            GameSceneFixture.Returning(host.Services.Prefs);
            host.Services.Prefs.SetInt(GameConstants.MusicConsertTutorial, 1);
        }, analyticsHooks: hooks);
        scene.Host.Seconds(1);

        string text = act(scene.Host, scene.Context);

        // Any is used because one action may send several hook events: upgrading a manager first
        // hires him, for instance. On failure the message lists every recorded event with its
        // first field.
        Assert.True(hooks.Events.Any(e => e.Sdk == CustomAnalytics.HooksSdk && e.Name == hook && e.Fields[0].Value == text),
            moment + ": no " + hook + "(\"" + text + "\") among " + string.Join(", ", hooks.Events.Select(e => e.Name + ":" + e.Fields[0].Value)));
        // Hook events belong only in the separate sink; one found in the host's ordinary sink
        // would mean the two paths are mixed.
        Assert.DoesNotContain(((MemoryAnalyticsSink)scene.Host.Services.Analytics).Events, e => e.Sdk == CustomAnalytics.HooksSdk);
    }

    static string Done(Action act, string text)
    {
        act();
        return text;
    }

    /// <summary>
    /// The text is the fixed prefix plus MyName, so Taxi gives ReceivedReward_Taxi.
    /// </summary>
    static string Gift()
    {
        var gift = new SceneObject("Gift").AddComponent<GiveReward>();
        gift.MyName = "Taxi";
        gift.GiveReward_Btn();
        return "ReceivedReward_Taxi";
    }

    static string Concert()
    {
        var concert = MusicConsertManager.instance!;
        concert.donttouch = false;
        concert.EnableConsertbtn();
        return "Music_Concert_Activated";
    }

    /// <summary>
    /// The multiplier is read from AdsManager rather than written out, so the expectation follows
    /// its setting: a value of 2 would give WatchVideoToGet_2X_Porfit.
    /// </summary>
    static string ProfitPopup(GameHost _, GameSceneContext c)
    {
        c.UI.AdsVideoToProfitClicked();
        return "WatchVideoToGet_" + AdsManager.Instance!._profitMultiplier + "X_Porfit";
    }

    /// <summary>
    /// Gems are added before the dialog's unlock button is pressed. The count of 1 confirms the
    /// shop was really unlocked, which separates a refused purchase from a missing hook.
    /// </summary>
    static string GemUnlock(GameHost _, GameSceneContext c)
    {
        var shop = c.Economy.Shop(2);
        c.Economy.Wallet.AddToGems(10000);
        c.UI.UnlockBusinessOnGems(2, shop);
        c.UI.UnlockButtonOnDialogPressed();
        Assert.Equal(1, shop.BusinessInfo.BusinessCount);
        return "Business_" + shop.BusinessInfo.Name + "_Unlocked";
    }

    /// <summary>
    /// UnlockManager serves for both hiring and upgrading: the first call hires and leaves the
    /// upgrade level at 0, the second raises it to 1. The level check confirms which of the two
    /// happened before the text is compared.
    /// </summary>
    static string Manager(GameHost host, GameSceneContext c, bool upgrade)
    {
        var wallet = c.Economy.Wallet;
        wallet.AddToBalance(1e15);
        wallet.AddToGems(100000);
        var manager = host.Get<ManagerHandler>("Manager_1");
        var ui = manager.GameObject.GetComponent<ManagerUI>()!;
        ui.UnlockManager();
        if (upgrade) ui.UnlockManager();
        Assert.Equal(upgrade ? 1 : 0, manager.ManagerInfo.ManagerUpgradeLevel);
        return "Manger_" + manager.ManagerInfo.ManagerName + (upgrade ? "_UpGragded" : "_Unlocked");
    }

    static string FirstPurchase(GameHost host, GameSceneContext _)
    {
        host.Click("Business_1/PurchasePanel/BuyBusinessButton");
        return "Opened_Juice_Shop_" + CustomAnalytics.CityName;
    }
}
