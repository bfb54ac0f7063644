/*
 * Holds the widgets of one detail dialog that all managers share. ManagersModule.BuildDetail
 * creates it and fills the arrays, where an index is a ladder step: 0 is the hire, 1 to 3 are the
 * upgrades. Wire then copies the references into each ManagerUI, so whichever item wrote last
 * decides what the dialog shows.
 */
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Business;

/// <summary>The widgets of the shared manager detail dialog, handed to every manager's list item.</summary>
sealed class ManagerDetail(SceneObject root)
{
    /// <summary>
    /// ManagerUI sizes its own arrays by BusinessDesign.LadderLength and uses the same index on the
    /// currency images from here, so the two numbers have to agree.
    /// </summary>
    public const int Steps = 4;

    public SceneObject Root { get; } = root;
    public TextLabel? Name { get; init; }
    public Image? Icon { get; init; }
    public TextLabel? State { get; init; }
    public Button[] Buttons { get; } = new Button[Steps];
    public TextLabel[] Prices { get; } = new TextLabel[Steps];
    /// <summary>Coin or gem beside each price, after the currency of the step.</summary>
    public Image[] Currency { get; } = new Image[Steps];
    public TextLabel[] Bought { get; } = new TextLabel[Steps];
    /// <summary>Profit factor labels of the three upgrade steps; the hire has none.</summary>
    public TextLabel?[] Profit { get; } = new TextLabel?[Steps];

    /// <summary>
    /// The images are shared, so this has to run again for each manager that is opened.
    /// </summary>
    public void ShowCurrencies(IReadOnlyList<UpgradeManagers> ladder)
    {
        for (int i = 0; i < Steps && i < ladder.Count; i++)
            Currency[i].Sprite = ladder[i]._buy == _buyType.Gems ? SpriteCatalog.Gem : SpriteCatalog.Coin;
    }

    /// <summary>
    /// Copies references only and expects the arrays to be filled already.
    /// </summary>
    public void Wire(ManagerUI ui)
    {
        ui._dialogue = Root;
        ui._boxName = Name;
        ui._boxIcon = Icon;
        ui._boxRewardText = State;
        ui._unlockPrice = Buttons[0];
        ui._upgrade1Price = Buttons[1];
        ui._upgrade2Price = Buttons[2];
        ui._upgrade3Price = Buttons[3];
        ui._unlockPriceText = Prices[0];
        ui._upgrade1PriceText = Prices[1];
        ui._upgrade2PriceText = Prices[2];
        ui._upgrade3PriceText = Prices[3];
        // Profit[0] stays null, so the numbering starts at 1.
        ui._upgrade1ProfitText = Profit[1];
        ui._upgrade2ProfitText = Profit[2];
        ui._upgrade3ProfitText = Profit[3];
        ui._collectedText = Bought[0];
        ui._collected1Text = Bought[1];
        ui._collected2Text = Bought[2];
        ui._collected3Text = Bought[3];
        ui._currencyImages = [Currency[0], Currency[1], Currency[2], Currency[3]];
        ui._gemPrice = SpriteCatalog.ButtonBlue;
        ui._gemPriceDisable = SpriteCatalog.ButtonGray;
        ui._cashPrice = SpriteCatalog.ButtonGreen;
        ui._cashPriceDisable = SpriteCatalog.ButtonGray;
        ui._collectedShow = SpriteCatalog.ButtonOrange;
    }
}
