/*
 * Groups the passive skills' systems in the order they are added: level-ups first, then the
 * systems that pass the changed stats on, so that these find the new bonuses already in place.
 */
namespace Tarnwick.Game;

/// <summary>Turns passive levels into bonuses, and carries the hero's stats on to spells, gems and health.</summary>
public sealed class PassiveSkillSystems : Feature
{
    public PassiveSkillSystems(Contexts contexts)
        : base("Skill Systems")
    {
        Add(new CooldownReductionLevelUpSystem(contexts));
        Add(new DamageBuffLevelUpSystem(contexts));
        Add(new DamageReductionLevelUpSystem(contexts));
        Add(new MaxHPLevelUpSystem(contexts));
        Add(new MovementSpeedLevelUpSystem(contexts));
        Add(new HPRegenLevelUpSystem(contexts));
        Add(new LootRadiusLevelUpSystem(contexts));
        Add(new XPGainLevelUpSystem(contexts));
        Add(new DodgeLevelUpSystem(contexts));
        Add(new UpdateSkillCooldownsSystem(contexts));
        Add(new UpdateSkillDamagesSystem(contexts));
        Add(new UpdateSkillCritChancesSystem(contexts));
        Add(new UpdateLootRadiusSystem(contexts));
        // Comes after the MaxHP and HPRegen level-ups, so it heals by the new rate and up to the
        // new maximum.
        Add(new HPRegenActivationSystem(contexts));
    }
}
