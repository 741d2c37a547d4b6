namespace Tarnwick.Game;

/// <summary>What an enemy's death does for the run's encounter.</summary>
public sealed class OnDeathSystems : Feature
{
    public OnDeathSystems(Contexts contexts)
        : base("OnDeath Systems")
    {
        Add(new DropMapSystem(contexts));
        Add(new GuardianCounterSystem(contexts));
    }
}
