using SnackLane.Platform;
using SnackLane.Street.Ambient;
using SnackLane.Street.Customers;
using SnackLane.Street.Traffic;
using SnackLane.Street.Vip;

namespace SnackLane.Street.Life;

/// <summary>The design data of the street's life: the crowds, the road, the VIP and the small movers.</summary>
public sealed record StreetLifeDesign(CustomersDesign Customers, TrafficDesign Traffic, VipDesign Vip, AmbientDesign Ambient)
{
    public StreetLifeDesign()
        : this(new CustomersDesign(), new TrafficDesign(), new VipDesign(), new AmbientDesign())
    {
    }

    public static StreetLifeDesign Load(ITextResources texts) =>
        new(CustomersDesign.Load(texts), TrafficDesign.Load(texts), VipDesign.Load(texts), AmbientDesign.Load(texts));
}
