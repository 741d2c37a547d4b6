namespace Tarnwick.Engine;

/// <summary>Turns the pointer's state into presses, drags and wheel turns on the widget under it.</summary>
public static class UiPointer
{
    const float DragThreshold = 20;

    // The widgets of the world that the frame began in: a world played in another's place starts with none held, and
    // the other's press waits for it.
    static Touch _touch = new();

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
        // No one aims at screens that no one sees.
        if (App.Unseen)
            return;
        _touch = World.Current.Touch;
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
        else if (_touch.Hit is not null && Pointer.Delta != Vec2.Zero)
            Move();
        if (!Pointer.IsDown)
            Release();
        if (Pointer.Wheel != 0)
            TurnWheel();
    }

    static void Press()
    {
        Release();
        _touch.PressPosition = Pointer.Position;
        _touch.HasTravelled = false;
        _touch.Hit = HitTest(Pointer.Position);
        _touch.Pressed = Nearest<IPressHandler>(_touch.Hit);
        _touch.Pressed?.Handler.OnPointerDown(Now(dragged: false));
    }

    static void Move()
    {
        if (!_touch.HasTravelled && (Pointer.Position - _touch.PressPosition).Length > DragThreshold)
        {
            _touch.HasTravelled = true;
            StartDrag();
        }
        else if (_touch.Dragging is var (rect, handler) && rect.Exists())
            handler.OnDrag(Now(dragged: true));
    }

    static void StartDrag()
    {
        _touch.Dragging = Nearest<IDragHandler>(_touch.Hit);
        while (_touch.Dragging is var (rect, handler) && !handler.OnDragStart(Now(dragged: true)))
            _touch.Dragging = Nearest<IDragHandler>(rect.Parent as UiRect);
        if (_touch.Dragging is not null)
            EndPress(dragged: true);
    }

    static void Release()
    {
        var dragging = _touch.Dragging;
        (_touch.Hit, _touch.Dragging) = (null, null);
        if (dragging is var (rect, handler) && rect.Exists())
            handler.OnDragEnd(Now(dragged: true));
        if (_touch.Pressed is var (pressed, _))
            EndPress(dragged: _touch.HasTravelled && !pressed.Contains(Pointer.Position));
    }

    static void EndPress(bool dragged)
    {
        var pressed = _touch.Pressed;
        _touch.Pressed = null;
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

    static PointerEvent Now(bool dragged) => new(Pointer.Position, _touch.PressPosition, Pointer.Delta, dragged);

    // A canvas is a layer of its own: what lands on a popup must not reach the panel that holds it.
    static (UiRect Rect, T Handler)? Nearest<T>(UiRect? from)
        where T : class, IPointerHandler
    {
        for (var rect = from; rect.Exists(); rect = rect is UiCanvas ? null : rect.Parent as UiRect)
            if (rect.Handler<T>() is { } handler)
                return rect.IsInteractable ? (rect, handler) : null;
        return null;
    }

    /// <summary>What one world's screens have of the pointer: the widget pressed or dragged, and from where.</summary>
    internal sealed class Touch
    {
        public UiRect? Hit;
        public (UiRect Rect, IPressHandler Handler)? Pressed;
        public (UiRect Rect, IDragHandler Handler)? Dragging;
        public Vec2 PressPosition;
        public bool HasTravelled;
    }
}
