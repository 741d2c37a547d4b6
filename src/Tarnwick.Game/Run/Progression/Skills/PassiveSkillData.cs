namespace Tarnwick.Game;

/// <summary>A passive skill: how much it adds to one of the hero's stats at each level.</summary>
public sealed class PassiveSkillData : SkillData
{
    const int RegenDisplayScale = 10;

    /// <summary>By level, the whole amount so far: percent for stats that multiply, points for those that add.</summary>
    public float[] value = [];

    /// <summary>What the level before this one contributed, as a factor or as an amount.</summary>
    public float GetPreviousAmount(int level, bool multiplier)
    {
        var previous = level > 0 ? value[level - 1] : 0;
        return multiplier ? AsFactor(previous) : previous;
    }

    /// <summary>The hero's maximum health with this skill, the health passive, at a level.</summary>
    public float MaxHealthAt(GameEntity hero, int level) =>
        hero.baseMaxHealth.value * AsFactor(value[level]) * (hero.isHealthBlessing ? Blessings.HealthFactor : 1);

    public override string GetDesc(int level)
    {
        var gain = value[level] - GetPreviousAmount(level, multiplier: false);
        var shown = id switch
        {
            "MaxHP" => RoundUp(HealthGain(level)),
            "HPRegen" => RoundUp(gain * RegenDisplayScale),
            _ => WithoutNoise(gain),
        };
        return LanguageManager.Format(DescriptionKey, CalcUtils.FormatNumber(shown));
    }

    static float AsFactor(float percent) => percent / 100 + 1;

    static double RoundUp(float amount) => Math.Ceiling(WithoutNoise(amount));

    float HealthGain(int level)
    {
        var hero = Contexts.sharedInstance.game.playerEntity;
        var before = level > 0 ? MaxHealthAt(hero, level - 1) : hero.maxHealth.value;
        return MaxHealthAt(hero, level) - before;
    }
}
