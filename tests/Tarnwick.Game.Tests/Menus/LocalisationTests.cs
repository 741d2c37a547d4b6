/*
 * Pins down how numbers, cultures, durations and text keys turn into what the player reads. The
 * first two tests are plain tables over a single call. The others use LanguageManager and so run
 * inside Isolated.Run, and the last one also starts the engine to see labels rewritten in place.
 */
namespace Tarnwick.Game.Tests.Menus;

public class LocalisationTests
{
    /// <summary>
    /// Rounding comes after the unit is chosen, so 999999 stays in K as 1,000K. Past T the suffix
    /// is a pair of letters that moves on every three powers of ten from 1e15: 1e90 is step 25, az,
    /// and 1e300 is step 95 = 3 * 26 + 17, dr. Halves go up, as 1250 gives 1.3K and the
    /// whole-number form turns 2500 into 3K.
    /// </summary>
    [Theory]
    [InlineData(-5, "0")]
    [InlineData(0.5, "0")]
    [InlineData(7.34, "7.3")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(15600, "15.6K")]
    [InlineData(123456, "123K")]
    [InlineData(999999, "1,000K")]
    [InlineData(1e9, "1B")]
    [InlineData(1e15, "1aa")]
    [InlineData(2e93, "2ba")]
    [InlineData(1, "1")]
    [InlineData(99.99, "100")]
    [InlineData(1234, "1.2K")]
    [InlineData(99999, "100K")]
    [InlineData(1e6, "1M")]
    [InlineData(1234567, "1.2M")]
    [InlineData(1e12, "1T")]
    [InlineData(999.999e12, "1,000T")]
    [InlineData(1e18, "1ab")]
    [InlineData(1e21, "1ac")]
    [InlineData(1e24, "1ad")]
    [InlineData(1e90, "1az")]
    [InlineData(1e300, "1dr")]
    [InlineData(double.PositiveInfinity, "0")]
    [InlineData(5, "5", true)]
    [InlineData(1234, "1K", true)]
    [InlineData(2500, "3K", true)]
    [InlineData(3500, "4K", true)]
    [InlineData(100500, "101K")]
    [InlineData(1250, "1.3K")]
    [InlineData(1500, "2K", true)]
    public void Numbers_are_shortened(double value, string text, bool isInt = false) =>
        Assert.Equal(text, CalcUtils.FormatNumber(value, isInt));

    /// <summary>
    /// An unlisted region falls back to its language, as pt-PT does to ptBR, and for Chinese the
    /// script decides even when a region follows it.
    /// </summary>
    [Theory]
    [InlineData("it-IT", LanguageCode.enUS)]
    [InlineData("", LanguageCode.enUS)]
    [InlineData("pt-PT", LanguageCode.ptBR)]
    [InlineData("zh", LanguageCode.zhCN)]
    [InlineData("zh-Hans-HK", LanguageCode.zhCN)]
    [InlineData("zh-Hant", LanguageCode.zhTW)]
    public void The_first_language_is_the_machines(string culture, LanguageCode code) =>
        Assert.Equal(code, SupportedLanguage.Closest(culture).Code);

    [Fact]
    public void Timers_show_the_units_in_use() =>
        Isolated.Run(() =>
        {
            // 90061 is 86400 + 3600 + 60 + 1, one of each unit. 3599 is the last second without
            // hours, and a negative time shows as zero. The short form keeps the two largest
            // units.
            double[] seconds = [90061, 3600, 3599, -3];
            Assert.Equal(
                ["01d 01h 01m 01s", "01h 00m 00s", "59m 59s", "00m 00s"],
                seconds.Select(LanguageManager.GetRemainingTimeString)
            );
            Assert.Equal(
                ["01d 01h", "01h 00m", "59m 59s", "00m 00s"],
                seconds.Select(LanguageManager.GetShortRemainingTimeString)
            );
        });

    [Fact]
    public void A_missing_key_is_an_error_and_shows_as_itself() =>
        Isolated.Run(() =>
        {
            Isolated.ExpectError("no_such_key");
            Assert.Equal("no_such_key", LanguageManager.GetString("no_such_key"));
        });

    [Fact]
    public void Changing_the_language_is_saved_and_rewrites_labels_with_English_for_what_is_missing() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var french = (Dictionary<string, string>)TextStore.Column(SupportedLanguage.Closest("fr"));
            (french["ui_yes"], french["ui_no"]) = ("Oui", "");
            // The third text never joins the canvas. It is known only through SetText, which has
            // to remember both the key and the upper-case flag for the language change to produce
            // OUI.
            var (label, untranslated, remembered) = (Theme.Label("ui_yes"), Theme.Label("ui_no"), Theme.Text());
            Theme.InterfaceServices().Spawn();
            Theme.Canvas(0, label, untranslated).Spawn();
            LanguageManager.SetText(remembered, "ui_yes", upper: true);

            LanguageManager.instance!.ChangeLanguage(LanguageCode.frFR);

            Assert.Equal(("Oui", "No", "OUI"), (label.Text, untranslated.Text, remembered.Text));
            Assert.Equal(2, Prefs.GetInt("selected_language"));
        });
}
