/*
 * Creates a ring of meteors at the cast, each with its place already chosen, and later gives each
 * its duration and launches it at that place, wherever the hero has gone since.
 */
namespace Tarnwick.Game;

/// <summary>Meteor: burning craters all around the hero.</summary>
public sealed class MeteorActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.METEOR)
{
    readonly Group<GameEntity> _skills = contexts.game.GetGroup(Spell.Castable(SkillType.METEOR));

    protected override bool IsActive => _skills.Count > 0;

    protected override void CreateProjectiles() => CreateProjectile(Spell.Skill);

    void CreateProjectile(GameEntity skill) => Meteors.CreateRing(Spell.PartOf(skill));

    protected override void Launch(GameEntity meteor) => Meteors.Drop(Spell.Part, meteor);
}
