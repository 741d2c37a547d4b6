namespace Tarnwick.Game;

/// <summary>The entity's creation index. Entities refer to each other by id, since any of them may be gone.</summary>
[Game, GameState]
public sealed class IdComponent : IComponent
{
    public int value;
}

/// <summary>The entity that this one belongs to or works for.</summary>
[Game]
public sealed class LinkedEntityComponent : IComponent
{
    public int id;
}

/// <summary>The enemy that an effect is fixed on.</summary>
[Game]
public sealed class TargetEntity : IComponent
{
    public int id;
}

/// <summary>The last entity that a projectile hit.</summary>
[Game]
public sealed class HitEntity : IComponent
{
    public int id;
}

/// <summary>Exists, but waits for its system to release it.</summary>
[Game]
public sealed class DelayedComponent : IComponent;

/// <summary>Templates to give the entity at the spawn time.</summary>
[Game]
public sealed class DelayedPrefabComponent : IComponent
{
    public string? prefabName;
    public string? physicsPrefabName;
    public float spawnTime;
}

/// <summary>From the invoke time on, the action runs every frame until it returns true.</summary>
[Game]
public sealed class DelayedActionComponent : IComponent
{
    public Func<GameEntity, bool>? onAction;
    public float invokeTime;
}

/// <summary>Holds back a delayed action.</summary>
[Game]
public sealed class CreatedComponent : IComponent;

/// <summary>An enemy of the next wave, parked until it is needed.</summary>
[Game, FlagPrefix("in")]
public sealed class SpawnPoolComponent : IComponent;

/// <summary>Will be removed at the end of the frame.</summary>
[Game, GameState, FlagPrefix("getting"), Reported(EventScope.Self)]
public sealed class DestroyedComponent : IComponent;

/// <summary>Is removed without a despawn animation.</summary>
[Game]
public sealed class InstantComponent : IComponent;
