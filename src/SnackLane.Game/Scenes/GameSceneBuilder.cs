using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Rewards;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Street.Ambient;
using SnackLane.Street.Customers;
using SnackLane.Street.Traffic;
using SnackLane.Street.Vip;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>The game scene: its features' modules in the order they are built.</summary>
public static class GameSceneBuilder
{
    /// <summary>
    /// The sound component must hear the first load to start the music; the HUD reads the balance when it wakes, so
    /// the economy (and its save) comes before it; consent starts after the screen controller; the language comes
    /// first of all, so every builder's texts are the player's language. A new feature is one line here.
    /// </summary>
    public static IReadOnlyList<IGameModule> Modules { get; } =
    [
        new LocaleModule(),
        new SoundModule(),
        new EconomyModule(),
        new StreetModule(),
        new HudModule(),
        new DialogsModule(),
        new ManagersModule(),
        new AdsModule(),
        new LevelsModule(),
        new PrestigeModule(),
        new SettingsModule(),
        new LanguagesModule(),
        new OffersModule(),
        new NewspaperModule(),
        new MusicConcertModule(),
        new NotificationsModule(),
        new BriefcasesModule(),
        new DailyBonusModule(),
        new LoaderBusModule(),
        new CoinUpgradesModule(),
        new MoneyTreeModule(),
        new TimeSkipModule(),
        new RestaurantUpgradesModule(),
        new AchievementsModule(),
        new AnalyticsModule(),
        new CustomersModule(),
        new TrafficModule(),
        new VipModule(),
        new AmbientModule(),
        new ConsentModule(),
        new BirdsModule(),
        new TutorialModule(),
        new FeedbackModule(),
    ];

    public static void Build(Scene scene) =>
        Compose(new GameSceneContext(scene, GameDesign.Load(scene.Engine.Services.TextResources)), Modules);

    /// <summary>The game's modules of the named types, in the game's order: a part of the scene for a test or a benchmark.</summary>
    public static IReadOnlyList<IGameModule> Only(params Type[] types)
    {
        var picked = new List<IGameModule>();
        for (int i = 0; i < Modules.Count; i++)
            if (Array.IndexOf(types, Modules[i].GetType()) >= 0) picked.Add(Modules[i]);
        if (picked.Count != types.Length) throw new ArgumentException("A named type is not one of the game's modules.", nameof(types));
        return picked;
    }

    /// <summary>Builds <paramref name="modules"/> in order into the context's scene; the scene's start is announced after all of them.</summary>
    public static void Compose(GameSceneContext context, IReadOnlyList<IGameModule> modules)
    {
        for (int i = 0; i < modules.Count; i++) modules[i].Build(context);
        // Created last, so its start runs after every other component's first start.
        new SceneObject(nameof(SceneStartSignal)).AddComponent<SceneStartSignal>();
    }
}
