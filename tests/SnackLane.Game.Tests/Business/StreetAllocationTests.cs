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
        // Past the save that follows the purchases: the steady frames are the ones after it.
        s.Host.Seconds(SnackLane.Core.PersistData.AutosaveDelay + 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
