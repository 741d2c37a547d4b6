using System.Globalization;

namespace Tarnwick.Game;

/// <summary>Every text the player reads, by key, in the chosen language.</summary>
public sealed partial class LanguageManager : Behaviour
{
    public const string PreferenceKey = SaveSuffix.selectedLanguage;
    const int NotChosen = -1;

    public delegate void OnLanguageChangeDelegate();

    // Hundreds of tiles come and go in one frame, and a plain event would copy its whole list for each of them.
    static readonly HashSet<OnLanguageChangeDelegate> Listeners = [];

    public static event OnLanguageChangeDelegate OnLanguageChange
    {
        add => Listeners.Add(value);
        remove => Listeners.Remove(value);
    }

    public static LanguageManager? instance
    {
        get => World.Sole<LanguageManager>.Value;
        set => World.Sole<LanguageManager>.Value = value;
    }

    /// <summary>Whether the labels given to <see cref="SetText"/> follow a change of language.</summary>
    public bool languageChangePossible = true;

    readonly Dictionary<UiText, (string Id, bool Upper)> textDict = [];

    public static string GetString(string id, string grid = TextStore.Sheet, bool showEnglishIfEmpty = true)
    {
        var text = TextStore.Get(TextStore.Current, id, grid);
        return showEnglishIfEmpty && text.Length == 0 ? GetEnglishString(id, grid) : text;
    }

    public static string GetEnglishString(string id, string grid = TextStore.Sheet) =>
        TextStore.Get(SupportedLanguage.English, id, grid);

    /// <summary>The text of a key with its <c>{0}</c>, <c>{1}</c>… filled in.</summary>
    public static string Format(string id, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, GetString(id), values);

    /// <summary>For words from a service or a live-ops document: a key is looked up, anything else stands as it is.</summary>
    public static string TextOrKey(string text) => TextStore.Has(text) ? GetString(text) : text;

    public static void SetText(UiText label, string id, bool upper = false)
    {
        label.Text = upper ? GetString(id).ToUpperInvariant() : GetString(id);
        if (instance is { languageChangePossible: true })
            instance.textDict[label] = (id, upper);
    }

    public static string GetLanguageName(LanguageCode langCode) =>
        SupportedLanguage.Find(langCode)?.DisplayName ?? langCode.ToString();

    /// <summary>Chooses the saved language; on the first launch, the one of the machine.</summary>
    public static void SetLanguageInitial()
    {
        var code = (LanguageCode)Prefs.GetInt(PreferenceKey, NotChosen);
        if ((int)code == NotChosen)
        {
            code = SupportedLanguage.Closest(CultureInfo.CurrentUICulture.Name).Code;
            Save(code);
        }
        TextStore.Choose(code);
    }

    public void ChangeLanguage(LanguageCode newLanguage)
    {
        TextStore.Choose(newLanguage);
        Save(newLanguage);
        foreach (var (label, (id, upper)) in textDict.ToList())
            SetText(label, id, upper);
        foreach (var listener in Listeners.ToArray())
            listener();
    }

    protected override void OnCreate()
    {
        if (instance.Exists())
            instance.Destroy();
        instance = this;
    }

    static void Save(LanguageCode code)
    {
        Prefs.SetInt(PreferenceKey, (int)code);
        Prefs.Flush();
    }
}
