/*
 * Registers container spawning and breaking ahead of the buff systems, so that a flag change is
 * handled after the containers, with a gained and a lost system for each timed buff.
 */
namespace Tarnwick.Game;

/// <summary>Containers, and the timed buffs that come out of them.</summary>
public sealed class ContainerSystems : Feature
{
    public ContainerSystems(Contexts contexts)
        : base("Container Systems")
    {
        Add(new ContainerSpawnSystem(contexts));
        Add(new ContainerDestroySystem(contexts));
        Add(new DoubleDamageGainedSystem(contexts));
        Add(new DoubleDamageLostSystem(contexts));
        Add(new DoubleXPGainedSystem(contexts));
        Add(new DoubleXPLostSystem(contexts));
        Add(new BerserkGainedSystem(contexts));
        Add(new BerserkLostSystem(contexts));
    }
}
