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

    static float AsFactor(float percent) => percent / 100 + 1;

    float HealthGain(int level)
    {
        var hero = Contexts.sharedInstance.game.playerEntity;
        var baseHealth = hero.baseMaxHealth.value;
        var before = level > 0 ? baseHealth * GetPreviousAmount(level, multiplier: true) : hero.maxHealth.value;
        return baseHealth * AsFactor(value[level]) - before;
    }
}
