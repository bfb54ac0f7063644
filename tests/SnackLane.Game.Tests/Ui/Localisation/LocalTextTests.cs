/*
 * Checks which plural form LocalText picks for a number once a language file is in use.
 */
using SnackLane.Game.Tests.Progression;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui.Localisation;

[Collection("Engine")]
public class LocalTextTests
{
    /// <summary>
    /// In Russian 101 takes One by its last digit, but 11 and 14 take Many although they end in 1
    /// and 4.
    /// </summary>
    [Theory]
    [InlineData("ru", 0, PluralForm.Many)]
    [InlineData("ru", 4, PluralForm.Few)]
    [InlineData("ru", 11, PluralForm.Many)]
    [InlineData("ru", 14, PluralForm.Many)]
    [InlineData("ru", 101, PluralForm.One)]
    [InlineData("ru", 1.5, PluralForm.Few)]
    [InlineData("en", 1, PluralForm.One)]
    [InlineData("en", 3, PluralForm.Many)]
    [InlineData("en", 1.5, PluralForm.Many)]
    [InlineData("fr", 0, PluralForm.Many)]
    public void A_number_takes_the_form_of_the_loaded_language(string lang, double count, PluralForm form)
    {
        using var s = new ExtrasHost();
        LocalText.Use(LocaleHost.File(lang), lang);
        Assert.Equal(form, LocalText.FormOf(count));
    }
}
