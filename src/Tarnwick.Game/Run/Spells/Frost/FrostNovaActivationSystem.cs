namespace Tarnwick.Game;

/// <summary>Frost Nova: bursts of cold around the hero.</summary>
public sealed class FrostNovaActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FROSTNOVA)
{
    const float Stagger = 0.2f;

    readonly Group<GameEntity> _activeProjectiles = contexts.game.BodiesOf(SkillType.FROSTNOVA);

    /// <summary>Each nova is set where the hero stood at the cast; only once it is out does it follow him.</summary>
    protected override void CreateProjectiles()
    {
        var part = Spell.Part.Without(SpellFigures.Speed);
        for (var i = 0; i < part.Count; i++)
            part.Create(i * Stagger).AddPosition(Caster.Position);
    }

    protected override void Launch(GameEntity nova) => Spell.Part.Burst(nova, nova.position.value);

    protected override void Update()
    {
        foreach (var nova in _activeProjectiles)
            nova.Follow(Caster.Position);
    }
}
