/*
 * Copies the run's skills into a private pool, strikes out those that cannot be offered, and picks
 * up to three cards from the rest. The filtering is done on construction, so OfferedSkills makes a
 * new draw whenever it opens or rerolls. GetSkills takes cards out of the pool, so HasSpare
 * answers differently before and after it.
 */
namespace Tarnwick.Game;

/// <summary>Draws one set of level-up cards from what the hero may still learn or improve.</summary>
public sealed class SkillDraw
{
    public const int Cards = 3;

    /// <summary>Of spells, and again of passive skills.</summary>
    public const int MostOwned = 6;

    const int OwnedChance = 30;
    const int PassiveChance = 85;

    readonly List<GameEntity> _possibleSkills;
    readonly List<GameEntity> _evolvable;

    public SkillDraw(GameContext game)
    {
        _possibleSkills = [.. game.GetGroup(GameMatcher.Skill)];
        _evolvable =
        [
            .. game.GetGroup(GameMatcher.EvolveSkill).Where(skill => skill.isEvolveReady && !skill.isEvolved),
        ];
        UpdatePossibleSkillList();
    }

    public bool IsEmpty => _possibleSkills.Count == 0 && _evolvable.Count == 0;

    /// <summary>Whether enough is left for a reroll to show something else.</summary>
    public bool HasSpare => _possibleSkills.Count > Cards;

    /// <summary>Spells come first and the last card is usually passive; a ready evolution goes in front.</summary>
    public List<GameEntity> GetSkills()
    {
        List<GameEntity> set = [];
        if (_possibleSkills.Count > 0)
            set.Add(Take(Spells() is [_, ..] spells ? FavourOwned(spells) : Passives()));
        if (_possibleSkills.Count > 0)
            set.Add(Take(Spells() is [_, ..] spells ? spells : Passives()));
        // This card stays in the pool, as nothing is drawn after it. The list chosen is never
        // empty: passives are used only if there are some, and spells only if there are no
        // passives or both kinds remain.
        if (_possibleSkills.Count > 0)
            set.Add(Rng.Pick(IsLastCardPassive() ? FavourOwned(Passives()) : Spells()));

        if (_evolvable.Count == 0)
            return set;

        // A full set gives up its first card to stay at three; a shorter one simply grows.
        if (set.Count == Cards)
            set.RemoveAt(0);
        set.Insert(0, Rng.Pick(_evolvable));
        return set;
    }

    static bool Roll(int chance) => Rng.Range(0, 100) < chance;

    /// <summary>
    /// A lost roll returns the whole list, owned skills included, so they can still come up.
    /// </summary>
    static List<GameEntity> FavourOwned(List<GameEntity> candidates) =>
        candidates.FindAll(skill => skill.hasLevel) is [_, ..] owned && Roll(OwnedChance) ? owned : candidates;

    void UpdatePossibleSkillList()
    {
        // Both counts come before the removal because maxed skills still fill a place: with six
        // owned spells, two of them maxed, a later count would find four and let a seventh in.
        var spellsFull = Spells().Count(skill => skill.hasLevel) >= MostOwned;
        var passivesFull = Passives().Count(skill => skill.hasLevel) >= MostOwned;
        _possibleSkills.RemoveAll(skill =>
            skill.isMaxed || (!skill.hasLevel && (skill.isActive ? spellsFull : passivesFull))
        );
    }

    List<GameEntity> Spells() => _possibleSkills.FindAll(skill => skill.isActive);

    List<GameEntity> Passives() => _possibleSkills.FindAll(skill => !skill.isActive);

    bool IsLastCardPassive() => Passives().Count > 0 && (Spells().Count == 0 || Roll(PassiveChance));

    GameEntity Take(List<GameEntity> candidates)
    {
        var skill = Rng.Pick(candidates);
        _possibleSkills.Remove(skill);
        return skill;
    }
}
