using System.Globalization;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Services;

namespace SnackLane.Ui;

public sealed partial class GameUI
{
    /// <summary>The environment a prestige moves to; there is no further one.</summary>
    public const int TownIndex = 2;

    // The prestige dialog's widgets, indexed by environment page; the wallet fills them.
    public TextLabel?[] PrestigeSystemPricesEnvironmentText = [];
    public TextLabel?[] PrestigeSystemMessageEnvironmentText = [];
    public string?[] PrestigeSystemMessageEnvironment = [];
    public TextLabel?[] PrestigeSystemFactorText = [];
    public Image? PrestigeSystemBuyButton;
    public Sprite? PrestigeSystemBuyAvailibleSprite;
    public Sprite? PrestigeSystemBuyNotAvailibleSprite;
    public ButtonCredentials? PrestigeSystemBuyButton_BC;
    /// <summary>The HUD button that opens the dialog; it rocks while the move is open.</summary>
    public SceneObject? TopPanelPretigeButton;
    /// <summary>Days of the daily-bonus ladder whose collected flags survive the move.</summary>
    public int DailyRewardDays = 7;

    /// <summary>
    /// The move to the next environment: everything but the daily-bonus ladder is wiped, the new factor and
    /// environment are written, the introductions are marked as seen, and the game starts again through loading.
    /// </summary>
    public void SetGameWithNewPrestigeSystem(int value)
    {
        var keys = Keys.instance;
        if (keys is null) return;
        var ladder = DailyLadder.Read(keys, DailyRewardDays);
        // The player's own consent answer survives the move: writing "accepted" for them would start the
        // analytics of someone who declined.
        bool answered = Prefs.HasKey(GameConstants.ConsentValue);
        int consent = keys.Get_ConsentValue();
        // So is the language the player chose: the town should not greet them in English.
        bool chose = Prefs.HasKey(GameConstants.SelectedLanguage);
        int language = Prefs.GetInt(GameConstants.SelectedLanguage);

        Prefs.DeleteAll();
        PersistData.instance?.DeleteGameFile();

        keys.Set_DailyRewardFromDay1(1);
        keys.Set_PrestigeSystemValue(value);
        keys.Set_PrestigeSystemIndex(TownIndex);
        if (answered) keys.Set_ConsentValue(consent);
        if (chose) Prefs.SetInt(GameConstants.SelectedLanguage, language);
        ladder.Write(keys);
        keys.Set_DailyRewardFromDay1(1);

        keys.Set_RestaurantTutorial(0, 1);
        keys.Set_RestaurantTutorial(1, 5);
        keys.Set_RestaurantFinished(1);
        for (int step = 1; step <= 3; step++) keys.Set_VehicleTutorial(step, 1);
        keys.Set_MusicConsertTutorial(1);
        CustomAnalytics.PrestigeName(TownIndex);
        Log.Info("Moved to environment " + TownIndex.ToString(CultureInfo.InvariantCulture) + " with factor "
            + value.ToString(CultureInfo.InvariantCulture) + ".");

        Engine.Current.Scenes.LoadScene(SceneCatalog.LoadingScene);
    }
}
