namespace Tarnwick.Game;

/// <summary>Burning Blast (Arcane Blast, Meteor): a row of blasts, each of which calls a meteor down.</summary>
public sealed class BurningBlastSystem(Contexts contexts) : SpellSystem(contexts, SkillType.BURNINGBLAST)
{
    public const float DamageFactor = 1.3f;

    readonly CastWindow _immunities = CastWindow.ArcaneBlast(contexts.game);

    SpellPart Blast => Spell.FromFirst(DamageFactor) with { Named = true };

    protected override void CreateProjectiles()
    {
        _immunities.Clear();
        Blasts.CreateRow(Blast, Blasts.Aim(Caster));
    }

    /// <summary>The meteor is called down by the blast's own links.</summary>
    protected override void Launch(GameEntity blast)
    {
        blast.ReplaceEvolveLinks(Spell.Skill.evolveLinks.value);
        Blasts.SetOff(Blast, blast);
    }
}

/// <summary>Drops the meteor as a blast appears, on the mark that is the first child of its visual.</summary>
public sealed class BurningBlastReactiveSystem(Contexts contexts)
    : SpellReactionSystem(
        contexts,
        SkillType.BURNINGBLAST,
        Spell.ProjectilesOf(SkillType.BURNINGBLAST, GameMatcher.ArcaneBlast, GameMatcher.Visual)
    )
{
    const float SizeFactor = 1.1f;
    const float BurnSeconds = 1;

    protected override bool Filter(GameEntity blast) =>
        blast is { hasEvolveLinks: true, hasPosition: true, hasVisual: true };

    protected override void Execute(GameEntity blast)
    {
        var part = Spell.FromSecond(BurningBlastSystem.DamageFactor).Without(SpellFigures.LinkedEntity) with
        {
            Physics = Meteors.RiderPhysics,
        };
        var meteor = part.Launch(part.Create(), blast.visual.gameObject.Children[0].Position);
        meteor.ReplaceSize(part.Size * SizeFactor);
        meteor.AddDuration(BurnSeconds);
    }
}
