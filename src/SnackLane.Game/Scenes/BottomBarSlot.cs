namespace SnackLane.Scenes;

/// <summary>The places of the bottom bar, left to right; a button's object is named after its slot plus "Button".</summary>
public enum BottomBarSlot
{
    Managers,
    Upgrades,
    CoinUpgrade,
    Store,
    Achievements,
    DailyBonus,
    Briefcase,
    LoaderBus,
    Newspaper,
    Concert,
    Settings,
    Travel,
}
