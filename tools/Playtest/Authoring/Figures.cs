/*
 * Renders the game's balance data as one Markdown document, read through the game's own loaders so
 * that the numbers are those a run would see. Table calls one method for each section in a fixed
 * order, and they all append to a single StringBuilder. Each section writes a heading, a header
 * row, a rule and then its data rows, and the rule's column count is passed by hand and has to
 * agree with the header. The text must come out the same on every machine, because it is compared
 * with a stored copy: hence the ordinal sorting, the invariant number format and the uniform line
 * ends.
 */
using System.Globalization;
using System.Text;

namespace Tarnwick.Playtest;

/// <summary>
/// Every number that decides how a run plays, one line to a thing, so that a change to a spell, a creature or a stage
/// shows in a diff of <see cref="Document"/> and fails the test that compares it with the content.
/// </summary>
public static class Figures
{
    /// <summary>Where the table is kept, from the repository's root.</summary>
    public const string Document = "docs/figures.md";

    /// <summary>The table beside the content that it was read from.</summary>
    public static string DefaultPath => Path.GetFullPath(Path.Combine(Content.Root, "..", Document));

    /// <summary>
    /// This one is passed to ListResources as it stands, while SkillFolder needs its closing slash
    /// because Read appends a folder name straight to it.
    /// </summary>
    const string EnemyFolder = "data/Enemies";
    const string SkillFolder = "data/Settings/Skills/";

    /// <summary>
    /// Column headings for the roster. Rosters pairs them with GetRoster's enemies by position
    /// alone, so their order and number have to follow that method's.
    /// </summary>
    static readonly string[] RosterSlots =
    [
        "boss1",
        "boss2",
        "boss3",
        "elite1",
        "elite2",
        "t1Enemy",
        "t1AltEnemy",
        "t2Enemy",
        "t3Enemy",
        "t4Enemy",
    ];

    /// <summary>
    /// Returns the text without writing it, so that a caller can either save it or compare it with
    /// what is stored.
    /// </summary>
    public static string Table()
    {
        var text = new StringBuilder();
        text.AppendLine("# Figures")
            .AppendLine()
            .AppendLine(
                "The numbers of the spells, the creatures and the stages, as the game reads them from `content/`."
            )
            .AppendLine(
                "`./playtest author figures` writes this file anew; a test fails while it and the content differ."
            )
            .AppendLine("Edit the content, then write this file and read its diff.");
        Spells(text);
        Evolutions(text);
        Passives(text);
        Enemies(text);
        Rosters(text);
        // AppendLine ends lines as the platform does, so without this the same content would give
        // a different text on Windows.
        return text.ToString().ReplaceLineEndings("\n");
    }

    /// <summary>
    /// What a spell gives its projectiles at each level, counted from 0, for a hero with no bonus: its damage, crit
    /// chance and cooldown are the hero's multipliers times these.
    /// </summary>
    static void Spells(StringBuilder text)
    {
        Heading(
            text,
            "Spells",
            "A spell's figures at each level, counted from 0, as it gives them to its projectiles."
        );
        Row(
            text,
            "Spell",
            "Level",
            "Damage",
            "Cooldown",
            "Speed",
            "Size",
            "Count",
            "Pierce",
            "Duration",
            "Crit %",
            "Crit x"
        );
        // Eleven matches the cells of the header above and of each row below. A new column has to
        // be added in all three places.
        Rule(text, 11);
        foreach (var spell in Read<ActiveSkillData>("SkillData"))
        {
            spell.UpdateData();
            // The top level is maxLevel - 1: a maxLevel of 3 gives rows 0, 1 and 2. Every figure
            // read here needs at least maxLevel entries, or the indexing throws.
            for (var level = 0; level < spell.maxLevel; level++)
                Row(
                    text,
                    spell.id,
                    N(level),
                    N(spell.damage[level]),
                    N(spell.cooldown[level]),
                    N(spell.speed[level]),
                    N(spell.size[level]),
                    N(spell.projectileCount[level]),
                    N(spell.pierceCount[level]),
                    N(spell.duration[level]),
                    N(spell.critChance[level]),
                    N(spell.critDamageMultiplier[level])
                );
        }
    }

    static void Evolutions(StringBuilder text)
    {
        // The percentage is read from the shipped settings and becomes part of the prose, so
        // changing that setting alters the document even when no row changes.
        Heading(
            text,
            "Evolutions",
            $"Each takes its figures from its two parents at their top level; the shipped settings put its damage at {N(VeskaFrameworkSettings.Load().EvolveDamageMultiplier)}% of theirs, before the factor of its own kind."
        );
        Row(text, "Evolution", "First parent", "Second parent");
        Rule(text, 3);
        foreach (var (type, first, second) in SkillEntities.EvolutionParents)
            Row(text, Name(type), Name(first), Name(second));
    }

    static void Passives(StringBuilder text)
    {
        Heading(text, "Passive skills", "What each adds at each level, counted from 0.");
        Row(text, "Skill", "Values");
        Rule(text, 2);
        // All of a skill's values share one cell, joined by commas, so skills with different
        // numbers of levels fit the same two columns.
        foreach (var passive in Read<PassiveSkillData>("PassiveSkillData"))
            Row(text, passive.id, List(passive.value));
    }

    static void Enemies(StringBuilder text)
    {
        Heading(
            text,
            "Creatures",
            "Health and damage before a stage's and a wave's multipliers; speed in units a second; a push is capped at Push cap."
        );
        Row(
            text,
            "Creature",
            "Behaviour",
            "Health",
            "Damage",
            "Speed",
            "Radius",
            "Mass",
            "Push",
            "Push cap",
            "Group",
            "Cooldown",
            "Shot speed",
            "Shots",
            "Range",
            "Aims ahead",
            "Skills",
            "Minion"
        );
        Rule(text, 17);
        // A row is written for each JSON file in the folder, in the order that ListResources
        // gives. The listing starts from `data/Enemies`, whereas the loader wants a path that
        // starts at `Enemies/`.
        foreach (var path in Content.ListResources(EnemyFolder, ".json"))
        {
            var enemy = EnemyDataSO.Load("Enemies/" + path).GetData();
            // The stored speed is multiplied by SpeedScale to give units a second. A creature
            // without skills or a minion gets an empty cell, so the row still has its 17 columns.
            Row(
                text,
                enemy.nameStr,
                enemy.type.ToString(),
                N(enemy.baseHealth),
                N(enemy.baseDamage),
                N(enemy.baseMovementSpeed * EnemyData.SpeedScale),
                N(enemy.radius),
                N(enemy.mass),
                N(enemy.maxKnockback),
                N(enemy.knockbackMultiplier),
                $"{enemy.spawnCount.x} to {enemy.spawnCount.y}",
                N(enemy.cooldown),
                N(enemy.projectileSpeed),
                N(enemy.projectileCount),
                N(enemy.range),
                enemy.prediction ? "yes" : "",
                string.Join(", ", enemy.skills ?? []),
                enemy.minionData?.nameStr ?? ""
            );
        }
    }

    /// <summary>A roster has ten fixed slots; each stage fills every one.</summary>
    static void Rosters(StringBuilder text)
    {
        Heading(
            text,
            "Stages",
            "Each stage's roster, slot by slot, with the first of its 90 waves in which each comes, and the stage's multipliers."
        );
        Row(text, ["Stage", "Health x", "Damage x", "Count x", .. RosterSlots]);
        // Four leading columns and the ten slots make 14.
        Rule(text, 4 + RosterSlots.Length);
        var settings = GameSettings.Load();
        // The waves have to be generated before FirstWaves looks through them. No seed is replaced
        // here, so the table shows each stage under its own.
        settings.GenerateAll();
        foreach (var (index, chapter) in settings.chapterData.Index())
        {
            var first = FirstWaves(chapter);
            // A roster enemy that turns up in no wave is shown as `never`. The lookup succeeds
            // only if the roster's object equals the one held by the wave.
            var slots = chapter
                .GetRoster()
                .Select(enemy => $"{enemy.nameStr} ({(first.TryGetValue(enemy, out var wave) ? wave : "never")})");
            Row(
                text,
                [
                    N(index + 1),
                    N(chapter.healthMultiplier),
                    N(chapter.damageMultiplier),
                    N(chapter.countMultiplier),
                    .. slots,
                ]
            );
        }
    }

    /// <summary>
    /// Walks the waves in order, and TryAdd ignores an enemy that is already there, so the earliest
    /// wave stays. An enemy at indexes 4 and 9 is recorded as wave 5, counted from 1. Elites count
    /// as well as ordinary enemies.
    /// </summary>
    static Dictionary<EnemyDataSO, int> FirstWaves(ChapterData chapter)
    {
        var first = new Dictionary<EnemyDataSO, int>();
        foreach (var (index, wave) in chapter.chapterWaveData.Index())
        foreach (var enemy in wave.enemies.Concat(wave.elites))
            first.TryAdd(enemy, index + 1);
        return first;
    }

    static string Name(SkillType type) => SkillCatalog.SkillTypeToString(type)!;

    /// <summary>
    /// Sorted by id in ordinal order, so that neither the order of the files nor the machine's
    /// culture can move a row and clutter the diff.
    /// </summary>
    static List<T> Read<T>(string folder)
        where T : SkillData =>
        [.. Content.ReadAllJson<T>(SkillFolder + folder).OrderBy(skill => skill.id, StringComparer.Ordinal)];

    /// <summary>
    /// The blank lines set the heading and the paragraph apart from the table before and the table
    /// after, as Markdown needs.
    /// </summary>
    static void Heading(StringBuilder text, string title, string about) =>
        text.AppendLine().AppendLine($"## {title}").AppendLine().AppendLine(about).AppendLine();

    static void Row(StringBuilder text, params string[] cells) => text.AppendLine($"| {string.Join(" | ", cells)} |");

    /// <summary>
    /// Three columns give `|---|---|---|`, the line that makes Markdown read the row above it as a
    /// header.
    /// </summary>
    static void Rule(StringBuilder text, int columns) =>
        text.AppendLine($"|{string.Concat(Enumerable.Repeat("---|", columns))}");

    static string List(float[] values) => string.Join(", ", values.Select(value => N(value)));

    /// <summary>
    /// Rounding as a double drops the noise of a float: 0.1f widens to about 0.100000001 and comes
    /// out as `0.1`. The invariant culture keeps the decimal point where the machine's own would
    /// write a comma. Whole numbers are converted to float on the way in and print without a
    /// fraction.
    /// </summary>
    static string N(float value) => Math.Round((double)value, 4).ToString(CultureInfo.InvariantCulture);
}
