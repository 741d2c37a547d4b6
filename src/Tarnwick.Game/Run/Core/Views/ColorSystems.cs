namespace Tarnwick.Game;

/// <summary>Makes an enemy flash when it is hit.</summary>
public sealed class ColorSystems : Feature
{
    public ColorSystems(Contexts contexts)
        : base("Color Systems")
    {
        Add(new EmissionFadeOutSystem(contexts));
        Add(new EmissionChangeSystem(contexts));
    }
}
