namespace Tarnwick.Engine;

/// <summary>The world's layers, back to front.</summary>
public enum DrawLayer
{
    Ground,

    /// <summary>Scorch marks, auras and warnings that lie on the ground.</summary>
    Decals,
    Shadows,
    Pickups,

    /// <summary>Whatever stands: creatures, props and walls.</summary>
    Actors,
    Spells,
    Effects,

    /// <summary>Whatever hurts the hero, which no spell may cover.</summary>
    Hazards,
    Hero,
    Text,
}
