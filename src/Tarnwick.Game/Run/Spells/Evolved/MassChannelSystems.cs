namespace Tarnwick.Game;

/// <summary>Mass Channel (Channel Lightning, Lightning Aura): four arcs, each of which drags an aura to its tip.</summary>
public sealed class MassChannelSystem(Contexts contexts) : SpellSystem(contexts, SkillType.MASSCHANNEL)
{
    public const int AuraCount = 4;

    const int BeamCount = 4;

    const float DamageFactor = 1.3f;
    const float AuraSpeed = 30;

    readonly Group<GameEntity> _projectiles = contexts.game.ProjectilesOf(
        SkillType.MASSCHANNEL,
        GameMatcher.ChannelLightning
    );
    readonly Group<GameEntity> _channelProjectiles = contexts.game.ProjectilesOf(
        SkillType.MASSCHANNEL,
        GameMatcher.ChannelLightning,
        GameMatcher.View
    );
    readonly Group<GameEntity> _auras = contexts.game.BodiesOf(SkillType.MASSCHANNEL, GameMatcher.LightningAura);
    readonly Group<GameEntity> _freeAuras = contexts.game.ProjectilesOf(
        SkillType.MASSCHANNEL,
        GameMatcher.LightningAura,
        GameMatcher.OnPlayer
    );

    /// <summary>By the distance that the position tracker last measured, as for Channel Lightning.</summary>
    protected override bool IsReady =>
        Caster.IsClosestTracked(Caster.Reach) && _projectiles.Count < BeamCount && _freeAuras.Count > 0;

    protected override void CreateProjectiles()
    {
        var beam = Channels.Create(Spell.FromFirst(DamageFactor) with { Named = true }, Caster.Source);
        var aura = _freeAuras.First!;
        beam.ReplaceLinkedEntity(aura.id.value);
        aura.isOnPlayer = false;
    }

    protected override void Update()
    {
        foreach (var channel in _channelProjectiles)
        {
            var aura = Game.GetLinked(channel)!;
            if (Channels.Hold(Caster, channel, _channelProjectiles.Count, everyLine: true) is { } tip)
                aura.ReplaceTargetPosition(tip);
            else
                aura.isOnPlayer = true;
        }
        foreach (var aura in _auras)
            Drag(aura);
    }

    void Drag(GameEntity aura)
    {
        if (aura.isOnPlayer)
            aura.ReplaceTargetPosition(Caster.Position);
        var offset = (aura.targetPosition.value - aura.position.value).XY;
        // It slows down over the last unit, so as not to shake about its goal.
        var step = offset.Normalized * AuraSpeed * MathF.Min(offset.Length, 1) * Clock.Delta;
        var body = aura.rigidbody.value;
        body.MoveTo(body.Position + step);
    }
}

/// <summary>Splits the hero's aura into four: when the spell is taken, and after a revive, since they die with him.</summary>
public sealed class MassChannelReactiveSystem(Contexts contexts)
    : SpellReactionSystem(
        contexts,
        SkillType.MASSCHANNEL,
        GameMatcher
            .AllOf(GameMatcher.MassChannel, GameMatcher.Evolved, GameMatcher.EvolveLinks)
            .NoneOf(GameMatcher.Dead)
    )
{
    const float DamageFactor = 1.2f;

    readonly Group<GameEntity> _heroAuras = Auras.HeroAuras(contexts.game);

    /// <summary>Every arc that is in the world, whoever cast it.</summary>
    readonly Group<GameEntity> _channelProjectiles = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.ChannelLightning, GameMatcher.View)
    );

    protected override void Execute(GameEntity evolution)
    {
        Auras.SwitchOff(_heroAuras);
        _channelProjectiles.EndAll();
        for (var i = 0; i < MassChannelSystem.AuraCount; i++)
        {
            var aura = Auras.Create(Spell.FromSecond(DamageFactor), Caster.Position);
            aura.AddTargetPosition(Caster.Position);
            aura.isOnPlayer = true;
        }
    }
}
