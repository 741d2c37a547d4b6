/*
 * Registers the systems of the base spells in one Entitas feature, which runs them in the order
 * they are added. That order is therefore part of the behaviour, and a spell with several systems
 * has its activation ahead of its follow-up work.
 */
namespace Tarnwick.Game;

/// <summary>The base spells. A new level is applied before any of them casts.</summary>
public sealed class ActiveSkillSystems : Feature
{
    public ActiveSkillSystems(Contexts contexts)
        : base("Skill Systems")
    {
        Add(new ActiveSkillLevelUpSystem(contexts));
        Add(new FrostOrbsActivationSystem(contexts));
        Add(new FrostOrbsRotationSystem(contexts));
        Add(new MeteorActivationSystem(contexts));
        Add(new ArcaneBlastActivationSystem(contexts));
        Add(new FrostboltActivationSystem(contexts));
        Add(new LightningAuraSizeSystem(contexts));
        Add(new LightningAuraPositionSystem(contexts));
        Add(new LightningStrikeActivationSystem(contexts));
        Add(new TornadoActivationSystem(contexts));
        Add(new FireCircleActivationSystem(contexts));
        Add(new FrostNovaActivationSystem(contexts));
        Add(new FireballActivationSystem(contexts));
        Add(new FireballExplosionSystem(contexts));
        Add(new ChannelLightningActivationSystem(contexts));
        Add(new ArcaneBarrageActivationSystem(contexts));
        Add(new ArcaneBeamActivationSystem(contexts));
        Add(new ChainLightningActivationSystem(contexts));
        Add(new FieryBootsActivationSystem(contexts));
        Add(new FrostShieldActivationSystem(contexts));
        Add(new FrostShieldBreakSystem(contexts));
        Add(new ConeOfColdActivationSystem(contexts));
        Add(new ArcaneDiscActivationSystem(contexts));
        // Comes after the activation, which replaces the discs on a new level; the other way
        // round, the update would steer the old discs just before they are ended.
        Add(new ArcaneDiscUpdateSystem(contexts));
        Add(new IcicleRainActivationSystem(contexts));
        Add(new FireBreathActivationSystem(contexts));
        Add(new LightningBoltActivationSystem(contexts));
        // Stands last, so it runs after the casts and updates above in the same pass.
        Add(new SpellImpactSystem(contexts));
    }
}
