namespace Tarnwick.Game;

/// <summary>Works out one figure of every owned spell again when the hero's stat behind it changes.</summary>
public abstract class UpdateSkillStatSystem(
    Contexts contexts,
    Matcher<GameEntity> heroStat,
    Matcher<GameEntity> figure,
    Action<GameEntity, ActiveSkillData, GameEntity> update
) : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Player, heroStat))
{
    // Only spells the hero owns: a spell's figures are made with it, before it has a level to read them at.
    readonly Group<GameEntity> _spells = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Skill, GameMatcher.Active, GameMatcher.Level, figure)
    );

    protected override void Execute(GameEntity hero)
    {
        foreach (var spell in _spells)
            update(spell, Config.activeSkillDatas[spell.name.value], hero);
    }
}

public sealed class UpdateSkillCooldownsSystem(Contexts contexts)
    : UpdateSkillStatSystem(contexts, GameMatcher.CooldownReduction, GameMatcher.Cooldown, SpellStats.UpdateCooldown);

public sealed class UpdateSkillDamagesSystem(Contexts contexts)
    : UpdateSkillStatSystem(contexts, GameMatcher.DamageMultiplier, GameMatcher.Damage, SpellStats.UpdateDamage);

public sealed class UpdateSkillCritChancesSystem(Contexts contexts)
    : UpdateSkillStatSystem(contexts, GameMatcher.CritChance, GameMatcher.CritChance, SpellStats.UpdateCritChance);
