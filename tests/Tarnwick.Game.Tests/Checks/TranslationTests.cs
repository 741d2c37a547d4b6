using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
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

    /// <summary>
    /// A key that the code names must be in every language, although no test opens the screen that shows it: a key
    /// given to a lookup as it stands, and a family of keys built from a word and an enumeration, which must have a
    /// key for each of its values. A family built from a number or a name must at least be in each language. A key
    /// reaches a lookup through whatever carries it there: a layout helper's parameter, the localiser's id, and so on.
    /// </summary>
    [Fact]
    public void Every_key_the_code_names_is_in_every_language() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var english = TextStore.Column(SupportedLanguage.English).Keys.ToList();
            var faults = new SortedSet<string>(StringComparer.Ordinal);
            void Need(string key, string where)
            {
                foreach (var language in SupportedLanguage.All)
                    if (!TextStore.Column(language).ContainsKey(key))
                        faults.Add($"{language.Tag} lacks {key}, which {where} names");
            }

            var methods = CompiledCode
                .Methods(typeof(TarnwickGame).Assembly)
                .Select(method => (Method: method, Code: CompiledCode.Instructions(method)))
                .ToList();
            var carriers = new KeyCarriers(methods);
            foreach (var (method, code) in methods)
            {
                var where = $"{method.DeclaringType!.Name}.{method.Name}";
                var looked = new HashSet<int>();
                var families = new List<(int At, List<object> Parts)>();
                List<object> parts = [];
                for (var at = 0; at < code.Count; at++)
                {
                    // An empty key is a carrier's start, as a localiser's before its owner gives it one.
                    foreach (var key in carriers.KeysGiven(code, at))
                        if (key.Text is { Length: > 0 } literal)
                            Need(literal, where);
                        else if (key.Text is null)
                            looked.Add(key.At);
                    if (code[at].Callee is not { } callee)
                        continue;
                    if (callee.DeclaringType == typeof(DefaultInterpolatedStringHandler))
                        switch (callee.Name)
                        {
                            case ".ctor":
                                parts = [];
                                break;
                            case "AppendLiteral":
                                parts.Add(CompiledCode.Arguments(code, at)[1]?.Text ?? "");
                                break;
                            case "AppendFormatted":
                                parts.Add(
                                    callee.IsGenericMethod
                                        ? callee.GetGenericArguments()[0]
                                        : callee.GetParameters()[0].ParameterType
                                );
                                break;
                            case "ToStringAndClear":
                                families.Add((at, parts));
                                break;
                        }
                    else if (callee.DeclaringType == typeof(string) && callee.Name == nameof(string.Concat))
                        families.Add((at, [.. CompiledCode.Arguments(code, at).Select(part => Part(code, part))]));
                }

                foreach (var (at, family) in families)
                {
                    if (family is not [string { Length: > 0 }, ..] || family.TrueForAll(part => part is string))
                        continue;
                    var pattern = new Regex(
                        "^"
                            + string.Concat(family.Select(part => part is string text ? Regex.Escape(text) : ".+"))
                            + "$"
                    );
                    var isKey = looked.Contains(at) || english.Exists(pattern.IsMatch);
                    if (!isKey)
                        continue;
                    if (
                        family.TrueForAll(part => part is string || part is Type { IsEnum: true } type && type != Drawn)
                    )
                        foreach (var key in Spelled(family))
                            Need(key, where);
                    else
                        foreach (var language in SupportedLanguage.All)
                            if (!TextStore.Column(language).Keys.Any(pattern.IsMatch))
                                faults.Add($"{language.Tag} has no key like {pattern}, which {where} builds");
                }
            }
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        });

    /// <summary>Screens that no test opens, each of which hands the same key to a lookup in a way of its own.</summary>
    static class Unvisited
    {
        public const string Key = "planted_key";

        public static UiText Direct() => Theme.Label(Key);

        public static UiText Styled() => Theme.Label(Key, TextStyles.Muted with { Size = 38 });

        public static CustomButton Pressed() => Theme.Button(Key, null);

        public static UiImage Titled() => Theme.Ribbon(Key);

        public static UiRect Sectioned() => Section(Key);

        public static CustomLocalizer Localised() => new() { id = Key };

        public static Func<UiText> Later() => Deferred(Key);

        static UiRect Section(string key) => Theme.SectionTitle(Theme.Label(key));

        static Func<UiText> Deferred(string key) => () => Theme.Paragraph(key);
    }

    [Fact]
    public void A_key_is_followed_through_the_helpers_fields_and_closures_that_carry_it()
    {
        var types = typeof(Unvisited).GetNestedTypes(BindingFlags.NonPublic).Prepend(typeof(Unvisited));
        var fixture = types
            .SelectMany(type =>
                type.GetMethods(CompiledCode.Declared).Concat<MethodBase>(type.GetConstructors(CompiledCode.Declared))
            )
            .Where(method => method.GetMethodBody() is not null)
            .Concat(CompiledCode.Methods(typeof(TarnwickGame).Assembly))
            .Select(method => (Method: method, Code: CompiledCode.Instructions(method)))
            .ToList();
        var carriers = new KeyCarriers(fixture);

        var seen = fixture
            .Where(entry => entry.Method.DeclaringType == typeof(Unvisited) && entry.Method.IsPublic)
            .Where(entry =>
                Enumerable
                    .Range(0, entry.Code.Count)
                    .Any(at => carriers.KeysGiven(entry.Code, at).Any(key => key.Text == Unvisited.Key))
            )
            .Select(entry => entry.Method.Name);
        Assert.Equal(
            ["Direct", "Later", "Localised", "Pressed", "Sectioned", "Styled", "Titled"],
            seen.Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// The parameters and fields whose value reaches a lookup as its key, found by following each back one call or
    /// store at a time from the lookups, as far as it goes: a helper that hands its parameter to <c>Label</c> carries
    /// a key as <c>Label</c> does, and so does a field that a lookup reads.
    /// </summary>
    sealed class KeyCarriers
    {
        readonly HashSet<(Module, int, int)> _parameters = [];
        readonly HashSet<(Module, int)> _fields = [];

        public KeyCarriers(List<(MethodBase Method, List<CompiledCode.Instruction> Code)> methods)
        {
            foreach (var lookup in typeof(LanguageManager).GetMethods().Where(method => Lookups.Contains(method.Name)))
                _parameters.Add(Key(lookup, 0));
            _fields.Add(Key(typeof(CustomLocalizer).GetField(nameof(CustomLocalizer.id))!));

            for (var grew = true; grew; )
            {
                grew = false;
                foreach (var (method, code) in methods)
                    for (var at = 0; at < code.Count; at++)
                        foreach (var key in KeysGiven(code, at))
                            if (key.Parameter is { } parameter)
                                grew |= _parameters.Add(Key(method, parameter));
                            else if (
                                key.Field is { } field
                                && (key.Code == OpCodes.Ldfld || key.Code == OpCodes.Ldsfld)
                            )
                                grew |= _fields.Add(Key(field));
            }
        }

        /// <summary>What the instruction hands on as a key: an argument of a call, or the value that it stores.</summary>
        public IEnumerable<CompiledCode.Instruction> KeysGiven(List<CompiledCode.Instruction> code, int at)
        {
            var instruction = code[at];
            if (instruction.Field is { } field)
            {
                var stores = instruction.Code == OpCodes.Stfld || instruction.Code == OpCodes.Stsfld;
                if (stores && at > 0 && _fields.Contains(Key(field)))
                    yield return code[at - 1];
                yield break;
            }
            if (instruction.Callee is not { } callee)
                yield break;
            var arguments = CompiledCode.Arguments(code, at);
            var instance = callee.IsStatic || instruction.Code == OpCodes.Newobj ? 0 : 1;
            for (var parameter = 0; parameter < arguments.Length - instance; parameter++)
                if (_parameters.Contains(Key(callee, parameter)) && arguments[parameter + instance] is { } given)
                    yield return given;
        }

        static (Module, int, int) Key(MethodBase method, int parameter) =>
            (method.Module, method.MetadataToken, parameter);

        static (Module, int) Key(FieldInfo field) => (field.Module, field.MetadataToken);
    }

    // The lookups that take a key first. TextOrKey also takes a text as it stands, so what it is given may be none.
    static readonly string[] Lookups =
    [
        nameof(LanguageManager.GetString),
        nameof(LanguageManager.GetEnglishString),
        nameof(LanguageManager.Format),
        nameof(LanguageManager.SetText),
    ];

    // An enumeration of which the game shows only the values that its data draws from: the data's own test checks them.
    static readonly Type Drawn = typeof(QuestType);

    /// <summary>A word, an enumeration's value as a string, or something else that the key is built from.</summary>
    static object Part(List<CompiledCode.Instruction> code, CompiledCode.Instruction? part)
    {
        if (part is not { } given)
            return typeof(object);
        if (given.Text is { } text)
            return text;
        if (given.Callee is { Name: nameof(ToString) } && given.At > 0)
            if (
                code[given.At - 1] is { Type: { IsEnum: true } type } before
                && (before.Code == OpCodes.Constrained || before.Code == OpCodes.Box)
            )
                return type;
        return (given.Callee as System.Reflection.MethodInfo)?.ReturnType ?? typeof(object);
    }

    /// <summary>Every key of a family whose holes are enumerations.</summary>
    static IEnumerable<string> Spelled(List<object> family) =>
        family.Aggregate(
            new[] { "" }.AsEnumerable(),
            (stems, part) =>
                part is string text
                    ? stems.Select(stem => stem + text)
                    : stems.SelectMany(stem =>
                        // A lower-case member only marks the end of a group, and is never shown.
                        Enum.GetNames((Type)part).Where(name => char.IsUpper(name[0])).Select(name => stem + name)
                    )
        );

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
