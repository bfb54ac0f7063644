using System.Numerics;
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Business;

/// <summary>The real street with its shop blocks and the HUD, headless; quitting clears the singletons.</summary>
sealed class ShopStreetHost : IDisposable
{
    readonly GameSceneFixture _scene;

    /// <summary>Without the HUD the street runs alone, e.g. to measure what it allocates.</summary>
    public ShopStreetHost(bool hud = true)
    {
        _scene = new GameSceneFixture(hud
            ? [typeof(EconomyModule), typeof(StreetModule), typeof(HudModule)]
            : [typeof(EconomyModule), typeof(StreetModule)]);
        Hud = hud ? _scene.Context.UI : null;
        Host.Frames(2);
    }

    public GameHost Host => _scene.Host;
    public BusinessStreet Street => _scene.Context.Economy;
    public StreetView View => _scene.Context.Street;
    public ScrollView Scroll => View.Scroll;
    public GameUI? Hud { get; }
    public GameHandler Wallet => Street.Wallet;
    public BusinessHandler Juice => Street.Shop(1);
    public BusinessUI Panel(BusinessHandler shop) => shop._BussinessUI!;

    /// <summary>Gives the shop units without a purchase, as a loaded save does, and lets the panel catch up.</summary>
    public void Own(BusinessHandler shop, int units)
    {
        shop.BusinessInfo.BusinessCount = units;
        shop.StartTimer();
        Panel(shop).UpdateUI();
        Host.Frame();
    }

    public Vector2 CenterOf(Component c) => GameHost.CenterOf(c.GameObject);

    /// <summary>What the next <paramref name="units"/> units of the shop cost together.</summary>
    public static double PriceOf(BusinessHandler shop, int units)
    {
        var b = shop.BusinessInfo;
        int start = b.BusinessCount;
        double total = 0;
        for (int i = 0; i < units; i++)
        {
            total += shop.NextStoreCost;
            b.BusinessCount++;
        }
        b.BusinessCount = start;
        return total;
    }

    public void Dispose() => _scene.Dispose();
}
