/*
 * Declares the components from which the Toy context, its entities and its matchers are generated,
 * and two helpers for weighing toys. Type and field names shape the generated members, such as
 * toy.weight.value and toy.isRed, so renaming one breaks the tests that use it.
 */
namespace Tarnwick.Ecs.Tests;

/// <summary>A context small enough to test the framework on, built by the real generator.</summary>
public sealed class ToyAttribute() : ContextAttribute("Toy");

[Toy]
public sealed class WeightComponent : IComponent
{
    public int value;
}

[Toy, Reported(EventScope.Any)]
public sealed class PriceComponent : IComponent
{
    public int value;
}

[Toy]
public sealed class OwnerComponent : IComponent
{
    public object value = null!;
}

[Toy]
public sealed class RedComponent : IComponent;

[Toy]
public sealed class RoundComponent : IComponent;

/// <summary>
/// The prefix makes the flag gotBroken, where the other flags begin with "is".
/// </summary>
[Toy, FlagPrefix("Got")]
public sealed class Broken : IComponent;

[Toy, Unique]
public sealed class FavouriteComponent : IComponent;

[Toy, Unique]
public sealed class ShelfComponent : IComponent
{
    public int width;
    public int height;
}

/// <summary>What the generated event systems take.</summary>
public sealed class Contexts
{
    public readonly ToyContext toy = new();
}

static class ToyWorld
{
    public static ToyEntity Weighing(this ToyContext context, int weight)
    {
        var toy = context.CreateEntity();
        toy.AddWeight(weight);
        return toy;
    }

    /// <summary>
    /// Weights are read as the sequence is walked, so every toy must still have one then.
    /// </summary>
    public static IEnumerable<int> Weights(this IEnumerable<ToyEntity> toys) => toys.Select(toy => toy.weight.value);
}
