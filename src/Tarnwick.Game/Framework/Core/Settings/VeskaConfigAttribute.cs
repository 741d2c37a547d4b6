using System.Reflection;

namespace Tarnwick.Game;

/// <summary>Binds a setting to a remote key; with <paramref name="isJson"/> the value is a whole document.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class VeskaConfigAttribute(string id, bool isJson = false) : Attribute
{
    public string Id => id;
    public bool IsJson => isJson;
}

/// <summary>One setting together with its remote key.</summary>
public sealed record ConfigInfoCacheWrapper(PropertyInfo Member, VeskaConfigAttribute Config);
