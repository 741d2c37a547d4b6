/*
 * Shows and hides the chains, the barrier and the chest shadow as the encounter's entities come
 * and go. OnCreate hides them all, then registers this object on a fresh entity for the three
 * "any" events. Those callbacks subscribe to the single entity they were handed, the chest only if
 * it is marked isGuardianEncounter, so that later count changes and deaths arrive at OnCount and
 * OnDestroyed.
 */
namespace Tarnwick.Game;

/// <summary>The guarded site's visual: one chain for each living guardian, and the barrier that they hold up together.</summary>
public sealed class GuardianEncounter
    : Behaviour,
        IAnyGuardianSpawnerListener,
        IAnyGuardianListener,
        IAnyChestListener,
        IGameCountListener,
        IGameDestroyedListener
{
    /// <summary>In the order in which the guardians are posted.</summary>
    public SceneObject[] chains = [];

    /// <summary>The burst of each chain as it breaks.</summary>
    public SceneObject[] chainParticles = [];

    public SceneObject mainChain = null!;
    public SceneObject chestShadow = null!;

    readonly Dictionary<int, int> _chainOfGuardian = [];
    int _chainCount;

    public void OnAnyGuardianSpawner(GameEntity entity)
    {
        chestShadow.Active = true;
        mainChain.Active = entity.count.value > 0;
        entity.AddGameCountListener(this);
    }

    public void OnCount(GameEntity entity, int value)
    {
        if (value == 0)
            mainChain.Active = false;
    }

    public void OnAnyGuardian(GameEntity entity)
    {
        // Guardians take chains in order of arrival: the first gets index 0, the fourth index 3.
        // Both chains and chainParticles need an entry for that index.
        var chain = _chainCount++;
        _chainOfGuardian[entity.CreationIndex] = chain;
        chains[chain].Active = true;
        entity.AddGameDestroyedListener(this);
    }

    public void OnAnyChest(GameEntity entity)
    {
        if (entity.isGuardianEncounter)
            entity.AddGameDestroyedListener(this);
    }

    public void OnDestroyed(GameEntity entity)
    {
        // The chest and the guardians share this callback; an entity that is neither the chest nor
        // the holder of a chain is ignored.
        if (entity.isChest)
            chestShadow.Active = false;
        else if (_chainOfGuardian.TryGetValue(entity.CreationIndex, out var chain))
        {
            chains[chain].Active = false;
            chainParticles[chain].Active = true;
        }
    }

    protected override void OnCreate()
    {
        foreach (var chain in chains)
            chain.Active = false;
        mainChain.Active = chestShadow.Active = false;

        var listener = Contexts.sharedInstance.game.CreateEntity();
        listener.AddAnyGuardianSpawnerListener(this);
        listener.AddAnyGuardianListener(this);
        listener.AddAnyChestListener(this);
    }
}
