namespace Tarnwick.Game;

/// <summary>The evolved spells. An evolution is completed before any of them casts.</summary>
public sealed class EvolveSystems : Feature
{
    public EvolveSystems(Contexts contexts)
        : base("Evolve Systems")
    {
        Add(new CheckEvolveReadySystem(contexts));
        Add(new SetEvolvedSystem(contexts));
        // TODO: the evolved spells' systems
    }
}
