/*
 * Gathers the settings the scene's modules build from into one record, which GameSceneBuilder
 * loads and passes on through the scene context. Load takes the business and prestige designs from
 * embedded data and reads the rest through the given text resources.
 */
using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Rewards;
using SnackLane.Services;
using SnackLane.Street.Life;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>The design data of one game scene, read once from the packaged files; a test may swap a part.</summary>
public sealed record GameDesign(BusinessDesign Business, PrestigeDesign Prestige, HudSettings Hud, AdsSettings Ads,
    ConsentSettings Consent, OfferDesign Offers)
{
    public static GameDesign Load(ITextResources texts) =>
        new(BusinessDesign.Embedded, PrestigeDesign.Embedded, HudSettings.Load(texts), AdsSettings.Load(texts),
            ConsentSettings.Load(texts), OfferDesign.Load(texts))
        {
            Briefcases = BriefcaseSettings.Load(texts),
            DailyBonus = DailyBonusSettings.Load(texts),
            LoaderBus = LoaderBusSettings.Load(texts),
            Achievements = AchievementDesign.Load(texts),
            TimeSkips = TimeSkipDesign.Load(texts),
            StreetLife = StreetLifeDesign.Load(texts),
        };

    /// <summary>
    /// These parts are optional: a design made with the constructor alone gets default settings and
    /// empty lists, never null, and an initializer or a with expression can replace just one.
    /// </summary>
    public BriefcaseSettings Briefcases { get; init; } = new();
    public DailyBonusSettings DailyBonus { get; init; } = new();
    public LoaderBusSettings LoaderBus { get; init; } = new();
    public IReadOnlyList<AchievementGoal> Achievements { get; init; } = [];
    public IReadOnlyList<TimeSkipOffer> TimeSkips { get; init; } = [];
    public StreetLifeDesign StreetLife { get; init; } = new();
}
