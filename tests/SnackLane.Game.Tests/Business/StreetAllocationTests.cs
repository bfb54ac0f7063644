namespace SnackLane.Game.Tests.Business;

[Collection("Engine")]
public sealed class StreetAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_street_allocates_nothing_per_frame(bool managed)
    {
        using var s = new StreetHost();
        s.Wallet.SetBalance(1e13);
        foreach (var shop in s.Street.Shops) s.Buy(shop, 3);
        foreach (var m in s.Street.Managers) m.ManagerInfo.ManagerUnlocked = managed;
        s.Host.Seconds(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
