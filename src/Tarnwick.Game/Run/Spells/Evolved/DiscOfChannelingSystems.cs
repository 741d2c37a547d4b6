namespace Tarnwick.Game;

/// <summary>Disc of Channeling (Arcane Disc, Channel Lightning): hunting discs that arc into whoever is near them.</summary>
public sealed class DiscOfChannelingActivationSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>The arcs that a disc sets out with. Their views come later in the frame, so it sets out twice.</summary>
    const int ArcsPerDisc = 2;

    const float ArcDamageFactor = 0.4f;
    const float GrowthSeconds = 0.4f;
    const float GrowthAtStrike = 0.9f;

    /// <summary>What a first strike is paid for, and how much of the time since the last a later one is not.</summary>
    const float TickSeconds = 0.2f;

    readonly Caster _caster = new(contexts);
    readonly Spell _spell = new(new Caster(contexts), SkillType.DISCOFCHANNELING);
    readonly List<GameEntity> _inReach = [];
    readonly Group<GameEntity> _enemies = HuntingDiscs.Quarries(contexts.game);
    readonly Group<GameEntity> _discs = contexts.game.BodiesOf(SkillType.DISCOFCHANNELING, GameMatcher.ArcaneDisc);
    readonly Group<GameEntity> _arcs = contexts.game.ProjectilesOf(
        SkillType.DISCOFCHANNELING,
        GameMatcher.ChannelLightning,
        GameMatcher.View
    );

    public void Execute()
    {
        if (!_spell.IsActive)
            return;
        foreach (var disc in _discs)
        {
            // The link only marks a disc that has its arcs.
            if (!disc.hasLinkedEntity)
            {
                CreateArcs(disc);
                disc.AddLinkedEntity(_spell.Second.id.value);
            }
            HuntingDiscs.Hunt(_caster, disc, _enemies);
        }
        // The arcs die with the hero and the discs do not, so after a revive the discs set out anew.
        if (_arcs.Count == 0)
        {
            foreach (var disc in _discs)
                disc.RemoveLinkedEntity();
        }
        foreach (var arc in _arcs)
            Channel(arc, _caster.Game.GetLinked(arc)!.position.value);
    }

    void CreateArcs(GameEntity disc)
    {
        var part = _spell.FromSecond(ArcDamageFactor);
        var start = (Vec3)disc.rigidbody.value.Position;
        for (var i = 0; i < ArcsPerDisc; i++)
        {
            var arc = Channels.Create(part, start);
            arc.AddInitialPosition(start);
            arc.ReplaceLinkedEntity(disc.id.value);
        }
    }

    void Channel(GameEntity arc, Vec3 disc)
    {
        if ((_caster.TargetOf(arc) ?? Retarget(arc, disc)) is not { } target)
        {
            arc.ReplaceStartTime(_caster.Now);
            Channels.Hide(arc);
            return;
        }
        var growth = (_caster.Now - arc.startTime.value) / GrowthSeconds;
        Channels.Aim(arc, disc, target.position.value);
        Channels.Draw(arc, disc, Vec3.Lerp(disc, target.position.value, growth));
        if (growth >= GrowthAtStrike)
        {
            Strike(arc, target);
            Channels.HideLine(arc);
        }
    }

    GameEntity? Retarget(GameEntity arc, Vec3 disc)
    {
        _inReach.Clear();
        foreach (var enemy in _enemies)
        {
            if (Vec2.Distance(enemy.position.value.XY, disc.XY) < Caster.Reach)
                _inReach.Add(enemy);
        }
        if (_inReach.Count == 0)
            return null;
        var target = Rng.Pick(_inReach);
        arc.ReplaceTargetEntity(target.id.value);
        return target;
    }

    void Strike(GameEntity arc, GameEntity target)
    {
        var now = _caster.Now;
        var seconds = arc.hasChannelLightningImmunity ? now - arc.channelLightningImmunity.removeTime : TickSeconds;
        _caster.DealDirectDamage(arc, target, seconds * arc.damage.value);
        arc.ReplaceChannelLightningImmunity(now + TickSeconds);
        arc.ReplaceStartTime(now);
    }
}

/// <summary>Replaces the parents' discs and arcs with half as many discs of its own, rounded up.</summary>
public sealed class DiscOfChannelingCreationSystem(Contexts contexts)
    : EvolutionTakenSystem(contexts, SkillType.DISCOFCHANNELING)
{
    const float DamageFactor = 1.3f;

    protected override void Execute(GameEntity evolution)
    {
        Dismiss(SkillType.ARCANEDISC);
        Dismiss(SkillType.CHANNELLIGHTNING);
        var part = Spell.FromFirst(DamageFactor);
        for (var i = 0; i < part.Count / 2; i++)
        {
            var disc = part.Create();
            // It is linked once it has its arcs.
            disc.RemoveLinkedEntity();
            part.Launch(disc, Caster.Source);
        }
    }
}
