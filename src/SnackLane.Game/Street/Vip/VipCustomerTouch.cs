using SnackLane.Platform;
using SnackLane.Street.Traffic;
using SnackLane.Ui;

namespace SnackLane.Street.Vip;

/// <summary>The tap on a VIP walker or vehicle (anywhere on its picture): one tap per visit opens the VIP dialog with its offer.</summary>
public sealed class VipCustomerTouch : Component, IPointerHandler
{
    public bool IsVIP;
    /// <summary>Taps are ignored: not yet at its stop, or already tapped this visit.</summary>
    public bool CantTouchNow;
    public TrafficPoints? TP;
    public bool isVehicle;

    public void ClickOnCustomer()
    {
        if (!IsVIP || CantTouchNow) return;
        if (TP is not null && TP.TutorialVehicle && TP.positions != TP.StopAt) return;
        CantTouchNow = true;
        try
        {
            var manager = VIPCustomerManager.instance;
            if (manager is not null)
            {
                manager.AssignReward();
                // A walker's offer must not reach the last vehicle: it would send that one home and drop off for it.
                manager.CurrentVipVehile = isVehicle ? TP : null;
                manager.OpenDialog(TP is not null && TP.TutorialVehicle);
            }
            TP?.CI?.ArrowOnOff(false);
            TutorialHandler.instance?.VipVehicleTutoiralDone();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    void IPointerHandler.OnPointerClick(PointerEventData e) => ClickOnCustomer();
    void IPointerHandler.OnPointerEnter(PointerEventData e) { }
    void IPointerHandler.OnPointerExit(PointerEventData e) { }
    void IPointerHandler.OnPointerDown(PointerEventData e) { }
    void IPointerHandler.OnPointerUp(PointerEventData e) { }

    protected override void OnCloned(CloneMap map)
    {
        TP = map.Remap(TP);
    }
}
