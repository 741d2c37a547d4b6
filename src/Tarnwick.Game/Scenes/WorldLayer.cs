namespace Tarnwick.Game;

/// <summary>The world's layers, back to front. Templates name them.</summary>
public enum WorldLayer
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

public static class WorldLayers
{
    /// <summary>The layers as the engine knows them, and where its own kinds of drawable go.</summary>
    public static DrawLayers Table { get; } =
        new(Enum.GetNames<WorldLayer>())
        {
            Shadows = WorldLayer.Shadows.AsDrawLayer(),
            Drawables = WorldLayer.Actors.AsDrawLayer(),
            Ground = WorldLayer.Ground.AsDrawLayer(),
            Particles = WorldLayer.Effects.AsDrawLayer(),
            Ribbons = WorldLayer.Spells.AsDrawLayer(),
            Text = WorldLayer.Text.AsDrawLayer(),
        };

    public static DrawLayer AsDrawLayer(this WorldLayer layer) => new((int)layer);
}
