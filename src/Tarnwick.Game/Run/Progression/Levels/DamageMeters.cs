namespace Tarnwick.Game;

/// <summary>The records that count a skill's damage, one for each level it has had.</summary>
public static class DamageMeters
{
    public static void OpenMeter(this GameStateContext state, GameEntity skill, int level)
    {
        var meter = state.CreateEntityWithId();
        skill.ReplaceDpsMeterId(meter.CreationIndex);
        meter.isDpsMeter = true;
        meter.AddLevel(level);
        meter.AddStartTime(state.time.value);
        meter.AddName(skill.name.value);
        meter.AddDamage(0);
    }

    /// <summary>Ends the skill's open record, if it has one, and adds it to the skill's total.</summary>
    public static void CloseMeter(this GameStateContext state, GameEntity skill)
    {
        if (!skill.hasDpsMeterId || state.GetEntityWithId(skill.dpsMeterId.value) is not { } meter)
            return;
        meter.AddEndTime(state.time.value);
        AddToTotal(skill, meter.damage.value);
    }

    /// <summary>
    /// Counts damage on a record. A shot that set out before its spell rose a level lands on a record that is closed by
    /// then, whose damage the spell's total has already taken in: the total takes the hit too, or it would count nowhere.
    /// </summary>
    public static void Credit(GameContext game, GameStateEntity meter, float damage)
    {
        meter.ReplaceDamage(meter.damage.value + damage);
        if (meter.hasEndTime && SkillEntities.Find(game, meter.name.value) is { } skill)
            AddToTotal(skill, damage);
    }

    static void AddToTotal(GameEntity skill, float damage) =>
        skill.ReplaceTotalDamageDone((skill.hasTotalDamageDone ? skill.totalDamageDone.value : 0) + damage);
}
