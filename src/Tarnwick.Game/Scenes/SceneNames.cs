/*
 * Keys under which TarnwickGame registers each scene's Compose method before loading Loading.
 */
namespace Tarnwick.Game;

/// <summary>The game's three scenes.</summary>
public static class SceneNames
{
    public const string Loading = "VeskaMainScene";
    public const string Menu = "UIScene";
    public const string Run = "GameScene";
}
