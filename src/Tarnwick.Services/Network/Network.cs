namespace Tarnwick.Services;

/// <summary>Whether the outside can be reached. Local services always can, until a test takes them offline.</summary>
public static class Network
{
    public static bool IsReachable { get; set; } = true;
}
