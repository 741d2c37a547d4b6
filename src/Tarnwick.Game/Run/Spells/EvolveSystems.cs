namespace Tarnwick.Game;

/// <summary>The evolved spells. An evolution is completed before any of them casts.</summary>
public sealed class EvolveSystems : Feature
{
    public EvolveSystems(Contexts contexts)
        : base("Evolve Systems")
    {
        Add(new CheckEvolveReadySystem(contexts));
        Add(new SetEvolvedSystem(contexts));
        // TODO: Add(new FreezingBarrageSystem(contexts));
        // TODO: Add(new FreezingBarrageReactiveSystem(contexts));
        Add(new FrostfireBoltSystem(contexts));
        // TODO: Add(new ThunderstormSystem(contexts));
        // TODO: Add(new ThunderstormReactiveSystem(contexts));
        // TODO: Add(new BurningBlastSystem(contexts));
        // TODO: Add(new BurningBlastReactiveSystem(contexts));
        // TODO: Add(new PulsingOrbsActivationSystem(contexts));
        // TODO: Add(new PulsingOrbsUpdateSystem(contexts));
        // TODO: Add(new BeamOrbsActivationSystem(contexts));
        // TODO: Add(new BeamOrbsUpdateSystem(contexts));
        // TODO: Add(new MassChannelReactiveSystem(contexts));
        // TODO: Add(new MassChannelSystem(contexts));
        Add(new FrostBeamSystem(contexts));
        Add(new FrostBeamReactiveSystem(contexts));
        // TODO: Add(new MeteoriteActivationSystem(contexts));
        // TODO: Add(new MeteoriteUpdateSystem(contexts));
        // TODO: Add(new ThunderboltSystem(contexts));
        // TODO: Add(new ThunderboltReactiveSystem(contexts));
        // TODO: Add(new ColdBlastSystem(contexts));
        Add(new FrostfireBootsSystem(contexts));
        Add(new FrostfireBootsReactiveSystem(contexts));
        // TODO: Add(new DragonRoarSystem(contexts));
        // TODO: Add(new LightningBarrageSystem(contexts));
        // TODO: Add(new LightningBarrageReactiveSystem(contexts));
        // TODO: Add(new LightningBarrageDestroySystem(contexts));
        // TODO: Add(new FireBeamActivationSystem(contexts));
        // TODO: Add(new FireBeamReactiveSystem(contexts));
        // TODO: Add(new BoltOfOrbsActivationSystem(contexts));
        // TODO: Add(new BoltOfOrbsReactiveSystem(contexts));
        Add(new CircleOfFireballsActivationSystem(contexts));
        Add(new CircleOfFireballsDestroySystem(contexts));
        // TODO: Add(new ConeOfFireActivationSystem(contexts));
        // TODO: Add(new DiscnadoActivationSystem(contexts));
        // TODO: Add(new DiscnadoUpdateSystem(contexts));
        // TODO: Add(new DiscOfChannelingActivationSystem(contexts));
        // TODO: Add(new DiscOfChannelingCreationSystem(contexts));
        // TODO: Add(new ChainsiclesActivationSystem(contexts));
        // TODO: Add(new ChainsiclesReactiveSystem(contexts));
        // TODO: Add(new DragonBoltActivationSystem(contexts));
        // TODO: Add(new LightningCircleActivationSystem(contexts));
        // TODO: Add(new LightningCircleReactiveSystem(contexts));
        // TODO: Add(new FrostBarrageActivationSystem(contexts));
        // TODO: Add(new BurnadoActivationSystem(contexts));
        // TODO: Add(new LightsicleActivationSystem(contexts));
        // TODO: Add(new LightsicleReactiveSystem(contexts));
        // TODO: Add(new MeteorageActivationSystem(contexts));
        // TODO: Add(new ChainNovaActivationSystem(contexts));
        // TODO: Add(new FirelightBallActivationSystem(contexts));
        // TODO: Add(new FirelightBallReactiveSystem(contexts));
        // TODO: Add(new ShieldBlastActivationSystem(contexts));
        // TODO: Add(new ShieldBlastBreakSystem(contexts));
    }
}
