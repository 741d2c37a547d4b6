namespace Tarnwick.Ecs;

/// <summary>Follows a group's members. Watchers run in the middle of a change, so they never change an entity.</summary>
interface IGroupWatcher
{
    void Entered(Entity entity);
    void Left(Entity entity);
    void Replaced(Entity entity);
}
