using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Street.Customers;

namespace SnackLane.Street.Traffic;

/// <summary>The VIP's drop-off: two extra customers for every owned shop and a lasting larger crowd.</summary>
public sealed partial class TrafficPoints
{
    public const float PairStagger = 0.15f;
    public const float ShopStagger = 0.25f;

    /// <summary>For each drop-off path of an owned shop: two rewarded customers, 0.15 s apart, and one more place in its crowd.</summary>
    public void SendRewardedCustomers()
    {
        var shops = PersistData.instance?.BusinessesHandlers;
        var crowds = CustomerManager_References.instance?.customer_manager;
        if (shops is null || crowds is null) return;
        float t = 0f;
        for (int i = 0; i < vipCustomerPositions.Length; i++)
        {
            if (i >= shops.Count || shops[i] is not { } shop || shop.BusinessInfo.BusinessCount <= 0) continue;
            if (i >= crowds.Length || crowds[i] is not { } cm) continue;
            // The crowd runs the wait: the vehicle may switch off on its way home before the last one walks.
            cm.StartRoutine(Send_RewardedCustomerDelay(cm, i, t));
            cm.StartRoutine(Send_RewardedCustomerDelay(cm, i, t + PairStagger));
            t += ShopStagger;
            cm.GrowRange();
        }
    }

    /// <summary>After <paramref name="time"/> seconds <paramref name="CM"/> sends one rewarded customer along drop-off path <paramref name="index"/>.</summary>
    public IEnumerator<Wait> Send_RewardedCustomerDelay(Customer_Manager CM, int index, float time)
    {
        yield return Wait.Seconds(time);
        CM.SendRewardedCustomerNow(this, index);
    }
}
