namespace Tarnwick.Engine;

/// <summary>Turns the pointer's state into presses, drags and wheel turns on the widget under it.</summary>
public static class UiPointer
{
    const float DragThreshold = 20;

    static UiRect? _hit;
    static (UiRect Rect, IPressHandler Handler)? _pressed;
    static (UiRect Rect, IDragHandler Handler)? _dragging;
    static Vec2 _pressPosition;
    static bool _hasTravelled;

    /// <summary>Whether a press here would land on the interface instead of the world behind it.</summary>
    public static bool IsOverUi(Vec2 point) => HitTest(point) is not null;

    /// <summary>The topmost rectangle that catches the pointer at a point of the screen.</summary>
    public static UiRect? HitTest(Vec2 point)
    {
        var canvases = UiCanvas.Showing();
        for (var i = canvases.Length - 1; i >= 0; i--)
            if (canvases[i].HitTest(point) is { } hit)
                return hit;
        return null;
    }

    /// <summary>The rectangle whose handler would take a press at a point of the screen.</summary>
    public static UiRect? PressTarget(Vec2 point) => Nearest<IPressHandler>(HitTest(point))?.Rect;

    internal static void Update()
    {
        try
        {
            Dispatch();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    static void Dispatch()
    {
        if (Pointer.Pressed)
            Press();
        else if (_hit is not null && Pointer.Delta != Vec2.Zero)
            Move();
        if (!Pointer.IsDown)
            Release();
        if (Pointer.Wheel != 0)
            TurnWheel();
    }

    static void Press()
    {
        Release();
        _pressPosition = Pointer.Position;
        _hasTravelled = false;
        _hit = HitTest(Pointer.Position);
        _pressed = Nearest<IPressHandler>(_hit);
        _pressed?.Handler.OnPointerDown(Now(dragged: false));
    }

    static void Move()
    {
        if (!_hasTravelled && (Pointer.Position - _pressPosition).Length > DragThreshold)
        {
            _hasTravelled = true;
            StartDrag();
        }
        else if (_dragging is var (rect, handler) && rect.Exists())
            handler.OnDrag(Now(dragged: true));
    }

    static void StartDrag()
    {
        _dragging = Nearest<IDragHandler>(_hit);
        while (_dragging is var (rect, handler) && !handler.OnDragStart(Now(dragged: true)))
            _dragging = Nearest<IDragHandler>(rect.Parent as UiRect);
        if (_dragging is not null)
            EndPress(dragged: true);
    }

    static void Release()
    {
        var dragging = _dragging;
        (_hit, _dragging) = (null, null);
        if (dragging is var (rect, handler) && rect.Exists())
            handler.OnDragEnd(Now(dragged: true));
        if (_pressed is var (pressed, _))
            EndPress(dragged: _hasTravelled && !pressed.Contains(Pointer.Position));
    }

    static void EndPress(bool dragged)
    {
        var pressed = _pressed;
        _pressed = null;
        // A widget hidden under the finger must still hear of the release, but must not click.
        if (pressed is var (rect, handler) && rect.Exists())
            handler.OnPointerUp(Now(dragged || !rect.IsActiveInHierarchy));
    }

    static void TurnWheel()
    {
        var target = Nearest<IWheelHandler>(HitTest(Pointer.Position));
        while (target is var (rect, handler) && !handler.OnWheel(Pointer.Wheel))
            target = Nearest<IWheelHandler>(rect.Parent as UiRect);
    }

    static PointerEvent Now(bool dragged) => new(Pointer.Position, _pressPosition, Pointer.Delta, dragged);

    // A canvas is a layer of its own: what lands on a popup must not reach the panel that holds it.
    static (UiRect Rect, T Handler)? Nearest<T>(UiRect? from)
        where T : class, IPointerHandler
    {
        for (var rect = from; rect.Exists(); rect = rect is UiCanvas ? null : rect.Parent as UiRect)
            if (rect.Handler<T>() is { } handler)
                return rect.IsInteractable ? (rect, handler) : null;
        return null;
    }
}
