using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Fills a draw list with the present frame. Only a window calls it, so drawing must not change the game.</summary>
public static class Renderer
{
    const int MostAttempts = 6;

    // A figure and its shadow take eight, and a trail or a cloud of sparks many more.
    const int VerticesPerDrawable = 16;

    // Each drawing again that makes room frees rows that the last one did not use; more than this, and the frame's own
    // pictures do not fit.
    const int MostDrawings = 4 * MostAttempts;

    static readonly DrawQueue Queue = new();
    static bool _isInUse;
    static int _reservedVertices;

    /// <summary>Makes room ahead for this many drawables in the world, so that a crowd rising to that many allocates nothing.</summary>
    public static void Reserve(int drawables)
    {
        World.Current.Drawables.Reserve(drawables);
        Queue.Reserve(drawables);
        _reservedVertices = Math.Max(_reservedVertices, drawables * VerticesPerDrawable);
        ParticleEmitter.ReserveParticles();
        TrailView.ReserveMarks();
    }

    /// <summary>Real pixels to a screen unit, as the last frame was drawn; 0 before the first.</summary>
    internal static float PixelsPerUnit { get; private set; }

    /// <summary>The drawables that the last frame found in view and drew in the world.</summary>
    public static int DrawnCount => Queue.LastCount;

    /// <summary>The particles of every emitter in the world, as they were last drawn.</summary>
    public static int ParticleCount()
    {
        var particles = 0;
        foreach (var drawable in World.Current.Drawables.All)
            if (drawable is ParticleEmitter emitter)
                particles += emitter.ParticleCount;
        return particles;
    }

    /// <summary>Raised after the world is drawn, for whatever lies over it.</summary>
    public static event Action<DrawList>? DrawOverlay;

    /// <param name="patient">Whether every sprite must be sharp in this very frame, however long that takes.</param>
    public static void Draw(DrawList draw, float pixelsPerUnit, bool patient = false)
    {
        (_isInUse, PixelsPerUnit) = (true, pixelsPerUnit);
        var atlas = draw.Atlas;
        atlas.BeginFrame(patient);
        draw.ReserveVertices(_reservedVertices);
        var cleared = false;
        for (var (attempt, drawing) = (0, 0); attempt < MostAttempts && drawing < MostDrawings; drawing++)
        {
            if (drawing > 0)
                atlas.BeginDrawing();
            draw.Begin(pixelsPerUnit);
            Guarded(DrawWorld, draw);
            Guarded(DrawOverlay, draw);
            draw.End();
            if (!atlas.Overflowed)
                return;
            // The last drawing is the one shown: its pictures' pixels must stay, uploads and all.
            var last = drawing + 1 == MostDrawings;
            if (!atlas.MustStart && atlas.MakeRoom())
                continue;
            if (!atlas.MustStart && !cleared && !last)
            {
                cleared = true;
                atlas.ClearPixels();
                continue;
            }
            atlas.Start(coarser: attempt > 0);
            attempt++;
            // A capture takes its time, and paints every picture where an empty atlas would hold it.
            if (patient && !last && attempt < MostAttempts)
                atlas.ClearPixels();
        }
    }

    /// <summary>
    /// Draws a frame with only some of it, for measuring what each drawable covers: the figures and shadows of the
    /// drawables that each filter accepts, and the overlay if asked. The filters are called on several threads at once.
    /// </summary>
    public static void DrawOnly(
        DrawList draw,
        float pixelsPerUnit,
        Predicate<Drawable> figures,
        Predicate<Drawable> shadows,
        bool overlay
    )
    {
        Queue.Only = (figures, shadows);
        try
        {
            _isInUse = true;
            draw.Atlas.BeginFrame(patient: true);
            draw.Begin(pixelsPerUnit);
            Guarded(DrawWorld, draw);
            if (overlay)
                Guarded(DrawOverlay, draw);
            draw.End();
        }
        finally
        {
            Queue.Only = default;
        }
    }

    /// <summary>Readies the pictures of a tree that will appear later, in the middle of play.</summary>
    public static void Prepare(SceneObject tree)
    {
        if (!_isInUse)
            return;
        foreach (var drawable in tree.GetAllInChildren<Drawable>(includeInactive: true))
            drawable.Prepare();
    }

    static void DrawWorld(DrawList draw)
    {
        if (Camera.Main is not { } camera)
            return;
        draw.Background = camera.Background;
        Queue.Draw(World.Current.Drawables.All, null, draw, camera.Projection);
    }

    // A fault in the world must not take the buttons with it.
    static void Guarded(Action<DrawList>? pass, DrawList draw)
    {
        try
        {
            draw.Transform = Matrix3x2.Identity;
            pass?.Invoke(draw);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}

/// <summary>One world's drawables, kept in an array of their own so that the queue can share them out.</summary>
sealed class Drawables
{
    Drawable[] _drawables = new Drawable[256];
    int _count;

    public ArraySegment<Drawable> All => new(_drawables, 0, _count);

    public void Reserve(int drawables)
    {
        if (_drawables.Length < drawables)
            Array.Resize(ref _drawables, drawables);
    }

    public void Add(Drawable drawable)
    {
        if (drawable.Slot >= 0)
            return;
        if (_count == _drawables.Length)
            Array.Resize(ref _drawables, _drawables.Length * 2);
        _drawables[drawable.Slot = _count++] = drawable;
    }

    public void Remove(Drawable drawable)
    {
        if (drawable.Slot < 0)
            return;
        var last = _drawables[drawable.Slot] = _drawables[--_count];
        last.Slot = drawable.Slot;
        _drawables[_count] = null!;
        drawable.Slot = -1;
    }
}
