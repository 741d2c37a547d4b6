namespace Tarnwick.Engine.Tests;

/// <summary>Turns the engine by hand, inside an isolated test.</summary>
static class Frames
{
    public const float Length = 1f / TestGame.FrameRate;

    public static void Run(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Frame.Run(Length);
    }

    public static void RunFor(float seconds) => Run(Tarnwick.Engine.Maths.RoundToInt(seconds / Length));
}
