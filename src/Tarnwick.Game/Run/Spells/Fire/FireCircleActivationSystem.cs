namespace Tarnwick.Game;

/// <summary>Fire Circle: a ring of flame that swells around the hero and falls back.</summary>
public sealed class FireCircleActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FIRECIRCLE)
{
    readonly CastWindow _immunities = CastWindow.FireCircle(contexts.game);
    readonly Group<GameEntity> _skills = contexts.game.GetGroup(Spell.Castable(SkillType.FIRECIRCLE));
    readonly Group<GameEntity> _projectiles = contexts.game.BodiesOf(SkillType.FIRECIRCLE);
    readonly List<GameEntity> _buffer = [];

    protected override bool IsActive => _skills.Count > 0;

    /// <summary>Every enemy can be hit again by this cast, before it is known whether it is a multicast.</summary>
    protected override void StartCooldown()
    {
        _immunities.Clear(_buffer);
        base.StartCooldown();
    }

    protected override void CreateProjectiles()
    {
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
