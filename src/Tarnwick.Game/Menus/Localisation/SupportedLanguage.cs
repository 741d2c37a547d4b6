using System.Globalization;

namespace Tarnwick.Game;

/// <summary>The numbers are saved in the preferences and must not change.</summary>
public enum LanguageCode
{
    enUS = 0,
    frFR = 2,
    zhCN = 3,
    zhTW = 4,
    deDE = 5,
    jaJP = 7,
    koKR = 8,
    ptBR = 10,
    esES = 12,
    idID = 92,
}

/// <summary>A language of the game.</summary>
/// <param name="Tag">Names its folder under <c>content/texts</c>.</param>
/// <param name="SystemLetters">A few letters that the embedded typeface lacks and only a font made for it has.</param>
public sealed record SupportedLanguage(LanguageCode Code, string Tag, string DisplayName, string SystemLetters = "")
{
    public static readonly SupportedLanguage English = new(LanguageCode.enUS, "en", "English");

    public static readonly IReadOnlyList<SupportedLanguage> All =
    [
        English,
        new(LanguageCode.frFR, "fr", "Français"),
        new(LanguageCode.zhCN, "zh-CN", "简体中文", "简这"),
        new(LanguageCode.zhTW, "zh-TW", "正體中文", "你啟"),
        new(LanguageCode.deDE, "de", "Deutsch"),
        new(LanguageCode.jaJP, "ja", "日本語", "あ険"),
        new(LanguageCode.koKR, "ko", "한국어", "한"),
        new(LanguageCode.ptBR, "pt", "Português"),
        new(LanguageCode.esES, "es", "Español"),
        new(LanguageCode.idID, "id", "Bahasa Indonesia"),
    ];

    /// <summary>False on a machine that would draw it as empty boxes.</summary>
    public bool HasFont => Font.SystemCanDraw(SystemLetters, Tag);

    public static SupportedLanguage? Find(LanguageCode code) => All.FirstOrDefault(language => language.Code == code);

    /// <summary>The language for a culture name such as "pt-PT" or "zh-Hant"; English when none matches.</summary>
    public static SupportedLanguage Closest(string cultureName)
    {
        var subtags = cultureName.Split('-', '_');
        var tag = subtags[0].ToLower(CultureInfo.InvariantCulture);
        if (tag == "zh")
            tag =
                !subtags.Contains("Hans") && subtags.Any(subtag => subtag is "Hant" or "TW" or "HK" or "MO")
                    ? "zh-TW"
                    : "zh-CN";
        return All.FirstOrDefault(language => language.Tag == tag) ?? English;
    }
}
