/*
 * Builds the ordered list of systems that run the evolved spells. The feature runs its systems in
 * the order in which they are added, so the constructor's sequence is the frame's sequence. The
 * systems are handed the same contexts and do not call one another here: what one changes on an
 * entity is there for those below it in the same pass, and for those above it only in the next.
 */
namespace Tarnwick.Game;

/// <summary>The evolved spells. An evolution is completed before any of them casts.</summary>
public sealed class EvolveSystems : Feature
{
    public EvolveSystems(Contexts contexts)
        : base("Evolve Systems")
    {
        Add(new CheckEvolveReadySystem(contexts));
        // Spell.IsOwned accepts an evolution's skill only once it is flagged as evolved, and
        // Spell.Castable drops a base skill with that flag. Moved further down, this step would
        // leave the spells above it a pass behind.
        Add(new SetEvolvedSystem(contexts));
        Add(new FreezingBarrageSystem(contexts));
        Add(new FreezingBarrageReactiveSystem(contexts));
        Add(new FrostfireBoltSystem(contexts));
        Add(new ThunderstormSystem(contexts));
        Add(new ThunderstormReactiveSystem(contexts));
        Add(new BurningBlastSystem(contexts));
        Add(new BurningBlastReactiveSystem(contexts));
        Add(new PulsingOrbsActivationSystem(contexts));
        Add(new PulsingOrbsUpdateSystem(contexts));
        Add(new BeamOrbsActivationSystem(contexts));
        Add(new BeamOrbsUpdateSystem(contexts));
        // Unlike in the other pairs, the reactive system goes first, so it meets what its partner
        // below changes one pass later.
        Add(new MassChannelReactiveSystem(contexts));
        Add(new MassChannelSystem(contexts));
        Add(new FrostBeamSystem(contexts));
        Add(new FrostBeamReactiveSystem(contexts));
        Add(new MeteoriteActivationSystem(contexts));
        Add(new MeteoriteUpdateSystem(contexts));
        Add(new ThunderboltSystem(contexts));
        Add(new ThunderboltReactiveSystem(contexts));
        Add(new ColdBlastSystem(contexts));
        Add(new FrostfireBootsSystem(contexts));
        Add(new FrostfireBootsReactiveSystem(contexts));
        Add(new DragonRoarSystem(contexts));
        Add(new LightningBarrageSystem(contexts));
        Add(new LightningBarrageReactiveSystem(contexts));
        Add(new LightningBarrageDestroySystem(contexts));
        Add(new FireBeamActivationSystem(contexts));
        Add(new FireBeamReactiveSystem(contexts));
        Add(new BoltOfOrbsActivationSystem(contexts));
        Add(new BoltOfOrbsReactiveSystem(contexts));
        Add(new CircleOfFireballsActivationSystem(contexts));
        Add(new CircleOfFireballsDestroySystem(contexts));
        Add(new ConeOfFireActivationSystem(contexts));
        Add(new DiscnadoActivationSystem(contexts));
        Add(new DiscnadoUpdateSystem(contexts));
        // Swapping these two would delay by a pass whatever the second takes from the first.
        Add(new DiscOfChannelingActivationSystem(contexts));
        Add(new DiscOfChannelingCreationSystem(contexts));
        Add(new ChainsiclesActivationSystem(contexts));
        Add(new ChainsiclesReactiveSystem(contexts));
        Add(new DragonBoltActivationSystem(contexts));
        Add(new LightningCircleActivationSystem(contexts));
        Add(new LightningCircleReactiveSystem(contexts));
        Add(new FrostBarrageActivationSystem(contexts));
        Add(new BurnadoActivationSystem(contexts));
        Add(new LightsicleActivationSystem(contexts));
        Add(new LightsicleReactiveSystem(contexts));
        Add(new MeteorageActivationSystem(contexts));
        Add(new ChainNovaActivationSystem(contexts));
        Add(new FirelightBallActivationSystem(contexts));
        Add(new FirelightBallReactiveSystem(contexts));
        Add(new ShieldBlastActivationSystem(contexts));
        Add(new ShieldBlastBreakSystem(contexts));
    }
}
