/*
 * Scores the offered cards on one shared scale and returns the index of the highest, so a change
 * to one number shifts its rank against the rest. Passives get fixed scores, while spells gain
 * from a partner they could still evolve with.
 */
namespace Tarnwick.Playtest;

/// <summary>Picks level-up cards as a player does who has read the evolution hints.</summary>
public sealed class CardPicker(GameContext game)
{
    /// <summary>With fewer, any new spell is welcome.</summary>
    const int EnoughSpells = 3;

    readonly Group<GameEntity> _evolutions = game.GetGroup(GameMatcher.EvolveSkill);
    readonly Group<GameEntity> _ownedSpells = game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Skill, GameMatcher.Active, GameMatcher.Level)
    );

    /// <summary>
    /// An empty list would give -1, so Bot asks only when cards are on show. On a tie the earlier
    /// card wins.
    /// </summary>
    public int Choose(List<GameEntity> cards) => cards.IndexOf(cards.MaxBy(Appeal)!);

    static float PassiveAppeal(string name) =>
        name switch
        {
            "DamageBuff" or "CooldownReduction" => 45,
            "HPRegen" or "MaxHP" => 38,
            "XPGain" or "LootRadius" or "DamageReduction" => 32,
            _ => 20,
        };

    float Appeal(GameEntity skill)
    {
        if (skill.isEvolveSkill)
            return float.MaxValue;
        if (!skill.isActive)
            return skill.name.value == "HPRegen" && !skill.hasLevel ? 70 : PassiveAppeal(skill.name.value);

        var partner = BestPartnerLevel(skill);
        // A spell at level 2 with a partner at 3 scores 60 + 3 * 5 = 75 and beats a first HPRegen
        // at 70. Without a partner it scores 44, just under a DamageBuff.
        if (skill.hasLevel)
            return partner is null ? 42 + skill.level.value : 60 + 3 * (skill.level.value + partner.Value);
        if (_ownedSpells.Count < EnoughSpells)
            return partner is null ? 55 : 80;
        // With enough spells owned, a new one without a partner barely beats the weakest passives,
        // 25 to 20.
        return partner is null ? 25 : 44 + 3 * partner.Value;
    }

    /// <summary>Null if the hero has no spell that is free to evolve with this one.</summary>
    int? BestPartnerLevel(GameEntity spell) =>
        _evolutions
            .Select(game.ParentsOf)
            .Where(parents => parents.First == spell || parents.Second == spell)
            .Select(parents => parents.First == spell ? parents.Second : parents.First)
            .Where(partner => partner is { hasLevel: true, isEvolved: false })
            .Max(partner => (int?)partner.level.value);
}
