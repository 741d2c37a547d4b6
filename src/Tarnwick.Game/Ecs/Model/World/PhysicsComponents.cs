namespace Tarnwick.Game;

/// <summary>The resource path of the physics template. Adding it builds the physics object.</summary>
[Game]
public sealed class PhysicsPrefabComponent : IComponent
{
    public string name;
}

/// <summary>The object that carries the body and colliders.</summary>
[Game]
public sealed class PhysicsGOComponent : IComponent
{
    public SceneObject gameObject;
}

/// <summary>The body that moves the entity.</summary>
[Game]
public sealed class RigidbodyComponent : IComponent
{
    public Body value;
}

/// <summary>The physics object's main collider.</summary>
[Game]
public sealed class ColliderComponent : IComponent
{
    public Collider value;
}

/// <summary>The radius of an enemy's collider.</summary>
[Game]
public sealed class RadiusComponent : IComponent
{
    public float value;
}

/// <summary>The mass of an enemy's body.</summary>
[Game]
public sealed class MassComponent : IComponent
{
    public float value;
}

// A contact reaches the hit systems as a one-frame entity with these components.

/// <summary>The ids of the entity that is hit (1) and of the one that hits (2).</summary>
[Game]
public sealed class PhysicInfo : IComponent
{
    public int entity1Id;
    public int entity2Id;
}

/// <summary>An overlap began.</summary>
[Game]
public sealed class TriggerEnterComponent : IComponent;

/// <summary>An overlap lasts.</summary>
[Game]
public sealed class TriggerStayComponent : IComponent;

/// <summary>A spell's overlap with the hero lasts.</summary>
[Game]
public sealed class TriggerStayPlayerComponent : IComponent;

/// <summary>An enemy presses against the hero.</summary>
[Game]
public sealed class CollisionStayComponent : IComponent;

/// <summary>The contact hurts the hero.</summary>
[Game]
public sealed class EnemyTriggerComponent : IComponent;
