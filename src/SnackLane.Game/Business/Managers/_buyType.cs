namespace SnackLane.Business;

/// <summary>The currency a manager step is bought with.</summary>
public enum _buyType
{
    Cash = 0,
    Gems = 1,
}
