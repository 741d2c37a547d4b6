namespace Tarnwick.Game;

/// <summary>Dresses a pool's template for the stage. An index that the template has nothing for changes nothing.</summary>
static class TemplateColouring
{
    public static void WearPalette(this VisualReferences visuals, int paletteId)
    {
        if (visuals.renderer != null && Has(visuals.palettes, paletteId))
            visuals.renderer.Palette = visuals.palettes![paletteId];
    }

    public static void ColourEffects(this VisualReferences visuals, int colourId)
    {
        if (!Has(visuals.effectColors, colourId))
            return;
        foreach (var emitter in visuals.particleSystems ?? [])
            emitter.StartColor = visuals.effectColors![colourId];
    }

    static bool Has<T>(IReadOnlyList<T>? list, int index) => index >= 0 && index < list?.Count;
}
