using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Business;

/// <summary>A headless game scene holding the economy as the game builds it; quitting clears the singletons.</summary>
sealed class StreetHost : IDisposable
{
    readonly GameSceneFixture _scene;

    public StreetHost(string? dataFolder = null, IPreferenceStore? prefs = null, int seed = 1) =>
        _scene = new GameSceneFixture([typeof(EconomyModule)], seed: seed, prefs: prefs, dataFolder: dataFolder);

    public GameHost Host => _scene.Host;
    public BusinessStreet Street => _scene.Context.Economy;
    public GameHandler Wallet => Street.Wallet;
    public BusinessHandler Juice => Street.Shop(1);
    public string SavePath => Path.Combine(Host.Services.DataFolder, "userData", "myGameData.dat");

    /// <summary>Buys units of a shop through its buy button's whole purchase.</summary>
    public void Buy(BusinessHandler shop, int units)
    {
        for (int i = 0; i < units; i++) shop.BuyStoreClick();
    }

    public ManagerUI ManagerPanelOf(BusinessHandler shop) =>
        Street.ManagerOf(shop.BusinessInfo.Id).GameObject.GetComponent<ManagerUI>()!;

    public bool LoggedError(string text) => Host.LogLines.Errors.Any(l => l.Contains(text));

    public bool LoggedInfo(string text) => Host.LogLines.Infos.Any(l => l.Contains(text));

    public void Dispose() => _scene.Dispose();
}
