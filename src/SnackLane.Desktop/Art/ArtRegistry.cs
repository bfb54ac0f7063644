namespace SnackLane.Desktop.Art;

/// <summary>
/// The painter of every sprite key. Each family of art registers its keys in its own file, one line and one
/// small method per key; a feature's art is one such file, registered with one line in <see cref="CreateDefault"/>.
/// </summary>
public sealed class ArtRegistry
{
    readonly Dictionary<string, ArtEntry> _entries = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers a painter; <paramref name="detail"/> below 1 paints a large, soft picture at lower resolution, and
    /// <paramref name="early"/> marks what the splash and loading screens show.
    /// </summary>
    public void Add(string key, Painter painter, float detail = 1f, bool early = false)
    {
        if (!_entries.TryAdd(key, new ArtEntry(painter, detail, early)))
            throw new InvalidOperationException("Two painters for '" + key + "'.");
    }

    public bool TryGet(string key, out ArtEntry entry) => _entries.TryGetValue(key, out entry);

    /// <summary>Every key that has a painter.</summary>
    public IEnumerable<string> Keys => _entries.Keys;

    /// <summary>Every family of the game's art.</summary>
    public static ArtRegistry CreateDefault()
    {
        var registry = new ArtRegistry();
        UiArt.Register(registry);
        IconArt.Register(registry);
        StartupArt.Register(registry);
        StreetArt.Register(registry);
        HudArt.Register(registry);
        ShopArt.Register(registry);
        ManagerArt.Register(registry);
        PlotArt.Register(registry);
        StreetTileArt.Register(registry);
        ButtonArt.Register(registry);
        BarArt.Register(registry);
        FxArt.Register(registry);
        DialogArt.Register(registry);
        HudPanelArt.Register(registry);
        HudButtonArt.Register(registry);
        FeatureIconArt.Register(registry);
        TownArt.Register(registry);
        ProgressionArt.Register(registry);
        ConcertArt.Register(registry);
        NewsOfferArt.Register(registry);
        BriefcaseArt.Register(registry);
        ReturnsArt.Register(registry);
        CoinUpgradeArt.Register(registry);
        TutorialArt.Register(registry);
        BirdArt.Register(registry);
        FigureArt.Register(registry);
        VehicleArt.Register(registry);
        MoneyTreeArt.Register(registry);
        RestaurantUpgradeArt.Register(registry);
        return registry;
    }
}
