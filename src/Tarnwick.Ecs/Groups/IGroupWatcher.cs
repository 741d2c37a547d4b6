namespace Tarnwick.Ecs;

/// <summary>Follows a group's members. Watchers run in the middle of a change, so they never change an entity.</summary>
interface IGroupWatcher
{
    void Entered(Entity entity);
    void Left(Entity entity);
    void Replaced(Entity entity);

    /// <summary>
    /// Whether <see cref="Replaced"/> does anything. A group that none of its watchers asks about replacements is
    /// not told of them at all: hundreds of its members may have a component replaced every frame.
    /// </summary>
    bool SeesReplacements { get; }

    /// <summary>Makes room for entities numbered below this, so that a crowd rising to that many allocates nothing.</summary>
    void Reserve(int entities) { }
}
