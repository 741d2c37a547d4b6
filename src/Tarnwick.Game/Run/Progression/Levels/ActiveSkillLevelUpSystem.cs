namespace Tarnwick.Game;

/// <summary>Gives a base spell the figures of its new level.</summary>
public sealed class ActiveSkillLevelUpSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Skill, GameMatcher.Active, GameMatcher.Level))
{
    /// <summary>The share of the cooldown that counts as served, so that a new level shows at once.</summary>
    const float HeadStart = 0.9f;

    protected override void Execute(GameEntity spell)
    {
        var data = Config.activeSkillDatas[spell.name.value];
        var level = spell.level.value;

        SetFigures(spell, data, level);
        if (level >= data.maxLevel - 1)
            spell.isMaxed = true;
        if (!spell.hasKnockback)
            spell.AddKnockback(data.knockback, 0);
        spell.ReplaceLastActiveTime(Now - HeadStart * data.cooldown[level]);
        if (spell.isLightningAura)
            Embody(spell);

        State.CloseMeter(spell);
        State.OpenMeter(spell, level);
    }

    void SetFigures(GameEntity spell, ActiveSkillData data, int level)
    {
        SpellStats.UpdateDamage(spell, data, Hero);
        SpellStats.UpdateCooldown(spell, data, Hero);
        spell.ReplaceSize(data.size[level]);
        spell.ReplaceDuration(data.duration[level]);
        spell.ReplaceSpeed(data.speed[level]);
        spell.ReplaceProjectileCount(data.projectileCount[level]);
        spell.ReplacePierceCount(data.pierceCount[level]);
        SpellStats.UpdateCritChance(spell, data, Hero);
        spell.ReplaceCritDamage(data.critDamageMultiplier[level]);
    }

    /// <summary>The aura casts nothing: its skill entity is the thing in the world.</summary>
    void Embody(GameEntity aura)
    {
        if (!aura.hasPosition)
            aura.AddPosition(Hero.position.value);
        if (!aura.hasPrefab)
            aura.AddPrefab(aura.name.value);
        if (!aura.hasPhysicsPrefab)
            aura.AddPhysicsPrefab(SpellKind.PhysicsOf(aura.name.value));
    }
}
