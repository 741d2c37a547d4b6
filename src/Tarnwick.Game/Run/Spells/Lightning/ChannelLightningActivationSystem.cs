namespace Tarnwick.Game;

/// <summary>Channel Lightning: lasting arcs to the nearest enemies. It has no cooldown, and opens one arc a frame.</summary>
public sealed class ChannelLightningActivationSystem(Contexts contexts)
    : SpellSystem(contexts, SkillType.CHANNELLIGHTNING)
{
    readonly Group<GameEntity> _projectiles = contexts.game.ProjectilesOf(SkillType.CHANNELLIGHTNING);

    /// <summary>Only these share out the two closest enemies: a channel opened this frame has no arc yet.</summary>
    readonly Group<GameEntity> _activeProjectiles = contexts.game.ProjectilesOf(
        SkillType.CHANNELLIGHTNING,
        GameMatcher.View
    );

    protected override bool IsReady => _projectiles.Count < Spell.Skill.projectileCount.value;
    protected override bool CanCast => Caster.IsClosestTracked(Caster.Reach);

    protected override void CreateProjectiles() => Channels.Create(Spell.Part, Caster.Source);

    protected override void Update()
    {
        foreach (var channel in _activeProjectiles)
            Channels.Hold(Caster, channel, _activeProjectiles.Count);
    }
}
