/*
 * Registers a gained and a lost system for each of the five gear conditions, then the two healing
 * perks. The classes below hold no logic: each only hands HeroEffectSystem an entry of
 * GearConditions and a direction.
 */
namespace Tarnwick.Game;

/// <summary>The gear perks that come and go during a run, and the two that heal.</summary>
public sealed class ItemBuffSystems : Feature
{
    public ItemBuffSystems(Contexts contexts)
        : base("Skill Systems")
    {
        // Both halves of a pair must be registered. Without the lost one, a bonus would outlast
        // its condition and be added again the next time the condition holds.
        Add(new AvoidanceGainedSystem(contexts));
        Add(new AvoidanceLostSystem(contexts));
        Add(new StationaryGainedSystem(contexts));
        Add(new StationaryLostSystem(contexts));
        Add(new HighHpGainedSystem(contexts));
        Add(new HighHpLostSystem(contexts));
        Add(new LowHpGainedSystem(contexts));
        Add(new LowHpLostSystem(contexts));
        Add(new OverwhelmedGainedSystem(contexts));
        Add(new OverwhelmedLostSystem(contexts));
        Add(new HealOnKillSystem(contexts));
        Add(new DistanceWalkedSystem(contexts));
    }
}

public sealed class AvoidanceGainedSystem(Contexts contexts)
    : HeroEffectSystem<GameStateEntity>(contexts, contexts.gameState, GearConditions.Avoidance, gained: true);

public sealed class AvoidanceLostSystem(Contexts contexts)
    : HeroEffectSystem<GameStateEntity>(contexts, contexts.gameState, GearConditions.Avoidance, gained: false);

/// <summary>
/// Can change up to three bonuses at once, one for each perk the hero has, but shows a single text
/// for them all.
/// </summary>
public sealed class StationaryGainedSystem(Contexts contexts)
    : HeroEffectSystem<GameStateEntity>(contexts, contexts.gameState, GearConditions.Stationary, gained: true);

public sealed class StationaryLostSystem(Contexts contexts)
    : HeroEffectSystem<GameStateEntity>(contexts, contexts.gameState, GearConditions.Stationary, gained: false);

public sealed class HighHpGainedSystem(Contexts contexts)
    : HeroEffectSystem<GameStateEntity>(contexts, contexts.gameState, GearConditions.HighHp, gained: true);

/// <summary>
/// Takes back the amounts listed in GearConditions.HighHp, so editing that entry changes both
/// directions together.
/// </summary>
public sealed class HighHpLostSystem(Contexts contexts)
    : HeroEffectSystem<GameStateEntity>(contexts, contexts.gameState, GearConditions.HighHp, gained: false);

public sealed class LowHpGainedSystem(Contexts contexts)
    : HeroEffectSystem<GameStateEntity>(contexts, contexts.gameState, GearConditions.LowHp, gained: true);

public sealed class LowHpLostSystem(Contexts contexts)
    : HeroEffectSystem<GameStateEntity>(contexts, contexts.gameState, GearConditions.LowHp, gained: false);

/// <summary>
/// Dodge is also a share of Stationary and LowHp. Each effect adds and removes only its own amount,
/// so these conditions may overlap.
/// </summary>
public sealed class OverwhelmedGainedSystem(Contexts contexts)
    : HeroEffectSystem<GameStateEntity>(contexts, contexts.gameState, GearConditions.Overwhelmed, gained: true);

public sealed class OverwhelmedLostSystem(Contexts contexts)
    : HeroEffectSystem<GameStateEntity>(contexts, contexts.gameState, GearConditions.Overwhelmed, gained: false);
