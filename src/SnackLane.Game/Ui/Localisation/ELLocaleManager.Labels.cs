/*
 * Writes the loaded language's texts onto the labels that GameUI holds in its fields. Configure
 * calls ChangeLanguage after LocalText.Use has installed the new table, and that order matters
 * because Set reads whatever table is being served. Labels bound through LocalText are refreshed
 * by Use itself and need no entry here.
 */
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Ui;

public sealed partial class ELLocaleManager
{
    /// <summary>Rewrites the screen controller's localised labels in their fixed order.</summary>
    public void ChangeLanguage()
    {
        var ui = GameUI.instance;
        // Without a controller there are no labels to write, as when a language loads before
        // GameUI has woken; a later Configure, such as the one from Start, fills them.
        if (ui is null) return;
        Set(ui.welcomeDialogTitle, GameConstants.WELCOME_DIA_TITLE);
        Set(ui.welcomDialogFirstLine, GameConstants.WELCOME_DIA_EARNED);
        Set(ui.welcomDialog2ndLine, GameConstants.WELCOME_DIA_GONE);
        Set(ui.welcomDialog3rdLine, GameConstants.WELCOME_DIA_DOUBLE);
        Set(ui.doubleButtonText, GameConstants.WELCOME_DIA_BUTTONDOUBLE);
        Set(ui.autoCollect, GameConstants.MANAGER_DIA_AUTOCOLLECT);
        Set(ui.unlockedText, GameConstants.MANAGER_DIA_UNLOCKED);
        // The same key also feeds managerDialogTitleText below, so a new wording in the language
        // file changes both titles.
        Set(ui.managerUpGradeDialogTitle, GameConstants.MANAGER_DIA_TITLE);
        Set(ui.achievementDialogTitleText, GameConstants.ACHIEVEMENTS_DIA_TITLE);
        Set(ui.StoreTitleText, GameConstants.STORE_DIA_TITLE);
        Set(ui.adsPopTitleText, GameConstants.POPUP_BONUSOFFER);
        Set(ui.SpecialofferTitleText, GameConstants.POPUP_SPECIALOFFER);
        Set(ui.beeTutorailText, GameConstants.TUTORIAL_BEE);
        Set(ui.settingsTitleText, GameConstants.SETTINGS_DIA_TITLE);
        Set(ui.musicText, GameConstants.SETTINGS_DIA_MUSIC);
        Set(ui.soundText, GameConstants.SETTINGS_DIA_SOUND);
        Set(ui.travelTitleText, GameConstants.TRAVEL_DIA_TITLE);
        Set(ui.mileStoneTitleText, GameConstants.POPUP_MILESTONE);
        Set(ui.mileStoneYouGot, GameConstants.POPUP_MILESTONETEXT);
        Set(ui.managerDialogTitleText, GameConstants.MANAGER_DIA_TITLE);
        for (int i = 0; i < ui.buyText.Length; i++) Set(ui.buyText[i], GameConstants.BUSINESS_UPGRADETEXT);
        ChangeStoreNameText();
        Set(ui.congratulationsTitleText, GameConstants.CONGRATULATIONS_DIA_TITLE);
        Set(ui.congratulationsYougotText, GameConstants.POPUP_MILESTONETEXT);
        Set(ui.achievementText, GameConstants.ACHIEVEMENTS_POPUP);
    }

    /// <summary>The shop names: entry j of both lists shows the key of shop number j + 1.</summary>
    public void ChangeStoreNameText()
    {
        var ui = GameUI.instance;
        if (ui is null) return;
        var keys = GameConstants.BUSINESS_BUYTEXTS;
        // Stops at the shorter of the two lists: with 12 labels and 10 keys, entries 0 to 9 are
        // written and the last two keep their text.
        for (int j = 0; j < ui.storeNameText.Length && j < keys.Count; j++) Set(ui.storeNameText[j], keys[j]);
        for (int j = 0; j < ui.buyNextBusinessText.Length && j < keys.Count; j++) Set(ui.buyNextBusinessText[j], keys[j]);
    }

    /// <summary>A key the file lacks leaves the label's text as it was.</summary>
    static void Set(TextLabel? label, string key)
    {
        // The null test comes first, so a label that was not built causes no lookup and no
        // missing-key log line.
        if (label is not null && LocalText.TryGet(key, out var text)) label.Text = text;
    }
}
