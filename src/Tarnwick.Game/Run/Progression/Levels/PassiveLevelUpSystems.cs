namespace Tarnwick.Game;

/// <summary>Applies the new level of one passive skill.</summary>
public abstract class PassiveLevelUpSystem(Contexts contexts, string skillName)
    : EachChangedSystem(contexts, GameMatcher.AllOf(SkillCatalog.SkillNameToGameMatcher(skillName)!, GameMatcher.Level))
{
    protected sealed override void Execute(GameEntity skill)
    {
        var data = Config.passiveSkillDatas[skillName];
        Apply(data, skill.level.value);
        if (skill.level.value >= data.maxLevel - 1)
            skill.isMaxed = true;
    }

    protected abstract void Apply(PassiveSkillData data, int level);
}

/// <summary>A passive skill that holds a share of one of the hero's bonuses.</summary>
public abstract class BonusLevelUpSystem(Contexts contexts, string skillName, HeroBonus bonus, float divisor = 1)
    : PassiveLevelUpSystem(contexts, skillName)
{
    // Remembered rather than looked up, because a chest or a resumed run skips levels.
    float _share = bonus.Neutral;

    protected override void Apply(PassiveSkillData data, int level)
    {
        var amount = data.value[level] / divisor;
        var share = bonus.IsFactor ? amount / 100 + 1 : amount;
        bonus.Exchange(Hero, _share, share);
        _share = share;
    }
}

public sealed class CooldownReductionLevelUpSystem(Contexts contexts)
    : BonusLevelUpSystem(contexts, "CooldownReduction", HeroBonus.CooldownReduction);

public sealed class DamageBuffLevelUpSystem(Contexts contexts)
    : BonusLevelUpSystem(contexts, "DamageBuff", HeroBonus.DamageMultiplier);

public sealed class DamageReductionLevelUpSystem(Contexts contexts)
    : BonusLevelUpSystem(contexts, "DamageReduction", HeroBonus.DamageReduction);

public sealed class MovementSpeedLevelUpSystem(Contexts contexts)
    : BonusLevelUpSystem(contexts, "MovementSpeed", HeroBonus.MovementSpeed);

/// <summary>Its table counts in tenths of maximum health a second.</summary>
public sealed class HPRegenLevelUpSystem(Contexts contexts)
    : BonusLevelUpSystem(contexts, "HPRegen", HeroBonus.HpRegen, divisor: 10);

public sealed class LootRadiusLevelUpSystem(Contexts contexts)
    : BonusLevelUpSystem(contexts, "LootRadius", HeroBonus.LootRadius);

public sealed class XPGainLevelUpSystem(Contexts contexts)
    : BonusLevelUpSystem(contexts, "XPGain", HeroBonus.XpMultiplier);

public sealed class DodgeLevelUpSystem(Contexts contexts) : BonusLevelUpSystem(contexts, "Dodge", HeroBonus.Dodge);

/// <summary>Raises maximum health, and fills what it adds.</summary>
public sealed class MaxHPLevelUpSystem(Contexts contexts) : PassiveLevelUpSystem(contexts, "MaxHP")
{
    protected override void Apply(PassiveSkillData data, int level)
    {
        var maximum = data.MaxHealthAt(Hero, level);
        var gain = maximum - Hero.maxHealth.value;
        Hero.ReplaceMaxHealth(maximum);
        if (gain > 0)
            Hero.ReplaceHealth(Hero.health.value + gain);
    }
}
