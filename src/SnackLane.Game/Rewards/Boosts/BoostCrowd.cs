using SnackLane.Street.Customers;

namespace SnackLane.Rewards;

/// <summary>What the concert and the newspaper do to the street's crowds: their shared pace, the running look, and
/// the newspaper's doubled crowds.</summary>
public static class BoostCrowd
{
    static CustomerManager_References? Crowds => CustomerManager_References.instance;

    public static void Speed(float speed, bool running)
    {
        var crowds = Crowds;
        if (crowds is null) return;
        crowds.OverAllSpeed = speed;
        crowds.MakeCustomerMoveFast(running);
    }

    /// <summary>
    /// Every crowd draws twice its customers, at most 15; the bought shops send a group at once, so the street
    /// fills up now instead of at the next purchase.
    /// </summary>
    public static void DoubleRanges()
    {
        var crowds = Crowds;
        if (crowds is null) return;
        crowds.RangesDoubled = true;
        for (int i = 0; i < crowds.customer_manager.Length; i++)
        {
            if (crowds.customer_manager[i] is not { } crowd) continue;
            crowd.CD.RangeOfCustomer = Math.Min(2 * crowd.CD.RangeOfCustomer, Customer_Manager.MostCustomers);
            if (crowd.BH is { BusinessInfo.BusinessCount: > 0 }) crowd.SendCustomer_Group();
        }
    }

    public static void NormalRanges()
    {
        var crowds = Crowds;
        if (crowds is null) return;
        crowds.RangesDoubled = false;
        for (int i = 0; i < crowds.customer_manager.Length; i++)
            if (crowds.customer_manager[i] is { } crowd) crowd.CD.RangeOfCustomer = crowd.CD.FixedRangeOfCustomer;
    }
}
