using System.Reflection;

namespace Tarnwick.Game;

/// <summary>Marks an optional installer, which is run by its type when it is wanted.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class InstallVeskaFrameworkServiceAttribute : Attribute
{
    public static void InvokeInstaller(Type installerType, Container container)
    {
        const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        if (installerType.GetMethod("Install", PublicStatic) is { } install)
            install.Invoke(null, [container]);
        else
            Log.Warning($"Method of {installerType.Name} is missing");
    }
}
