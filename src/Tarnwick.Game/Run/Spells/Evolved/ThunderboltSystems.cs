/*
 * Sends a bolt at a chosen target and starts a chain from the enemy it hits. ThunderboltSystem
 * creates the bolt, and Launch gives it evolve links and a direction. When that bolt has hit,
 * ThunderboltReactiveSystem creates a chain that carries the struck enemy's id. Update in
 * ThunderboltSystem then discharges the ready chains.
 */
namespace Tarnwick.Game;

/// <summary>Thunderbolt (Lightning Bolt, Chain Lightning): one heavy bolt a second, which forks where it strikes.</summary>
public sealed class ThunderboltSystem(Contexts contexts) : SpellSystem(contexts, SkillType.THUNDERBOLT)
{
    const float DamageFactor = 4.5f;
    const float Volume = 0.5f;

    readonly Group<GameEntity> _chains = Chains.ReadyOf(contexts.game, SkillType.THUNDERBOLT);

    SpellPart Bolt => Spell.FromFirst(DamageFactor) with { Volume = Volume, Named = true };

    protected override float Cooldown => 1;
    protected override bool CanCast => Caster.HasTargetWithin();

    /// <summary>
    /// The multicast roll is given the cooldown of Spell.First, not the flat 1 that Cooldown
    /// returns.
    /// </summary>
    protected override void StartCooldown() => Caster.RollMulticast(Spell.Skill, Spell.First.cooldown.value);

    protected override void CreateProjectiles() =>
        LightningBoltActivationSystem.CreateProjectile(Bolt).ReplacePierceCount(0);

    protected override void Launch(GameEntity bolt)
    {
        if (Bolts.ChooseTarget(Caster, bolt, Caster.Position) is not { } target)
            return;
        // The reactive system's Filter requires these links, so a bolt without them starts no
        // chain.
        bolt.ReplaceEvolveLinks(Spell.Skill.evolveLinks.value);
        bolt.AddDirection((target.position.value - Caster.Source).Normalized);
        Bolt.Launch(bolt, Caster.Source);
    }

    protected override void Update()
    {
        // Each chain discharges from its own position, where the enemy was struck, and not from
        // the hero.
        foreach (var chain in _chains)
            Chains.Discharge(
                Caster,
                chain,
                chain.position.value,
                everyLine: true,
                Game.GetEntityWithId(chain.targetEntity.id)
            );
    }
}

/// <summary>Starts the chain on the enemy that a bolt has hit.</summary>
public sealed class ThunderboltReactiveSystem(Contexts contexts)
    : SpellReactionSystem(
        contexts,
        SkillType.THUNDERBOLT,
        Spell.ProjectilesOf(SkillType.THUNDERBOLT, GameMatcher.LightningBolt, GameMatcher.HitEntity)
    )
{
    const float DamageFactor = 0.8f;

    protected override bool Filter(GameEntity bolt) =>
        bolt is { hasEvolveLinks: true, hasPosition: true, hasHitEntity: true };

    protected override void Execute(GameEntity bolt)
    {
        // The hit is kept only as an id, so an enemy that no longer exists gives neither sound nor
        // chain.
        if (Game.GetEntityWithId(bolt.hitEntity.id) is not { } struck)
            return;
        var part = Spell.FromSecond(DamageFactor);
        bolt.PlaySound(part.Sound);
        Chains.Create(part, struck.position.value).AddTargetEntity(struck.id.value);
    }
}
