using SnackLane.Platform;
using SnackLane.Street.Vip;

namespace SnackLane.Street.Customers;

/// <summary>What a figure or vehicle that can be a VIP carries: its sparkle, its touch and its tap arrow.</summary>
public sealed class CustomerInfo : Component
{
    public SceneObject? VipParticle;
    public VipCustomerTouch? VIP;
    public SceneObject? Arrow;

    public void ArrowOnOff(bool value) => Arrow?.SetActive(value);

    protected override void OnCloned(CloneMap map)
    {
        VipParticle = map.Remap(VipParticle);
        VIP = map.Remap(VIP);
        Arrow = map.Remap(Arrow);
    }
}
