namespace Tarnwick.Game;

/// <summary>Sets a run up, and brings what is requested during it into the world.</summary>
public sealed class InitializeSystems : Feature
{
    public InitializeSystems(Contexts contexts)
        : base("Initialize Systems")
    {
        Add(new BootstrapSystem(contexts));
        Add(new GuardianSpawnSystem(contexts));
        Add(new WaveSystems(contexts));
        Add(new AddPhysicsObject(contexts));
        Add(new AddMaxHealthSystem(contexts));
        Add(new GameStartSystem(contexts));
    }
}
