using Newtonsoft.Json;

namespace Tarnwick.Engine;

/// <summary>A game's world layers, back to front, and the layers that the engine's own kinds of drawable start on.</summary>
public sealed class DrawLayers
{
    // The layer is the top byte of a drawable's sort key, which must stay positive.
    const int MostLayers = 128;

    readonly string[] _names;

    /// <exception cref="ArgumentException">There are too many names, or one is given twice.</exception>
    public DrawLayers(params string[] backToFront)
    {
        if (backToFront.Length > MostLayers)
            throw new ArgumentException($"A world has at most {MostLayers} layers.", nameof(backToFront));
        if (backToFront.Distinct(StringComparer.Ordinal).Count() < backToFront.Length)
            throw new ArgumentException("Each layer needs a name of its own.", nameof(backToFront));
        _names = backToFront;
    }

    internal static DrawLayers Current { get; set; } = new("Default");

    /// <summary>Shadows are drawn over the layers below this one, and under the rest.</summary>
    public DrawLayer Shadows { get; init; }

    /// <summary>Where a drawable goes unless it is told.</summary>
    public DrawLayer Drawables { get; init; }

    public DrawLayer Ground { get; init; }
    public DrawLayer Particles { get; init; }
    public DrawLayer Ribbons { get; init; }
    public DrawLayer Text { get; init; }

    /// <exception cref="JsonSerializationException">No layer has that name.</exception>
    public DrawLayer this[string name] =>
        Array.IndexOf(_names, name) is var depth and >= 0
            ? new DrawLayer(depth)
            : throw new JsonSerializationException(
                $"There is no layer \"{name}\"; there are {string.Join(", ", _names)}."
            );

    internal string NameOf(DrawLayer layer) =>
        (uint)layer.Depth < (uint)_names.Length ? _names[layer.Depth] : layer.Depth.ToString();
}
