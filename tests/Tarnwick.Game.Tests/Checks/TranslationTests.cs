using System.Text.RegularExpressions;

namespace Tarnwick.Game.Tests.Checks;

public partial class TranslationTests
{
    [Fact]
    public void Every_language_has_exactly_the_English_keys_with_their_placeholders_and_tags() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var english = Outline(SupportedLanguage.English);
            var faults = SupportedLanguage.All.SelectMany(language =>
            {
                var own = Outline(language);
                return english
                    .Except(own)
                    .Select(entry => $"{language.Tag} lacks {entry}")
                    .Concat(own.Except(english).Select(entry => $"{language.Tag} has {entry}"));
            });
            Assert.Equal("", string.Join('\n', faults));
        });

    [Fact]
    public void Without_a_font_a_language_is_not_offered_and_the_choice_waits_in_English() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            Font.UsesSystemFonts = false;
            Prefs.SetInt(LanguageManager.PreferenceKey, (int)LanguageCode.jaJP);

            LanguageManager.SetLanguageInitial();
            Theme.Canvas(0, Theme.Column(0).Add<LanguagePanel>()).Spawn();
            game.Run(0.1f);

            Assert.Equal("Continue", LanguageManager.GetString("ui_continue"));
            Assert.Equal((int)LanguageCode.jaJP, Prefs.GetInt(LanguageManager.PreferenceKey));
            Assert.Equal(
                ["English", "Français", "Deutsch", "Português", "Español", "Bahasa Indonesia"],
                game.VisibleTexts.Select(text => text.Text)
            );
        });

    /// <summary>Each key with what a translator must keep of its text.</summary>
    static List<string> Outline(SupportedLanguage language) =>
        [.. TextStore.Column(language).Select(entry => $"{entry.Key} {MarksOf(entry.Value)}")];

    static string MarksOf(string text) =>
        text == ""
            ? "(empty)"
            : string.Concat(Marks().Matches(text).Select(mark => mark.Value).Order(StringComparer.Ordinal));

    // A placeholder's format, such as the order of day and month, is the language's own.
    [GeneratedRegex(@"\{\d*|\}|<[^>]*>")]
    private static partial Regex Marks();
}
