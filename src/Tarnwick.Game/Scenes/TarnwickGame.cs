namespace Tarnwick.Game;

/// <summary>The game as a host sees it: call <see cref="Start"/> once the engine is up, then run frames.</summary>
public static class TarnwickGame
{
    public static void Start()
    {
        Template.RegisterBehaviours(typeof(TarnwickGame).Assembly);
        // TODO: register the scenes and load the first one.
    }
}
