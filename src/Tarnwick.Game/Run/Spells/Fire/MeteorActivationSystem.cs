namespace Tarnwick.Game;

/// <summary>Meteor: burning craters all around the hero.</summary>
public sealed class MeteorActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.METEOR)
{
    protected override void CreateProjectiles() => Meteors.CreateRing(Spell.Part);

    protected override void Launch(GameEntity meteor) => Meteors.Drop(Spell.Part, meteor);
}
