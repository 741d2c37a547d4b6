namespace Tarnwick.Engine;

/// <summary>The pointer at one moment of a press, in screen pixels.</summary>
/// <param name="Dragged">The press became a drag or slid off its widget, so it is not a click.</param>
public readonly record struct PointerEvent(Vec2 Position, Vec2 PressPosition, Vec2 Delta, bool Dragged);

/// <summary>
/// Implemented by a rectangle or one of its behaviours, which makes the rectangle catch the pointer.
/// An event goes to the nearest handler at or above the rectangle that was hit.
/// </summary>
public interface IPointerHandler;

/// <summary>The release goes to the handler that took the press, wherever the pointer is by then.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Returns false to leave the drag to a handler further up.</summary>
    bool OnDragStart(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>Notches are positive away from the player. Returns false to leave them to a handler further up.</summary>
    bool OnWheel(float notches);
}
