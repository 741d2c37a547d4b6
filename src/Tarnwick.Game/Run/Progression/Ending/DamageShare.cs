namespace Tarnwick.Game;

/// <summary>What one spell dealt in a run.</summary>
public sealed record DamageShare(GameEntity Spell, float Damage)
{
    /// <summary>The hero's spells, the most damaging first. An evolution stands for its parents too.</summary>
    public static List<DamageShare> Ranked(GameContext game, Dictionary<string, float>? totals)
    {
        var evolutions = game.GetGroup(GameMatcher.AllOf(GameMatcher.EvolveSkill, GameMatcher.Evolved))
            .Select(WithParents);
        var spells = game.GetGroup(GameMatcher.Skill)
            .Where(skill => skill is { isActive: true, hasLevel: true, isEvolved: false })
            .Select(spell => new DamageShare(spell, Dealt(spell)));
        return [.. evolutions.Concat(spells).OrderByDescending(row => row.Damage)];

        float Dealt(GameEntity spell) => totals?.GetValueOrDefault(spell.name.value) ?? 0;

        DamageShare WithParents(GameEntity evolution)
        {
            var (first, second) = game.ParentsOf(evolution);
            return new(evolution, Dealt(evolution) + Dealt(first) + Dealt(second));
        }
    }
}
