namespace Tarnwick.Game;

/// <summary>What one spell dealt in a run.</summary>
public sealed record DamageShare(GameEntity Spell, float Damage)
{
    static readonly Matcher<GameEntity> Evolutions = GameMatcher.AllOf(GameMatcher.EvolveSkill, GameMatcher.Evolved);

    /// <summary>Owned spells that no evolution has taken the place of.</summary>
    static readonly Matcher<GameEntity> Spells = GameMatcher
        .AllOf(GameMatcher.Active, GameMatcher.Skill, GameMatcher.Level)
        .NoneOf(GameMatcher.Evolved);

    /// <summary>The hero's spells, evolutions first. An evolution stands for its parents too.</summary>
    public static List<DamageShare> Listed(GameContext game, Dictionary<string, float>? totals)
    {
        List<DamageShare> rows = [];
        foreach (var evolution in game.GetGroup(Evolutions))
        {
            var (first, second) = game.ParentsOf(evolution);
            rows.Add(new(evolution, Dealt(evolution) + Dealt(first) + Dealt(second)));
        }
        foreach (var spell in game.GetGroup(Spells))
            rows.Add(new(spell, Dealt(spell)));
        return rows;

        float Dealt(GameEntity spell) => totals?.GetValueOrDefault(spell.name.value) ?? 0;
    }

    /// <summary>Most damage first; equal rows keep the order in which they were listed.</summary>
    public static List<DamageShare> Ranked(List<DamageShare> listed) =>
        [.. listed.OrderByDescending(row => row.Damage)];
}
