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
        Add(new BurningBlastSystem(contexts));
        Add(new BurningBlastReactiveSystem(contexts));
        Add(new PulsingOrbsActivationSystem(contexts));
        Add(new PulsingOrbsUpdateSystem(contexts));
        // TODO: Add(new BeamOrbsActivationSystem(contexts));
        // TODO: Add(new BeamOrbsUpdateSystem(contexts));
        Add(new MassChannelReactiveSystem(contexts));
        Add(new MassChannelSystem(contexts));
        Add(new FrostBeamSystem(contexts));
        Add(new FrostBeamReactiveSystem(contexts));
        Add(new MeteoriteActivationSystem(contexts));
        Add(new MeteoriteUpdateSystem(contexts));
        // TODO: Add(new ThunderboltSystem(contexts));
        // TODO: Add(new ThunderboltReactiveSystem(contexts));
        Add(new ColdBlastSystem(contexts));
        Add(new FrostfireBootsSystem(contexts));
        Add(new FrostfireBootsReactiveSystem(contexts));
        Add(new DragonRoarSystem(contexts));
        Add(new LightningBarrageSystem(contexts));
        Add(new LightningBarrageReactiveSystem(contexts));
        Add(new LightningBarrageDestroySystem(contexts));
        // TODO: Add(new FireBeamActivationSystem(contexts));
        // TODO: Add(new FireBeamReactiveSystem(contexts));
        // TODO: Add(new BoltOfOrbsActivationSystem(contexts));
        // TODO: Add(new BoltOfOrbsReactiveSystem(contexts));
        Add(new CircleOfFireballsActivationSystem(contexts));
        Add(new CircleOfFireballsDestroySystem(contexts));
        Add(new ConeOfFireActivationSystem(contexts));
        Add(new DiscnadoActivationSystem(contexts));
        Add(new DiscnadoUpdateSystem(contexts));
        Add(new DiscOfChannelingActivationSystem(contexts));
        Add(new DiscOfChannelingCreationSystem(contexts));
        // TODO: Add(new ChainsiclesActivationSystem(contexts));
        // TODO: Add(new ChainsiclesReactiveSystem(contexts));
        Add(new DragonBoltActivationSystem(contexts));
        Add(new LightningCircleActivationSystem(contexts));
        Add(new LightningCircleReactiveSystem(contexts));
        // TODO: Add(new FrostBarrageActivationSystem(contexts));
        // TODO: Add(new BurnadoActivationSystem(contexts));
        Add(new LightsicleActivationSystem(contexts));
        Add(new LightsicleReactiveSystem(contexts));
        Add(new MeteorageActivationSystem(contexts));
        // TODO: Add(new ChainNovaActivationSystem(contexts));
        // TODO: Add(new FirelightBallActivationSystem(contexts));
        // TODO: Add(new FirelightBallReactiveSystem(contexts));
        Add(new ShieldBlastActivationSystem(contexts));
        Add(new ShieldBlastBreakSystem(contexts));
    }
}
