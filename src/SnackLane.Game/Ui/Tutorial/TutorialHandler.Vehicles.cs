using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Street.Traffic;

namespace SnackLane.Ui;

/// <summary>The vehicle introductions: the helicopter, then the VIP vehicle, each stopping to be tapped.</summary>
public sealed partial class TutorialHandler
{
    /// <summary>Seconds from the end of the restaurant tutorial to the first vehicle.</summary>
    public const float VehicleCheckDelay = 10f;
    /// <summary>Seconds the vehicle check waits while the upgrade view is open.</summary>
    public const float VehicleRetryDelay = 10f;
    /// <summary>Seconds from the helicopter's reward to the VIP vehicle.</summary>
    public const float VipVehicleDelay = 30f;
    const int Helicopter = 1;
    const int VipVehicle = 3;

    /// <summary>The vehicles' dialogs, index 1, 2 and 3.</summary>
    public SceneObject? HelicopterTutorial;
    public SceneObject? BirdTutorial;
    public SceneObject? VIPCustomerVehicleTutorial;
    /// <summary>The tutorial vehicles, each with its button.</summary>
    public SceneObject? HelicopterTutorialPrefab;
    public SceneObject? BirdTutorialPrefab;
    public SceneObject? VIPCustomerVehiclePrefab;
    /// <summary>The VIP vehicle's path, marked as a tutorial vehicle with its introduction's index.</summary>
    public TrafficPoints? VIPCustomerVehiclePrefabTrafficPoints;

    void StartVehicleCheck(float delay) => StartRoutine(DelayVehicleCheck(delay));

    IEnumerator<Wait> DelayVehicleCheck(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        CheckForVehicleTutorial();
    }

    /// <summary>Sends the first vehicle whose introduction is not done; it drives in and waits to be tapped.</summary>
    public void CheckForVehicleTutorial()
    {
        if (keys is null) return;
        int index = 0;
        for (int i = 1; i <= 3 && index == 0; i++)
            if (keys.Get_VehicleTutorial(i) == 0) index = i;
        if (index == 0) return;
        if (UpgradeViewOpen is not null && UpgradeViewOpen())
        {
            StartVehicleCheck(VehicleRetryDelay);
            return;
        }
        var vehicle = Vehicle(index);
        if (vehicle is null)
        {
            // A scene without that vehicle has nothing to introduce.
            keys.Set_VehicleTutorial(index, 1);
            CheckForVehicleTutorial();
            return;
        }
        HelicopterTutorialPrefab?.SetActive(index == Helicopter);
        BirdTutorialPrefab?.SetActive(index == BirdVehicle);
        VIPCustomerVehiclePrefab?.SetActive(index == VipVehicle);
        SetInteractable(vehicle, false);
        GUI?.CurrentStateTutorial();
    }

    /// <summary>A tutorial vehicle reached its stop (true), or its reward was taken (false).</summary>
    public void OnVehicleTutorialDialog(int index, bool value)
    {
        if (index is Helicopter or BirdVehicle)
        {
            (index == Helicopter ? HelicopterTutorial : BirdTutorial)?.SetActive(value);
            if (value)
            {
                if (Vehicle(index) is { } vehicle) SetInteractable(vehicle, true);
                SetGroup(PanelGroup, false);
                return;
            }
            StartRoutine(DelayVipVehicle());
            if (VIPCustomerVehiclePrefab is { } vip) SetInteractable(vip, false);
            SetGroup(PanelGroup, true);
            GUI?.CurrentStateMain();
            return;
        }
        if (index != VipVehicle) return;
        if (value)
        {
            if (keys?.Get_VehicleTutorial(VipVehicle) != 1)
            {
                VIPCustomerVehicleTutorial?.SetActive(true);
                SetGroup(PanelGroup, false);
            }
            return;
        }
        VIPCustomerVehicleTutorial?.SetActive(false);
        SetGroup(PanelGroup, true);
        GUI?.CurrentStateMain();
    }

    IEnumerator<Wait> DelayVipVehicle()
    {
        yield return Wait.Seconds(VipVehicleDelay);
        // Whatever the player opened meanwhile keeps the screen: the vehicle waits for the bare street.
        while (!OnPlainStreet()) yield return Wait.Frame;
        if (keys?.Get_VehicleTutorial(VipVehicle) != 0) yield break;
        // Only a vehicle that drives in holds the street in the tutorial's state.
        if (VIPCustomerVehiclePrefab is null) CheckForVehicleTutorial();
        else
        {
            VIPCustomerVehiclePrefab.SetActive(true);
            GUI?.CurrentStateTutorial();
        }
    }

    /// <summary>Nothing over the street: no dialog, no upgrade view, no other introduction.</summary>
    bool OnPlainStreet()
    {
        if (GUI is not null && (GUI.CurrentState != GameUI.State.Main || GUI.AnyDialogShown())) return false;
        if (UpgradeViewOpen is not null && UpgradeViewOpen()) return false;
        return !Shown(HelicopterTutorial) && !Shown(BirdTutorial) && !Shown(MusicConsertTutorial) && !Shown(CoinUpgradeTutorial)
            && !Shown(RewardBusTutorial);
    }

    static bool Shown(SceneObject? overlay) => overlay is { ActiveInHierarchy: true };

    /// <summary>The reward of tutorial vehicle <paramref name="index"/> was tapped: its introduction is done.</summary>
    public void VehicleRewardTaken(int index, string vehicleName)
    {
        if (keys is null || keys.Get_VehicleTutorial(index) != 0) return;
        keys.Set_VehicleTutorial(index, 1);
        OnVehicleTutorialDialog(index, false);
        CustomAnalytics.AnalyticsSimpleMessage("Tutorial_ReceivedReward_" + vehicleName);
    }

    /// <summary>The VIP vehicle was tapped: its introduction is done once, for the tutorial's vehicle.</summary>
    public void VipVehicleTutoiralDone()
    {
        var path = VIPCustomerVehiclePrefabTrafficPoints;
        if (path is not { TutorialVehicle: true } || keys is null || keys.Get_VehicleTutorial(path.PrefTutorialIndexId) != 0) return;
        keys.Set_VehicleTutorial(path.PrefTutorialIndexId, 1);
        OnVehicleTutorialDialog(path.PrefTutorialIndexId, false);
    }

    SceneObject? Vehicle(int index) => index switch
    {
        Helicopter => HelicopterTutorialPrefab,
        BirdVehicle => BirdTutorialPrefab,
        _ => VIPCustomerVehiclePrefab,
    };

    static void SetInteractable(SceneObject vehicle, bool value)
    {
        if (vehicle.GetComponentInChildren<Button>() is { } button) button.Interactable = value;
    }

    static void SetGroup(SceneObject?[] group, bool shown)
    {
        for (int i = 0; i < group.Length; i++) group[i]?.SetActive(shown);
    }
}
