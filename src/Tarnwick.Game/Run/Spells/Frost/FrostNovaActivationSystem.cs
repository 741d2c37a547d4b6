namespace Tarnwick.Game;

/// <summary>Frost Nova: bursts of cold around the hero.</summary>
public sealed class FrostNovaActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FROSTNOVA)
{
    const float Stagger = 0.2f;

    readonly Group<GameEntity> _activeProjectiles = contexts.game.BodiesOf(SkillType.FROSTNOVA);

    protected override void CreateProjectiles() => Spell.Part.CreateVolley(Spell.Part.Count, Stagger);

    protected override void Launch(GameEntity nova) => Spell.Part.Burst(nova, Caster.Position);

    protected override void Update()
    {
        foreach (var nova in _activeProjectiles)
            nova.Follow(Caster.Position);
    }
}
