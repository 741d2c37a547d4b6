namespace Tarnwick.Game;

/// <summary>Puts a pooled visual's parts back as they were, whatever its last user switched on or off.</summary>
public sealed class StartingState : Behaviour
{
    public SceneObject[] shown = [];
    public SceneObject[] hidden = [];

    protected override void OnEnable()
    {
        foreach (var part in shown)
            part.Active = true;
        foreach (var part in hidden)
            part.Active = false;
    }
}
