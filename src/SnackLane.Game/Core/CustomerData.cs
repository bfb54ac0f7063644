namespace SnackLane.Core;

/// <summary>A shop's customer crowd; stored as JSON per crowd.</summary>
public sealed class CustomerData
{
    /// <summary>How many customers the crowd may send now.</summary>
    public int RangeOfCustomer;
    public float PerCustomerWaitTime = 1f;
    /// <summary>The crowd's grown size, which <see cref="RangeOfCustomer"/> is reset to.</summary>
    public int FixedRangeOfCustomer;
}
