namespace Tarnwick.Game;

/// <summary>Changes how an encounter's site looks. Its visual's second child shows it open, its third shows progress.</summary>
public static class EncounterMarker
{
    public static SceneObject Progress(GameEntity marker) => marker.visual.gameObject.Children[2];

    /// <summary>Puts out the site's glow and takes away the arrow that points to it.</summary>
    public static void Close(GameEntity marker)
    {
        marker.isStopTracking = true;
        marker.visual.gameObject.Children[1].Active = false;
    }
}
