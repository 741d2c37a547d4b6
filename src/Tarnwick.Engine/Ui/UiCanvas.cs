using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>
/// A screen-sized root of widgets. Canvases stack by <see cref="Order"/>, the last shown on top among equals;
/// one inside another fills its parent and still takes its own place in the stack.
/// </summary>
public class UiCanvas : UiRect
{
    static readonly List<UiCanvas> Sorted = [];

    // The world whose screens it is among while it is active.
    World? _shownIn;

    static UiCanvas() => Renderer.DrawOverlay += DrawAll;

    public UiCanvas() => CoverScreen();

    public int Order { get; set; }

    /// <summary>The screen that its widgets were designed for; on any other, the canvas scales.</summary>
    public Vec2 ReferenceSize
    {
        get;
        set
        {
            field = value;
            CoverScreen();
        }
    } = Screen.Size;

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float Match
    {
        get;
        set
        {
            field = value;
            CoverScreen();
        }
    }

    /// <summary>When set, the canvas is drawn into this texture instead of the screen, and takes no input.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The current world's active canvases, back to front.</summary>
    public static ReadOnlySpan<UiCanvas> Showing()
    {
        Sorted.Clear();
        foreach (var canvas in World.Current.Canvases)
        {
            if (canvas.Target is not null)
                continue;
            var place = Sorted.Count;
            while (place > 0 && Sorted[place - 1].Order > canvas.Order)
                place--;
            Sorted.Insert(place, canvas);
        }
        return CollectionsMarshal.AsSpan(Sorted);
    }

    internal static void LayOutAll()
    {
        var live = World.Current.Canvases;
        for (var i = 0; i < live.Count; i++)
            live[i].UpdateLayout();
    }

    static void DrawAll(DrawList draw)
    {
        foreach (var canvas in World.Current.Canvases)
        {
            if (canvas.Target is not { } target)
                continue;
            draw.BeginTarget(target, canvas.ScreenBounds);
            canvas.DrawCanvas(draw);
            draw.EndTarget();
        }
        foreach (var canvas in Showing())
            canvas.DrawCanvas(draw);
        draw.Transform = Matrix3x2.Identity;
    }

    protected override void OnActiveChanged()
    {
        base.OnActiveChanged();
        if (IsActiveInHierarchy)
            (_shownIn = Scene!.World).Canvases.Add(this);
        else
        {
            _shownIn?.Canvases.Remove(this);
            _shownIn = null;
        }
    }

    internal override void OnWorldChanged(World world)
    {
        base.OnWorldChanged(world);
        if (_shownIn is null)
            return;
        _shownIn.Canvases.Remove(this);
        (_shownIn = world).Canvases.Add(this);
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        CoverScreen();
    }

    void DrawCanvas(DrawList draw)
    {
        var parent = Parent as UiRect;
        DrawTree(draw, parent?.ToScreen ?? Matrix3x2.Identity, parent?.Opacity ?? 1);
    }

    void CoverScreen()
    {
        if (Parent is UiRect)
        {
            LocalScale = Vec3.One;
            this.Fill();
            return;
        }
        var scale =
            MathF.Pow(Screen.Size.x / ReferenceSize.x, 1 - Match) * MathF.Pow(Screen.Size.y / ReferenceSize.y, Match);
        LocalScale = Vec3.One * scale;
        Size = Screen.Size / scale;
        AnchoredPosition = Screen.Size / 2;
    }
}
