namespace Tarnwick.Game;

/// <summary>Stands up a boss model that was built with y as its height, where the world has −z.</summary>
public sealed class BossSizeFixer : Behaviour
{
    /// <returns>A turned root with a copy of the model under it. The model itself stays as it is.</returns>
    public SceneObject Reset()
    {
        var visual = Owner.Clone();
        visual.Name = "Visual";
        visual.LocalRotation = Quat.Identity;
        visual.Require<BossSizeFixer>().Destroy();
        return new SceneObject(Owner.Name) { Children = [visual], LocalRotation = Quat.Euler(-90, 0, 0) };
    }
}
