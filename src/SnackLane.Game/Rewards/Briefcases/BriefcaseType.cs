namespace SnackLane.Rewards;

/// <summary>Briefcase grades; Golden and Legendary have names and keys but behave as normal ones.</summary>
public enum BriefcaseType
{
    Normal = 0,
    Silver = 1,
    Golden = 2,
    Legendary = 3,
}
