/*
 * Drops a burning patch under the hero whenever FootprintSystem finds him more than
 * Patches.Spacing from where the last one fell, for as long as a castable Fiery Boots skill with a
 * level exists.
 */
namespace Tarnwick.Game;

/// <summary>Fiery Boots: the hero's footprints burn.</summary>
public sealed class FieryBootsActivationSystem(Contexts contexts) : FootprintSystem(contexts, SkillType.FIERYBOOTS)
{
    readonly Group<GameEntity> _skills = contexts.game.GetGroup(
        Spell.Castable(SkillType.FIERYBOOTS, GameMatcher.Level)
    );

    protected override SpellPart Patch => PatchOf(Spell.Skill);

    protected override bool IsActive => _skills.Count > 0;

    protected override void CreateProjectiles() => CreateProjectile(Spell.Skill);

    void CreateProjectile(GameEntity skill) => Patches.Drop(PatchOf(skill), Caster.Position);

    // Its patches answer to no one.
    SpellPart PatchOf(GameEntity skill) => Spell.PartOf(skill).Without(SpellFigures.LinkedEntity);
}
