namespace Tarnwick.Game;

/// <summary>Fire Circle: a ring of flame that swells around the hero and falls back.</summary>
public sealed class FireCircleActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FIRECIRCLE)
{
    readonly CastWindow _immunities = CastWindow.FireCircle(contexts.game);
    readonly Group<GameEntity> _projectiles = contexts.game.BodiesOf(SkillType.FIRECIRCLE);

    protected override void CreateProjectiles()
    {
        _immunities.Clear();
        Spell.Part.PlayCastSound();
        for (var i = 0; i < Spell.Part.Count; i++)
            FireCircles.Create(Spell.Part, Caster.Position);
    }

    protected override void Update()
    {
        foreach (var circle in _projectiles)
        {
            circle.Follow(Caster.Position);
            FireCircles.Swell(circle, Spell.Skill, Now);
        }
    }
}
