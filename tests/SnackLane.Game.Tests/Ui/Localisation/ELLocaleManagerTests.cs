/*
 * Drives the language manager inside a game scene built by LocaleHost and checks what a change
 * leaves behind: the suffix in force, the code in the preferences and the texts on the labels. The
 * host sets a stored code or launch language before the scene wakes and runs one frame; the tests
 * then call SelectRegion or click through the dialogs. Expected texts come from the packaged files
 * or stand here as literals, which must follow any rewording of those files. The manager and
 * LocalText are reached through statics, and xUnit runs the tests of one collection one after
 * another.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui.Localisation;

[Collection("Engine")]
public sealed class ELLocaleManagerTests
{
    [Fact]
    public void A_first_start_loads_english_and_stores_0()
    {
        using var s = new LocaleHost();
        Assert.Equal("en", s.Locale.regionPostFix);
        // StoredCode gives -99 when nothing is stored, so 0 shows a value that is present in the
        // preferences.
        Assert.Equal(0, s.StoredCode);
        Assert.Equal("Settings", s.UI.settingsTitleText!.Text);
    }

    /// <summary>
    /// The codes 9 and -1 load English but are stored unchanged, so a reader of the preference must
    /// expect numbers that match no language.
    /// </summary>
    [Theory]
    [InlineData(7, "id")]
    [InlineData(2, "ja")]
    [InlineData(8, "gr")]
    [InlineData(9, "en")]
    [InlineData(-1, "en")]
    public void A_selected_code_loads_its_file_and_is_stored_as_given(int code, string suffix)
    {
        // Starting in Russian makes the English rows count: for code 9 the suffix has to move from
        // "ru" to "en".
        using var s = new LocaleHost(stored: 4);
        Assert.Equal("ru", s.Locale.regionPostFix);
        s.Locale.SelectRegion(code);
        Assert.Equal(suffix, s.Locale.regionPostFix);
        Assert.Equal(code, s.StoredCode);
        var table = new (TextLabel? Label, string Key)[]
        {
            (s.UI.settingsTitleText, GameConstants.SETTINGS_DIA_TITLE), (s.UI.StoreTitleText, GameConstants.STORE_DIA_TITLE),
            (s.UI.travelTitleText, GameConstants.TRAVEL_DIA_TITLE), (s.UI.congratulationsTitleText, GameConstants.CONGRATULATIONS_DIA_TITLE),
            (s.UI.managerDialogTitleText, GameConstants.MANAGER_DIA_TITLE), (s.UI.welcomDialogFirstLine, GameConstants.WELCOME_DIA_EARNED),
        };
        foreach (var (label, key) in table) Assert.Equal(LocaleHost.Packaged(suffix, key), label!.Text);
        Assert.Equal(LocaleHost.Packaged(suffix, "HUD_SETTINGS"),
            s.Host.Find("HudCanvas/BottomBar/SettingsButton/Caption").GetComponent<TextLabel>()!.Text);
        // This holds for 9 and -1 too, so falling back to English for an unknown code logs no
        // error.
        Assert.True(s.Errors.Count == 0, string.Join("\n", s.Errors));
    }

    [Fact]
    public void The_shop_names_take_the_key_of_their_shop_number_on_the_building_and_the_buy_button()
    {
        using var s = new LocaleHost();
        s.Locale.SelectRegion(5);
        var shops = s.Street.Shops;
        // Equal lengths let one index serve both the shops and the label arrays below.
        Assert.Equal(shops.Count, s.UI.storeNameText.Length);
        for (int j = 0; j < shops.Count; j++)
        {
            // Keys count from 1 and the arrays from 0, so j = 0 reads BUSINESS1_BUYTEXT.
            var name = LocaleHost.Packaged("ko", "BUSINESS" + (j + 1) + "_BUYTEXT");
            // The UI array holds the building's own label, not a second one, so a text written
            // through either reference shows on the street.
            Assert.Same(shops[j].UI._storeNameText, s.UI.storeNameText[j]);
            Assert.Equal(name, s.UI.storeNameText[j]!.Text);
            Assert.Equal(name, s.UI.buyNextBusinessText[j]!.Text);
            Assert.Equal(LocaleHost.Packaged("ko", GameConstants.BUSINESS_UPGRADETEXT), s.UI.buyText[j]!.Text);
        }
        // The locked shop's own refresh keeps the name in the language.
        shops[1].UI.AdjustingBussinessBuyButtonBaseCost();
        Assert.Equal("버거", s.UI.buyNextBusinessText[1]!.Text);
        // So does the offer to open a shop early for gems.
        s.UI.UnlockBusinessOnGems(2, shops[1].Handler);
        // The shop number passed above counts from 1, so 2 goes with shops[1] and the text of
        // BUSINESS2_BUYTEXT.
        Assert.Equal("버거", s.UI._unlockShopNameText!.Text);
    }

    [Fact]
    public void A_missing_key_gives_the_empty_text_and_one_log_line()
    {
        using var s = new LocaleHost();
        Assert.Equal("", s.Locale.ReturnSpecificKey("NO SUCH_KEY"));
        // The repeated lookup is what lets the next assertion prove that a missing key is logged
        // once, not once per call.
        Assert.Equal("", s.Locale.ReturnSpecificKey("NO SUCH_KEY"));
        Assert.Single(s.Errors, e => e.Contains("'NO SUCH_KEY'"));
        Assert.Equal(LocaleHost.Packaged("en", GameConstants.MANAGER_DIA_PROFIT), s.Locale.ReturnSpecificKey(GameConstants.MANAGER_DIA_PROFIT));
    }

    [Fact]
    public void A_file_without_a_key_keeps_the_labels_previous_text_and_logs_the_key_once()
    {
        var files = new Dictionary<string, string?> { ["fr"] = LocaleHost.Without("fr", GameConstants.SETTINGS_DIA_TITLE, "HUD_SETTINGS") };
        // The scene starts in Spanish, so the "Ajustes" expected after the switch to French is the
        // text left from before.
        using var s = new LocaleHost(stored: 1, files: files);
        s.Locale.SelectRegion(3);
        Assert.Equal(3, s.StoredCode);
        Assert.Equal("Ajustes", s.UI.settingsTitleText!.Text);
        Assert.Equal("Ajustes", s.Host.Find("HudCanvas/BottomBar/SettingsButton/Caption").GetComponent<TextLabel>()!.Text);
        // A key that the cut file still has does switch, so the gaps do not stop the rest of the
        // file from loading.
        Assert.Equal("Musique", s.UI.musicText!.Text);
        Assert.Single(s.Errors, e => e.Contains("'" + GameConstants.SETTINGS_DIA_TITLE + "'"));
        Assert.Single(s.Errors, e => e.Contains("'HUD_SETTINGS'"));
        // A text composed at run time falls back to the English.
        Assert.Equal("Settings", LocalText.Get(GameConstants.SETTINGS_DIA_TITLE, "Settings"));
    }

    /// <summary>
    /// The cases are JSON that breaks off, valid JSON that is an array instead of an object, and a
    /// file that is absent.
    /// </summary>
    [Theory]
    [InlineData("{ \"SETTINGS DIA_TITLE\": ")]
    [InlineData("[\"Réglages\"]")]
    [InlineData(null)]
    public void A_file_that_does_not_parse_or_is_missing_shows_english_and_still_stores_the_code(string? json)
    {
        using var s = new LocaleHost(stored: 4, files: new Dictionary<string, string?> { ["fr"] = json });
        s.Locale.SelectRegion(3);
        Assert.Equal(3, s.StoredCode);
        // The stored code stays 3 while the language in force is English, so the two can disagree
        // after a failed load.
        Assert.Equal("en", LocalText.Suffix);
        Assert.Equal("Settings", s.UI.settingsTitleText!.Text);
        Assert.Contains(s.Errors, e => e.Contains("'fr'") || e.Contains("local_lang_fr"));
    }

    [Fact]
    public void The_language_list_opens_from_the_settings_and_a_choice_relabels_the_screen_without_leaving_the_settings()
    {
        using var s = new LocaleHost();
        s.Host.Click("HudCanvas/BottomBar/SettingsButton");
        s.Host.Seconds(0.5);
        s.Host.Click(LocaleHost.DialogsPath + "SettingsPanel/Window/LanguageButton");
        var list = s.Dialog(LanguagesModule.DialogName);
        Assert.True(list.ActiveSelf);
        s.Host.Seconds(0.5);
        // The button's name ends in the language code, here 4 for Russian.
        s.Host.Click(LocaleHost.DialogsPath + LanguagesModule.DialogName + "/Window/Language4");
        Assert.False(list.ActiveSelf);
        // The list lies over the settings without a change of state, so closing it leaves
        // SettingsPanel current.
        Assert.Equal(GameUI.State.SettingsPanel, s.UI.CurrentState);
        Assert.Equal(4, s.StoredCode);
        Assert.Equal("Настройки", s.UI.settingsTitleText!.Text);
        Assert.Equal("Язык", s.Host.Find(LocaleHost.DialogsPath + "SettingsPanel/Window/LanguageButton/Text").GetComponent<TextLabel>()!.Text);
        // A dialog hidden during the change shows the new language when it opens, its buttons too.
        s.UI.Show(GameUI.State.WelcomeBackPanel);
        Assert.Equal(LocaleHost.Packaged("ru", GameConstants.WELCOME_DIA_TITLE), s.UI.welcomeDialogTitle!.Text);
        Assert.Equal(LocaleHost.Packaged("ru", GameConstants.WELCOME_DIA_BUTTONDOUBLE),
            s.Host.Find(LocaleHost.DialogsPath + "WelcomeBackPanel/Window/DoubleButton/Text").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void A_label_that_follows_its_key_keeps_a_text_its_feature_wrote_until_the_language_changes()
    {
        using var s = new LocaleHost();
        var caption = s.Host.Find(LocaleHost.DialogsPath + "WelcomeBackPanel/Window/DoubleButton/Text").GetComponent<TextLabel>()!;
        s.UI.Show(GameUI.State.WelcomeBackPanel);
        caption.Text = "00:42";
        s.UI.DialogClose();
        s.UI.Show(GameUI.State.WelcomeBackPanel);
        // Reopening the dialog in the same language does not rewrite the caption; the change of
        // language below does, so a feature's own text is lost at that point.
        Assert.Equal("00:42", caption.Text);
        s.Locale.SelectRegion(1);
        Assert.Equal(LocaleHost.Packaged("es", GameConstants.WELCOME_DIA_BUTTONDOUBLE), caption.Text);
    }

    [Fact]
    public void Choosing_while_the_state_is_the_language_panel_returns_to_the_street()
    {
        using var s = new LocaleHost();
        // The state is set directly, without opening a dialog, to reach the case where a choice
        // also changes the state.
        s.UI.CurrentState = GameUI.State.LanguagesPanel;
        s.Locale.SelectRegion(6);
        Assert.Equal(GameUI.State.Main, s.UI.CurrentState);
    }

    [Fact]
    public void A_launch_language_is_shown_for_the_run_and_the_stored_choice_stays()
    {
        using var s = new LocaleHost(stored: 4, launch: "ja");
        Assert.Equal("ja", s.Locale.regionPostFix);
        // The launch language wins for this run but is not written back: the suffix is "ja" while
        // the preference still holds 4.
        Assert.Equal(4, s.StoredCode);
        Assert.Equal("設定", s.UI.settingsTitleText!.Text);
        Assert.Equal("ジュース", s.UI.storeNameText[0]!.Text);
    }
}
