using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>The labels the language component rewrites on every change of language, set by the builders of their dialogs.</summary>
public sealed partial class GameUI
{
    public TextLabel? welcomeDialogTitle;
    public TextLabel? welcomDialogFirstLine;
    public TextLabel? welcomDialog2ndLine;
    public TextLabel? welcomDialog3rdLine;
    public TextLabel? doubleButtonText;
    public TextLabel? autoCollect;
    public TextLabel? unlockedText;
    public TextLabel? managerUpGradeDialogTitle;
    public TextLabel? achievementDialogTitleText;
    public TextLabel? StoreTitleText;
    public TextLabel? adsPopTitleText;
    public TextLabel? SpecialofferTitleText;
    public TextLabel? beeTutorailText;
    public TextLabel? settingsTitleText;
    public TextLabel? musicText;
    public TextLabel? soundText;
    public TextLabel? travelTitleText;
    public TextLabel? mileStoneTitleText;
    public TextLabel? mileStoneYouGot;
    public TextLabel? managerDialogTitleText;
    public TextLabel? congratulationsTitleText;
    public TextLabel? congratulationsYougotText;
    public TextLabel? achievementText;
    /// <summary>The buy captions of the shops, in street order.</summary>
    public TextLabel?[] buyText = [];
    /// <summary>The shop names on the buildings, entry j for shop number j + 1.</summary>
    public TextLabel?[] storeNameText = [];
    /// <summary>The shop names on the locked shops' buy buttons.</summary>
    public TextLabel?[] buyNextBusinessText = [];
}
