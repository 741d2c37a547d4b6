using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A shape that follows its object's transform. With no <see cref="Body"/> on or above it, it stands still.</summary>
public abstract class Collider : Behaviour, IRostered
{
    static int _lastId;
    int _rosterPlace = -1;

    /// <summary>The body on its own object, when it was last found there.</summary>
    Body? _ownBody;

    /// <summary>A trigger reports what it overlaps and blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    public Vec2 Offset { get; set; }

    /// <summary>Two colliders meet only when each of them lists the layer of the other's object.</summary>
    public LayerMask Touches { get; set; } = LayerMask.All;

    /// <summary>New each time it is enabled, so that a pooled object starts its contacts afresh; 0 while disabled.</summary>
    internal int Id { get; private set; }

    /// <summary>The last step begun when it was restored for a new life: it hears nothing of the contacts before.</summary>
    internal int RenewedInStep { get; private set; }

    /// <summary>Counts the colliders ever disabled, so that a step can tell that all that it read are still in play.</summary>
    internal static int Disabled { get; private set; }

    int IRostered.RosterPlace
    {
        get => _rosterPlace;
        set => _rosterPlace = value;
    }

    /// <summary>The body that carries it, if any.</summary>
    internal Body? FindBody()
    {
        // Most colliders sit on their body's own object. Behaviours are only ever appended, so the first body found
        // there stays the answer until it is removed.
        if (_ownBody is { IsDestroyed: false })
            return _ownBody;
        if ((_ownBody = Owner.Get<Body>()) is { } own)
            return own;
        for (var holder = Owner.Parent; holder is not null; holder = holder.Parent)
            if (holder.Get<Body>() is { } body)
                return body;
        return null;
    }

    internal Shape WorldShape()
    {
        var scale = Owner.WorldScale;
        var right = Owner.Right;
        var flat = new Vector2(right.x, right.y);
        var axis = flat.LengthSquared() > 0 ? Vector2.Normalize(flat) : Vector2.UnitX;
        var position = Owner.Position;
        var centre =
            new Vector2(position.x, position.y)
            + axis * (Offset.x * scale.x)
            + Shape.Across(axis) * (Offset.y * scale.y);
        return ShapeAt(centre, axis, new(Math.Abs(scale.x), Math.Abs(scale.y)));
    }

    private protected abstract Shape ShapeAt(Vector2 centre, Vector2 axis, Vector2 scale);

    internal override void OnRestored() => RenewedInStep = Simulation.StepsBegun;

    protected override void OnEnable()
    {
        Id = ++_lastId;
        Physics.Colliders.Add(this);
    }

    protected override void OnDisable()
    {
        Id = 0;
        Disabled++;
        Physics.Colliders.Remove(this);
    }
}

/// <summary>A circle; under an uneven scale it takes the larger of x and y.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override Shape ShapeAt(Vector2 centre, Vector2 axis, Vector2 scale) =>
        Shape.Circle(centre, Radius * Math.Max(scale.X, scale.Y));
}

/// <summary>A box that turns with its object about z.</summary>
public sealed class BoxCollider : Collider
{
    public Vec2 Size { get; set; } = new(1, 1);

    private protected override Shape ShapeAt(Vector2 centre, Vector2 axis, Vector2 scale) =>
        Shape.Box(centre, axis, new Vector2(Size.x, Size.y) * scale / 2);
}
