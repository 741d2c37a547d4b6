using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Engine;

/// <summary>An object or behaviour. Once destroyed it reads as absent, and writing to it is harmless.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Destructible
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };
}
