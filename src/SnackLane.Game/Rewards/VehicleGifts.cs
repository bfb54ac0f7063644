using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>The gift a rewarded vehicle carries: the icon templates it copies and the gift component on the vehicle.</summary>
public static class VehicleGifts
{
    /// <summary>The hidden icon templates of the vehicle gifts, on <paramref name="flightLayer"/> (above the street).</summary>
    public static GiftIcons BuildIcons(SceneObject flightLayer)
    {
        var coin = Widgets.Image(flightLayer, "GiftCoin", SpriteCatalog.Coin, 0, 0, 84, 84).GameObject;
        var gem = Widgets.Image(flightLayer, "GiftGem", SpriteCatalog.Gem, 0, 0, 84, 84).GameObject;
        var normal = Widgets.Image(flightLayer, "GiftBriefcase", SpriteCatalog.IconBriefcase, 0, 0, 100, 100).GameObject;
        var silver = Widgets.Image(flightLayer, "GiftSilverBriefcase", SpriteCatalog.BriefcaseSilver, 0, 0, 120, 100).GameObject;
        normal.AddComponent<DrawLayer>();
        silver.AddComponent<DrawLayer>();
        coin.SetActive(false);
        gem.SetActive(false);
        normal.SetActive(false);
        silver.SetActive(false);
        return new GiftIcons(flightLayer, coin, gem, normal, silver);
    }

    /// <summary>
    /// Gives <paramref name="vehicle"/> its gift: three icons of each kind pop out above it and fly to the HUD's
    /// cash, gem and briefcase counters. The vehicle's tap control calls <see cref="GiveReward.GiveReward_Btn"/>.
    /// </summary>
    public static GiveReward Build(SceneObject vehicle, GiftIcons icons, GameUI ui, string name)
    {
        var spots = Widgets.Node(vehicle, "GiftSpots", 0, 0, 0, 0);
        var positions = new[]
        {
            Widgets.Node(spots, "Spot0", -90, 90, 0, 0).Transform,
            Widgets.Node(spots, "Spot1", 0, 140, 0, 0).Transform,
            Widgets.Node(spots, "Spot2", 90, 90, 0, 0).Transform,
        };
        var gift = vehicle.AddComponent<GiveReward>();
        gift.CoinImagePrefab = icons.Coin;
        gift.GemsImagePrefab = icons.Gem;
        gift.NormalBriefcasePrefab = icons.NormalBriefcase;
        gift.SilverBriefcasePrefab = icons.SilverBriefcase;
        gift.Parent = icons.FlightLayer.Transform;
        gift.InitialPositionParent = spots.Transform;
        gift.InitialPositions = positions;
        gift.CoinTarget = ui.AloneCoin?.Transform;
        gift.GemTarget = ui.AloneGem?.Transform;
        gift.BriefcaseTarget = ui.BoxButton?.Transform;
        gift.MyName = name;
        return gift;
    }
}
