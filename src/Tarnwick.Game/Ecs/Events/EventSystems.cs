/*
 * Gathers the event systems into one feature, handing each the same contexts, so that they run as
 * a unit in the order in which the constructor adds them. Moving a line therefore changes what a
 * newly registered listener hears: one that registers during the level event still hears a revive
 * in that frame, but has missed the health event.
 */
namespace Tarnwick.Game;

/// <summary>
/// Tells listeners what the frame changed. The order matters: a listener that registers from inside one event
/// hears, in the same frame, only the events further down.
/// </summary>
public sealed class EventSystems : Feature
{
    public EventSystems(Contexts contexts)
        : base("Event Systems")
    {
        Add(new AnyTimeEventSystem(contexts));
        Add(new AnyWaveEventSystem(contexts));
        // The Game prefix names the context where a component belongs to several: BossComponent is
        // in Game and GameState, while EliteComponent is in Game alone and its system goes
        // without.
        Add(new GameAnyBossEventSystem(contexts));
        Add(new AnyEliteEventSystem(contexts));
        Add(new GameCountEventSystem(contexts));
        Add(new GameXpAmountEventSystem(contexts));
        Add(new GameHealthEventSystem(contexts));
        Add(new InvulnerableEventSystem(contexts));
        Add(new GameLevelEventSystem(contexts));
        Add(new AnyReviveEventSystem(contexts));
        Add(new AnyGameOverEventSystem(contexts));
        Add(new AnySwarmLeaderEventSystem(contexts));
        Add(new AnyEvolvedEventSystem(contexts));
        Add(new AnyTrackedEventSystem(contexts));
        Add(new StopTrackingEventSystem(contexts));
        Add(new AnyChestEventSystem(contexts));
        Add(new GameDestroyedEventSystem(contexts));
        Add(new GameStateDestroyedEventSystem(contexts));
        // The spawner comes before its guardians, so a listener that registers on hearing of the
        // spawner can still hear of guardians in the same frame.
        Add(new AnyGuardianSpawnerEventSystem(contexts));
        Add(new AnyGuardianEventSystem(contexts));
        Add(new AnyDoubleDamageBuffEventSystem(contexts));
        Add(new AnyDoubleXpBuffEventSystem(contexts));
        Add(new AnyBerserkBuffEventSystem(contexts));
        Add(new AnyHealthBlessingEventSystem(contexts));
        Add(new AnyDamageBlessingEventSystem(contexts));
        Add(new AnySpeedBlessingEventSystem(contexts));
        Add(new GameEndTimeEventSystem(contexts));
        // From here on, each state's system is directly followed by its Removed partner, so a
        // listener that registers on the first can hear the second without waiting a frame.
        Add(new AnyLowHpEventSystem(contexts));
        Add(new AnyLowHpRemovedEventSystem(contexts));
        Add(new AnyHighHpEventSystem(contexts));
        Add(new AnyHighHpRemovedEventSystem(contexts));
        Add(new AnyStationaryEventSystem(contexts));
        Add(new AnyStationaryRemovedEventSystem(contexts));
        Add(new AnyAvoidanceEventSystem(contexts));
        Add(new AnyAvoidanceRemovedEventSystem(contexts));
        Add(new AnyOverwhelmedEventSystem(contexts));
        Add(new AnyOverwhelmedRemovedEventSystem(contexts));
    }
}
