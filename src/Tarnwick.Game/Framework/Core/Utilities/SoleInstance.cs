using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Game;

/// <summary>For the managers that several scenes bring along, of which only the first may stay.</summary>
public static class SoleInstance
{
    /// <summary>Makes a behaviour the instance, across scenes. If there is one already, destroys its object instead.</summary>
    public static bool PersistAsSole<T>(this T behaviour, [NotNull] ref T? instance)
        where T : Behaviour
    {
        if (instance.Exists() && instance != behaviour)
        {
            behaviour.Owner.Destroy();
            return false;
        }

        instance = behaviour;
        behaviour.Owner.Persist();
        return true;
    }
}
