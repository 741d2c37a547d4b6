/*
 * Turns clicks, drags, wheel turns and key taps into device reports, running a frame after each so
 * that the game sees every state. Hold alone runs none.
 */
namespace Tarnwick.Playtest;

public sealed partial class GameDriver
{
    public void PointerDown(Vec2 at) => MovePointer(at, down: true);

    public void PointerUp() => MovePointer(Pointer.Position, down: false);

    public void Click(Vec2 at)
    {
        PointerDown(at);
        PointerUp();
    }

    public void Drag(Vec2 from, Vec2 to, float seconds = 0.25f)
    {
        // At least 1, which avoids dividing by zero: a drag of 0 seconds still reports both ends,
        // i = 0 and i = 1.
        var frames = Math.Max(1, Maths.RoundToInt(seconds / FrameSeconds));
        for (var i = 0; i <= frames; i++)
            PointerDown(Vec2.Lerp(from, to, (float)i / frames));
        PointerUp();
    }

    public void TurnWheel(Vec2 at, float notches)
    {
        Pointer.Report(at, down: false, notches);
        Step();
    }

    /// <summary>Holds these keys, and no others, until the next call.</summary>
    public void Hold(Keys keys) => Keyboard.Report(keys);

    public void Tap(Keys keys)
    {
        Hold(keys);
        Step();
        Hold(Keys.None);
        Step();
    }

    void MovePointer(Vec2 to, bool down)
    {
        Pointer.Report(to, down);
        Step();
    }
}
