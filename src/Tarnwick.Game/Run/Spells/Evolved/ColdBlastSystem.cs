namespace Tarnwick.Game;

/// <summary>Cold Blast (Arcane Blast, Cone of Cold): a row of blasts ahead of the hero, and a fan of frost behind.</summary>
public sealed class ColdBlastSystem(Contexts contexts) : SpellSystem(contexts, SkillType.COLDBLAST)
{
    const float BlastDamageFactor = 2.6f;
    const float FrostDamageFactor = 3.3f;

    readonly CastWindow _blasted = CastWindow.ArcaneBlast(contexts.game);
    readonly CastWindow _chilled = CastWindow.ConeOfCold(contexts.game);

    SpellPart Blast => Spell.FromFirst(BlastDamageFactor) with { Named = true };

    protected override void CreateProjectiles()
    {
        _blasted.Clear();
        _chilled.Clear();
        var aim = Blasts.Aim(Caster);
        Blasts.CreateRow(Blast, aim);
        Cones.CreateFan(Spell.FromSecond(FrostDamageFactor), -aim);
    }

    protected override void Launch(GameEntity blast) => Blasts.SetOff(Blast, blast);
}
