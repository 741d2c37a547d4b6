namespace Tarnwick.Game;

/// <summary>Shows entities: builds their views, and keeps those where the entities are.</summary>
public sealed class ViewSystems : Feature
{
    public ViewSystems(Contexts contexts)
        : base("View Systems")
    {
        Add(new AddViewSystem(contexts));
        Add(new RenderSystem(contexts));
        Add(new AddHealthBarSystem(contexts));
    }
}
