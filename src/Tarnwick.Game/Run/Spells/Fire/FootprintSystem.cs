namespace Tarnwick.Game;

/// <summary>A spell that leaves a patch at every stride. Its skill's position is where the last one fell.</summary>
public abstract class FootprintSystem(Contexts contexts, SkillType type) : SpellSystem(contexts, type)
{
    protected abstract SpellPart Patch { get; }

    protected override bool IsReady =>
        Spell.Skill.hasPosition && Vec3.Distance(Spell.Skill.position.value, Caster.Position) > Patches.Spacing;

    protected override void StartCooldown() => Spell.Skill.ReplacePosition(Caster.Position);

    protected override void CreateProjectiles() => Patches.Drop(Patch, Caster.Position);

    protected override void Update()
    {
        if (IsActive && !Spell.Skill.hasPosition)
            Spell.Skill.AddPosition(Caster.Position);
    }
}
