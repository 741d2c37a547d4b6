/*
 * Each system here watches one bonus component and, when it changes, recomputes the stat that
 * belongs to it from base and bonus. HeroBonus writes those bonus components, so a share exchanged
 * there reaches the final stat through these systems. The matchers name only the bonus, so a
 * change to a base value alone does not start a recalculation. Stats fall into two groups, sums of
 * points and products of factors, and the choice must agree with IsFactor on the matching
 * HeroBonus.
 */
namespace Tarnwick.Game;

/// <summary>Keeps each of the hero's stats in step with its base and its bonus.</summary>
public sealed class BonusStatSystems : Feature
{
    public BonusStatSystems(Contexts contexts)
        : base("Bonus Stat Systems")
    {
        Add(new BonusCooldownReductionSystem(contexts));
        Add(new BonusCritChanceSystem(contexts));
        Add(new BonusDamageMultiplierSystem(contexts));
        Add(new BonusDamageReductionSystem(contexts));
        Add(new BonusDodgeSystem(contexts));
        Add(new BonusHpRegenSystem(contexts));
        Add(new BonusLootRadiusSystem(contexts));
        Add(new BonusMovementSpeedSystem(contexts));
        Add(new BonusXpMultiplierSystem(contexts));
    }
}

public sealed class BonusCooldownReductionSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.BonusCooldownReduction)
{
    /// <summary>
    /// Base and bonus are percentage points, while the stat is a fraction: a base of 5 and a bonus
    /// of 10 give 0.15.
    /// </summary>
    protected override void Execute(GameEntity hero) =>
        hero.ReplaceCooldownReduction((hero.baseCooldownReduction.value + hero.bonusCooldownReduction.value) / 100);
}

public sealed class BonusCritChanceSystem(Contexts contexts) : EachChangedSystem(contexts, GameMatcher.BonusCritChance)
{
    /// <summary>
    /// Stays in the unit of its base and bonus, without the division by 100 that dodge and the two
    /// reductions get.
    /// </summary>
    protected override void Execute(GameEntity hero) =>
        hero.ReplaceCritChance(hero.baseCritChance.value + hero.bonusCritChance.value);
}

public sealed class BonusDamageMultiplierSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.BonusDamageMultiplier)
{
    /// <summary>
    /// The bonus is a factor whose neutral value is 1; a bonus of 0 would wipe out the base. A base
    /// of 2 and a bonus of 1.5 give 3.
    /// </summary>
    protected override void Execute(GameEntity hero) =>
        hero.ReplaceDamageMultiplier(hero.baseDamageMultiplier.value * hero.bonusDamageMultiplier.value);
}

public sealed class BonusDamageReductionSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.BonusDamageReduction)
{
    protected override void Execute(GameEntity hero) =>
        hero.ReplaceDamageReduction((hero.baseDamageReduction.value + hero.bonusDamageReduction.value) / 100);
}

public sealed class BonusDodgeSystem(Contexts contexts) : EachChangedSystem(contexts, GameMatcher.BonusDodge)
{
    protected override void Execute(GameEntity hero) =>
        hero.ReplaceDodge((hero.baseDodge.value + hero.bonusDodge.value) / 100);
}

public sealed class BonusHpRegenSystem(Contexts contexts) : EachChangedSystem(contexts, GameMatcher.BonusHpRegen)
{
    protected override void Execute(GameEntity hero) =>
        hero.ReplaceHpRegen(hero.baseHpRegen.value + hero.bonusHpRegen.value);
}

public sealed class BonusLootRadiusSystem(Contexts contexts) : EachChangedSystem(contexts, GameMatcher.BonusLootRadius)
{
    protected override void Execute(GameEntity hero) =>
        hero.ReplaceLootRadius(hero.baseLootRadius.value * hero.bonusLootRadius.value);
}

public sealed class BonusMovementSpeedSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.BonusMovementSpeed)
{
    /// <summary>
    /// The result goes into the entity's speed component, whose name does not follow that of the
    /// base and bonus.
    /// </summary>
    protected override void Execute(GameEntity hero) =>
        hero.ReplaceSpeed(hero.baseMovementSpeed.value * hero.bonusMovementSpeed.value);
}

public sealed class BonusXpMultiplierSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.BonusXpMultiplier)
{
    protected override void Execute(GameEntity hero) =>
        hero.ReplaceXpMultiplier(hero.baseXpMultiplier.value * hero.bonusXpMultiplier.value);
}
