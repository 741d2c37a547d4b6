namespace Tarnwick.Game;

/// <summary>The texts of every language, read from <c>content/texts/&lt;tag&gt;/*.json</c> when first needed.</summary>
public static class TextStore
{
    /// <summary>The only sheet the game has.</summary>
    public const string Sheet = "Translations";

    static readonly Dictionary<LanguageCode, Dictionary<string, string>> Columns = [];
    static readonly HashSet<string> ReportedMissing = [];

    public static SupportedLanguage Current { get; private set; } = SupportedLanguage.English;

    public static void Choose(LanguageCode code)
    {
        Current = SupportedLanguage.Find(code) is { HasFont: true } language ? language : SupportedLanguage.English;
        Font.Language = Current.Tag;
    }

    /// <summary>English has every key, so it decides which keys exist.</summary>
    public static bool Has(string key) => Column(SupportedLanguage.English).ContainsKey(key);

    /// <summary>Empty when the key is not translated yet. An unknown key is an error and shows as itself.</summary>
    public static string Get(SupportedLanguage language, string key, string sheet)
    {
        if (sheet == Sheet && Has(key))
            return Column(language).GetValueOrDefault(key, "");
        if (ReportedMissing.Add(key))
            Log.Error($"No text for the key \"{key}\" in the sheet \"{sheet}\".");
        return key;
    }

    public static IReadOnlyDictionary<string, string> Column(SupportedLanguage language)
    {
        if (!Columns.TryGetValue(language.Code, out var column))
            Columns[language.Code] = column = Read(language);
        return column;
    }

    static Dictionary<string, string> Read(SupportedLanguage language)
    {
        var column = new Dictionary<string, string>();
        foreach (var file in Content.List($"texts/{language.Tag}", ".json"))
        foreach (var (key, text) in Content.ReadJson<Dictionary<string, string>>(file))
            column[key] = text;
        return column;
    }
}
