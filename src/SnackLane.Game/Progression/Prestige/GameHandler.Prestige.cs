using System.Globalization;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Core;

/// <summary>
/// The prestige dialog: one page per environment with its price, factor and requirement, the buy button's look,
/// and the attention mark of the HUD's prestige button. The reset itself is the screen controller's.
/// </summary>
public sealed partial class GameHandler
{
    public const string AlreadyPurchased = "Already Purchased";
    public const string EarningSuffix = "X Earning";
    /// <summary>Every shop of the first street must be owned before the move.</summary>
    public const int ShopsToOwn = 9;

    /// <summary>Cash price shown per environment page; only page 1's is a requirement.</summary>
    public double[] PretigeSystemValues = [];
    /// <summary>Earnings factor per environment; its length is the number of environments.</summary>
    public int[] PretigeSystemFactorValues = [];
    public bool AllowTouch = true;
    public int PreviousPage = -1;
    public PageView? SS;
    public GameUI? GUI;

    GameUI? Screen => GUI ?? GameUI.instance;
    int Page => SS?.CurrentPage ?? 0;
    static int EnvironmentIndex => Prefs.GetInt(GameConstants.PrestiageIndex, 1);

    void MarkPurchasedEnvironments()
    {
        var labels = Screen?.PrestigeSystemPricesEnvironmentText;
        if (labels is null) return;
        int index = EnvironmentIndex;
        for (int page = 0; page < index && page < labels.Length; page++)
            if (labels[page] is { } label) label.Text = LocalText.Get("TRAVEL_PURCHASED", AlreadyPurchased);
    }

    public void ReadyPrestigeDialogue()
    {
        try
        {
            PrestigeButtonUpdateWithScroll();
            var ui = Screen;
            if (ui is null) return;
            int index = EnvironmentIndex;
            for (int page = 0; page < index; page++)
            {
                ui.PrestigeSystemMessageEnvironmentText[page]?.GameObject.SetActive(false);
                AllowTouch = false;
            }
            for (int page = 0; page < PretigeSystemValues.Length; page++)
            {
                var message = ui.PrestigeSystemMessageEnvironmentText[page];
                if (message is not null)
                    message.Text = page < ui.PrestigeSystemMessageEnvironment.Length ? ui.PrestigeSystemMessageEnvironment[page] ?? "" : "";
                var factor = ui.PrestigeSystemFactorText[page];
                if (factor is not null)
                    factor.Text = PretigeSystemFactorValues[page].ToString(CultureInfo.InvariantCulture) + LocalText.Get("TRAVEL_EARNING", EarningSuffix);
            }
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>The dialog's texts in the language just chosen: the messages, the factors and the shown page's price.</summary>
    public void RelabelPrestigeDialogue()
    {
        MarkPurchasedEnvironments();
        PreviousPage = -1;
        ReadyPrestigeDialogue();
    }

    /// <summary>The page view's page-change handler; a page already handled is not handled again.</summary>
    public void PrestigeButtonUpdateWithScroll()
    {
        try
        {
            int page = Page;
            if (page == PreviousPage) return;
            PreviousPage = page;
            PrestigeButtonSpriteCheck();
            var label = Screen?.PrestigeSystemPricesEnvironmentText[page];
            if (label is null) return;
            label.Text = EnvironmentIndex - 1 < page ? MoneyFormat.Default(PretigeSystemValues[page]) : LocalText.Get("TRAVEL_PURCHASED", AlreadyPurchased);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>
    /// Shown dialogs re-check their page: the balance may have reached the price since the page was last turned,
    /// and a stale look would keep the move locked until the player swiped away and back.
    /// </summary>
    public void PrestigeDialogShown()
    {
        PreviousPage = -1;
        PrestigeButtonUpdateWithScroll();
    }

    public void PrestigeButtonSpriteCheck()
    {
        var ui = Screen;
        int page = Page;
        bool open = PrestigeSystemRequirementStatus(page) && EnvironmentIndex - 1 < page;
        AllowTouch = open;
        var button = ui?.PrestigeSystemBuyButton;
        if (button is null) return;
        button.Sprite = open ? ui!.PrestigeSystemBuyAvailibleSprite : ui!.PrestigeSystemBuyNotAvailibleSprite;
        if (open) button.SetNativeSize();
    }

    /// <summary>The move is paid for by the reset itself, which discards the balance: nothing is deducted.</summary>
    public void ClickOnPretigeButton()
    {
        int page = Page;
        if (!AllowTouch || page <= 0 || EnvironmentIndex >= PretigeSystemFactorValues.Length) return;
        Screen?.SetGameWithNewPrestigeSystem(PretigeSystemFactorValues[page]);
        CheckForIndicatorPrestigeSystemButton();
    }

    /// <summary>Once shown, the mark stays for the rest of this environment.</summary>
    public void CheckForIndicatorPrestigeSystemButton()
    {
        var ui = Screen;
        var credentials = ui?.PrestigeSystemBuyButton_BC;
        if (credentials is null) return;
        int index = EnvironmentIndex;
        if (index >= PretigeSystemFactorValues.Length)
        {
            credentials.ShowMark(false);
            return;
        }
        if (credentials.MarkShown) return;
        var button = ui!.TopPanelPretigeButton?.Transform;
        for (int page = Math.Max(index - 1, 1); page < PretigeSystemFactorValues.Length; page++)
        {
            if (!PrestigeSystemRequirementStatus(page)) continue;
            credentials.ShowMark(true);
            if (button is not null) AttentionRock.Start(button);
            return;
        }
        if (button is not null) AttentionRock.Stop(button);
    }

    public bool PrestigeSystemRequirementStatus(int index) =>
        index == 1 && index < PretigeSystemValues.Length && CurrentBalance >= PretigeSystemValues[index]
        && CheckAllEnvironment(ShopsToOwn);

    /// <summary>Each of the first <paramref name="limit"/> shops of the street is owned; a shorter street never is.</summary>
    public bool CheckAllEnvironment(int limit)
    {
        var shops = PersistData.instance?.BusinessesHandlers;
        if (shops is null || shops.Count < limit) return false;
        for (int i = 0; i < limit; i++)
            if (shops[i] is not { } shop || shop.BusinessInfo.BusinessCount < 1) return false;
        return true;
    }
}
