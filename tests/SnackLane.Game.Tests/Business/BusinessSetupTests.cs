/*
 * Builds the street as play does and checks what the setup must leave behind: singletons that
 * point to this scene's objects, shops and managers linked to each other, and first values in
 * Prefs. A second test makes sure that a scene works on its own copy of the manager steps, since
 * BusinessDesign.Embedded is shared by all scenes in the process.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Business;

[Collection("Engine")]
public sealed class BusinessSetupTests
{
    [Fact]
    public void The_setup_wires_every_shop_to_its_manager_and_the_singletons_to_the_scene()
    {
        using var s = new StreetHost();
        var street = s.Street;
        Assert.Same(street.Wallet, GameHandler.instance);
        Assert.Same(street.Keys, Keys.instance);
        Assert.Same(street.TimeManager, TimeManager.instance);
        Assert.Same(street.Persist, PersistData.instance);
        Assert.Equal(9, street.Persist.Businesses.Count);
        foreach (var shop in street.Shops)
        {
            // The position in Persist.Businesses picks the design entry, so this also proves that
            // the saved list keeps the order of the design.
            var design = BusinessDesign.Embedded.Shops[street.Persist.Businesses.IndexOf(shop.BusinessInfo)];
            Assert.Equal((design.Id, design.UnlockPrice, design.TimerInSeconds), (shop.BusinessInfo.Id, shop.BusinessUnlockPrice, shop.BusinessInfo.TimerInSeconds));
            Assert.Same(shop, street.ManagerOf(shop.BusinessInfo.Id).Business);
            Assert.False(shop.Manager.ManagerUnlocked);
            Assert.Equal(BusinessHandler.FirstUnitsPerLevel, Prefs.GetInt("RestaurantUpgradeStoreCountPercentage" + shop.BusinessInfo.Id));
        }
        Assert.Equal(1, Prefs.GetInt("PrestiageIndex"));
        Assert.Equal(street.Keys.CoinUpgradeStartingAmount, street.Keys.Get_CoinUpgradeAmount());
        Assert.Equal(SnackLane.Progression.CoinUpgradeDesign.Embedded.startingAmount, street.Keys.CoinUpgradeStartingAmount);
        Assert.True(street.TimeManager.SaveTime_Loader_HasKey());
    }

    [Fact]
    public void A_scene_changing_its_managers_steps_leaves_the_design_and_the_next_scene_alone()
    {
        double price = BusinessDesign.Embedded.Managers[0].Ladder[0].price;
        // The using statement ends the first scene before the next is built. If the ladder were
        // shared, the 0 written here would turn up in the next scene and in the design.
        using (var s = new StreetHost()) s.ManagerPanelOf(s.Juice)._upgrades[0].price = 0;
        using var next = new StreetHost();
        Assert.Equal(price, next.ManagerPanelOf(next.Juice)._upgrades[0].price);
        Assert.Equal(price, BusinessDesign.Embedded.Managers[0].Ladder[0].price);
    }
}
