namespace Tarnwick.Game;

/// <summary>Arcane Blast: a row of bursts ahead of the hero.</summary>
public sealed class ArcaneBlastActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.ARCANEBLAST)
{
    readonly CastWindow _immunities = CastWindow.ArcaneBlast(contexts.game);

    protected override void CreateProjectiles()
    {
        _immunities.Clear();
        Blasts.CreateRow(Spell.Part, Blasts.Aim(Caster));
    }

    protected override void Launch(GameEntity blast) => Blasts.SetOff(Spell.Part, blast);
}
