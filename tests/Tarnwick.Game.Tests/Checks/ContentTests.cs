using System.Reflection;
using System.Text.RegularExpressions;
using Tarnwick.Game.Tests.Menus;

namespace Tarnwick.Game.Tests.Checks;

/// <summary>
/// Whatever the game names must exist, also on a path that no scenario takes. Screens are built by
/// <see cref="ScreenTourTests"/>; items, talents, quests and skills check their own families of names.
/// </summary>
public sealed class ContentTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // A quoted word or an inline picture, which may have {holes} or be the stem of a sum.
    static readonly Regex Literal = new(
        """(?<="|<sprite=)(?<name>[A-Za-z][\w/-]*(?:\{[^{}"]+\}[\w/-]*)*)[">](?<stem>\s*\+)?"""
    );

    // Analytics steps, named in the families of the texts of the tutorial they report on.
    static readonly Regex AnalyticsName = new(@"^(ingame_\d|tutorial_progress)");

    // A literal is taken for a key when a slip of the keyboard away from English: its family this many edits from one
    // of English's, or the whole from one of its keys. The code's other names (analytics, saves, templates) lie further.
    const int FamilySlip = 1;
    const int KeySlip = 2;

    // A name that its area's helper puts a folder in front of.
    static readonly Regex ShortName = new("""\b(?:Art|Picture|RunArt\.Play)\(\s*"(?<name>[\w/-]+)"\s*\)""");

    [Fact]
    public void Every_template_builds_and_every_picture_that_the_code_keeps_loads() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            Assert.All(Content.ListResources(Template.Folder, ".json"), path => Template.Load(path).Build());

            var getters = typeof(TarnwickGame)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetProperties(Statics))
                .Where(property => property.PropertyType == typeof(Sprite) || property.PropertyType == typeof(Sound));
            Assert.All(getters, getter => getter.GetValue(null));
        });

    [Fact]
    public void Every_path_sound_and_text_key_written_in_code_or_data_exists() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var keys = TextStore.Column(SupportedLanguage.English).Keys.ToList();
            var keyFamilies = keys.Select(key => Head(key, '_')).OfType<string>().ToHashSet();
            bool IsKeyLike(string name, string family) =>
                keyFamilies.Any(known => Edits(family, known) <= FamilySlip)
                || keys.Exists(key => Edits(name, key) <= KeySlip);
            List<string> paths =
            [
                .. Content.ListResources("art", ".svg"),
                .. new[] { Sound.Folder, Template.Folder, "motions", "data" }.SelectMany(folder =>
                    Content.ListResources(folder, ".json")
                ),
            ];
            var pathFamilies = paths.Select(path => Head(path, '/')).OfType<string>().Append("UI").ToHashSet();

            bool Resolves(Match literal)
            {
                var name = literal.Groups["name"].Value;
                var isStem = literal.Groups["stem"].Success || name[^1] is '_' or '/';
                var pattern = "^" + Regex.Replace(name, "{.+?}", ".+") + (isStem ? "" : "(/|$)");
                bool Fits(string candidate) => name.StartsWith(candidate[0]) && Regex.IsMatch(candidate, pattern);

                if (Head(name, '/') is { } folder)
                    return !pathFamilies.Contains(folder) || Template.Exists(name) || paths.Exists(Fits);
                if (Head(name, '_') is { } family)
                    return !IsKeyLike(name, family) || keys.Exists(Fits) || AnalyticsName.IsMatch(name);
                return name is not [_, .., 'C', 'l', 'i', 'p'] || Sound.Exists("AudioClips/" + name);
            }

            bool EndsAPath(Match call) => paths.Exists(path => $"/{path}".EndsWith("/" + call.Groups["name"].Value));

            var unresolved =
                from file in AuthoredFiles()
                let text = File.ReadAllText(file)
                from match in Literal
                    .Matches(text)
                    .Where(literal => !Resolves(literal))
                    .Concat(ShortName.Matches(text).Where(call => !EndsAPath(call)))
                select $"{Path.GetFileName(file)}: {match.Groups["name"]}";
            var faults = string.Join('\n', unresolved);
            Assert.True(faults == "", faults);
        });

    [Fact]
    public void Every_stage_rarity_and_spell_has_what_is_named_after_it() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var config = Contexts.sharedInstance.config.gameConfig.value;

            // A missing text is a logged error.
            for (var stage = 0; stage < GameSettings.Load().chapterData.Length; stage++)
            {
                LanguageManager.GetString($"ui_stage_stageTitle_{stage}");
                MenuArt.Island(stage);
                Template.Load($"islands/stage{stage + 1}");
            }
            foreach (var rarity in Enum.GetValues<ItemRarity>()[..^1])
                LanguageManager.GetString($"ui_inventory_itemRarity_{rarity}");
            foreach (var spell in config.activeSkillDatas.Values.Concat<SkillData>(config.evolveSkillDatas.Values))
            {
                var evolved = spell is EvolveSkillData;
                var prize = new ItemSkill(SkillCatalog.StringToSkillType(spell.id), evolved, !evolved);
                Assert.True(prize.GetSprite() is not null && prize.GetBackgroundSprite() is not null, spell.id);
            }
        });

    /// <summary>The fewest insertions, deletions, substitutions and swaps of neighbours that turn one into the other.</summary>
    static int Edits(string a, string b)
    {
        if (Math.Abs(a.Length - b.Length) > KeySlip)
            return int.MaxValue;
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        for (var j = 1; j <= b.Length; j++)
        {
            d[i, j] = Math.Min(
                Math.Min(d[i - 1, j], d[i, j - 1]) + 1,
                d[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1)
            );
            if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
        }
        return d[a.Length, b.Length];
    }

    static string? Head(string name, char separator) => name.IndexOf(separator) is > 0 and var end ? name[..end] : null;

    static IEnumerable<string> AuthoredFiles() =>
        Directory
            .EnumerateFiles(Path.Combine(Content.Root, "../src/Tarnwick.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split('/', '\\').Contains("obj"))
            .Concat(
                new[] { "data", "liveops", "texts/en", Bundle.Folder, Template.Folder }
                    .SelectMany(folder => Content.List(folder, ".json"))
                    .Select(Content.FullPath)
            );
}
