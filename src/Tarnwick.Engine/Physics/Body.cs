namespace Tarnwick.Engine;

/// <summary>
/// Moves its object in the x-y plane, with the colliders on it and under it. Contacts displace a body but
/// never change its velocity, so one that was shoved does not drift on.
/// </summary>
public sealed class Body : Behaviour, IRostered
{
    int _rosterPlace = -1;

    Vec2? _destination;
    float? _heading;

    public Vec2 Velocity { get; set; }

    /// <summary>Of two bodies in each other's way, the lighter gives more ground.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>The rate, per second, at which the velocity dies away.</summary>
    public float Drag { get; set; }

    /// <summary>A kinematic body moves as it is told and nothing pushes it. It still blocks and is still hit.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The world position. Setting it is a jump that touches nothing on the way.</summary>
    [NotCopied]
    public Vec2 Position
    {
        get => new(Owner.Position.x, Owner.Position.y);
        set => Owner.Position = new(value.x, value.y, Owner.Position.z);
    }

    /// <summary>Degrees about z, anticlockwise.</summary>
    [NotCopied]
    public float Rotation
    {
        get => float.RadiansToDegrees(MathF.Atan2(Owner.Right.y, Owner.Right.x));
        set => Owner.Rotation = Quat.Euler(0, 0, value);
    }

    /// <summary>Its place in the current step's table of movers.</summary>
    internal int Slot { get; set; }

    int IRostered.RosterPlace
    {
        get => _rosterPlace;
        set => _rosterPlace = value;
    }

    /// <summary>Travels to a point during the next step, in place of its velocity, meeting what lies between.</summary>
    public void MoveTo(Vec2 destination) => _destination = destination;

    /// <summary>Turns to an angle, in degrees about z, as the next step begins: until then it keeps its rotation.</summary>
    public void TurnTo(float degrees) => _heading = degrees;

    protected override void OnEnable() => Physics.Bodies.Add(this);

    protected override void OnDisable()
    {
        Physics.Bodies.Remove(this);
        Slot = Mover.World;
        // A pooled body must not carry a move into its next life.
        (_destination, _heading) = (null, null);
    }

    /// <summary>How far the body means to go in this step. A turn asked for arrives first, before shapes are read.</summary>
    internal Vec2 TakeMove(float seconds)
    {
        if (_heading is { } heading)
        {
            Rotation = heading;
            _heading = null;
        }
        if (Drag > 0 && !IsKinematic)
            Velocity /= 1 + Drag * seconds;

        var move = _destination is { } destination ? destination - Position : Velocity * seconds;
        _destination = null;
        return move;
    }
}
