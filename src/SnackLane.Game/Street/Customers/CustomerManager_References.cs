using SnackLane.Platform;
using SnackLane.Street.Vip;

namespace SnackLane.Street.Customers;

/// <summary>
/// Every shop's crowd in shop order, and the speed factor they share: the newspaper, the concert and a burst of
/// taps on the street make everyone walk faster and run.
/// </summary>
public sealed class CustomerManager_References : Component
{
    public const float TapSpeed = 10f;
    public const float TapHold = 1f;

    public static CustomerManager_References? instance;

    /// <summary>Multiplies every customer's walking speed and divides their standing time.</summary>
    public float OverAllSpeed = 1f;
    public RoutineHandle corNormal;
    /// <summary>A tap burst is running.</summary>
    public bool Tap;
    /// <summary>The newspaper's doubled crowds are out: a crowd that grows meanwhile stays doubled.</summary>
    public bool RangesDoubled;
    /// <summary>Entry i is the crowd of shop i in shop order.</summary>
    public Customer_Manager?[] customer_manager = [];

    protected override void Awake()
    {
        instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The tap burst: from the next frame the street runs at ten times its pace until a second after the last tap.</summary>
    public void QuickTap()
    {
        StartRoutine(BeginBurst());
    }

    IEnumerator<Wait> BeginBurst()
    {
        yield return Wait.Seconds(0f);
        if (!Tap)
        {
            OverAllSpeed = TapSpeed;
            for (int i = 0; i < customer_manager.Length; i++) customer_manager[i]?.SendCustomer_Group();
            Tap = true;
            MakeCustomerMoveFast(true);
        }
        if (corNormal.IsRunning) StopRoutine(corNormal);
        corNormal = StartRoutine(BackToNormal());
    }

    // Back to 1 whatever the pace was before the burst, a running boost included.
    IEnumerator<Wait> BackToNormal()
    {
        yield return Wait.Seconds(TapHold);
        OverAllSpeed = 1f;
        MakeCustomerMoveFast(false);
        Tap = false;
    }

    /// <summary>Switches the running look of every crowd and of the VIP walkers.</summary>
    public void MakeCustomerMoveFast(bool value)
    {
        for (int i = 0; i < customer_manager.Length; i++)
        {
            var cm = customer_manager[i];
            cm?.MakeCustomerMoveFast(cm, value);
        }
        VIPCustomerManager.instance?.MakeCustomerMoveFast(value);
    }
}
