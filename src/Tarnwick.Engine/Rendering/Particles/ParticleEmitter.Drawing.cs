using System.Numerics;

namespace Tarnwick.Engine;

// A particle's whole flight follows from its birth, so nothing is stepped from frame to frame.
public sealed partial class ParticleEmitter
{
    const int MostParticles = 512;

    // After a longer gap, or a longer leap, the path between two sightings is unknown.
    const float LongestGapSeconds = 0.25f;
    const float LongestLeap = 8;

    static readonly FloatRange Centred = new(-0.5f, 0.5f);

    // Enough of each size made ahead that a busy frame seldom lends a new array: small bursts by the hundred.
    static readonly (int Length, int Count)[] ParticlesAhead = [(8, 384), (16, 48), (32, 8), (64, 2), (128, 1)];

    // Lent while any is out, so that a fresh copy's burst takes what a spent emitter gave back.
    Particle[] _particles = [];
    int _count;
    double _emittedUntil;
    Vec3 _origin;

    // Its own dice, since emitters are drawn at the same time on several threads; each play rolls them anew.
    readonly RandomStream _dice = new(0);
    bool _burstDue;
    float _owed;
    Vec3? _lastPosition;

    internal int ParticleCount => _count;

    /// <summary>Makes the arrays that emitters borrow for their particles, so that a busy field makes none.</summary>
    internal static void ReserveParticles()
    {
        foreach (var (length, count) in ParticlesAhead)
            Lent<Particle>.Reserve(length, count);
    }

    protected internal override float Reach =>
        _count > 0 ? float.PositiveInfinity
        : _running
            ? (Radius.Max + Area.Length + Size.Max + (MathF.Abs(Speed.Max) + MathF.Abs(Rise.Max)) * Life.Max)
                * Owner.WorldScale.x
                + 1
        : 0;

    Vec3 SpaceOrigin =>
        Space switch
        {
            ParticleSpace.Local => Owner.Position,
            ParticleSpace.Custom when CustomSpace.Exists() => CustomSpace!.Position,
            _ => default,
        };

    // A custom space is another object, whose place may not be known yet.
    internal override bool Ready()
    {
        _origin = SpaceOrigin;
        return true;
    }

    /// <summary>
    /// Paints its picture ahead, off the main thread, at the largest that a particle grows to with the camera
    /// <paramref name="distance"/> above it, as <see cref="SpriteView.PaintAhead"/> does for a view.
    /// </summary>
    public void PaintAhead(float distance)
    {
        if (Camera.Main is not { } camera || Renderer.PixelsPerUnit <= 0)
            return;
        var sprite = Sprite ?? Discs.Soft;
        var width = Size.Max * Grow.Highest * MathF.Abs(Owner.WorldScale.x) * camera.Projection.UnitsAt(distance);
        var height = width * sprite.Size.y / sprite.Size.x;
        sprite.PaintAhead(DrawList.ScaleOf(sprite, width, height) * Renderer.PixelsPerUnit);
    }

    protected internal override void Draw(DrawList draw, in Projection view)
    {
        var (now, origin) = (Playhead.Seconds, _origin);
        if (_running)
            Emit(now, Owner.Position - origin);

        var particles = _particles.AsSpan(0, _count);
        var (sprite, ownScale) = (
            Sprite ?? Discs.Soft,
            Space == ParticleSpace.Local ? MathF.Abs(Owner.WorldScale.x) : 0
        );
        var alive = 0;
        foreach (ref readonly var particle in particles)
        {
            var age = (float)(now - particle.BornAt);
            if (age >= particle.Life)
                continue;
            DrawOne(
                draw,
                view,
                particle,
                sprite,
                Space == ParticleSpace.Local ? ownScale : particle.Scale,
                origin,
                age
            );
            particles[alive++] = particle;
        }
        _count = alive;
        if (alive == 0 && !_running)
            Lent<Particle>.Return(ref _particles);
    }

    /// <summary>Makes the particles that have fallen due since it was last drawn.</summary>
    void Emit(double now, Vec3 position)
    {
        var previous = _lastPosition ?? position;
        if (now - _emittedUntil > LongestGapSeconds || (position - previous).Length > LongestLeap)
            previous = position;

        if (_burstDue && now >= EmissionStart && _stoppedAt >= EmissionStart)
        {
            _burstDue = false;
            for (var i = 0; i < Burst * Quality.ParticleShare; i++)
                Add(EmissionStart, position);
        }

        var from = Math.Max(Math.Max(_emittedUntil, EmissionStart), now - Life.Max);
        var seconds = Math.Min(now, EmissionEnd) - from;
        (_emittedUntil, _lastPosition) = (now, position);
        if (seconds <= 0)
            return;
        var due = (Rate * (float)seconds + RatePerUnit * (position - previous).Length) * Quality.ParticleShare;
        for (_owed += due; _owed >= 1; _owed--)
        {
            var share = Math.Clamp(1 - (_owed - 1) / due, 0, 1);
            Add(from + seconds * share, previous + (position - previous) * share);
        }
    }

    void Add(double bornAt, Vec3 position)
    {
        if (_count >= MostParticles)
            return;
        if (_count == _particles.Length)
            Lent<Particle>.Grow(ref _particles, _count, _count + 1);
        var heading = Heading.Of(Owner, out _);
        var scale = MathF.Abs(Owner.WorldScale.x);
        var inArea = Turned(new Vector2(Area.x * Centred.Roll(_dice), Area.y * Centred.Roll(_dice)), heading) * scale;
        _particles[_count++] = new Particle
        {
            BornAt = bornAt,
            Life = Life.Roll(_dice),
            Start = position + new Vec3(inArea.X, inArea.Y, 0),
            Direction = Turned(heading, Unit(Direction + Spread * Centred.Roll(_dice))),
            Scale = scale,
            Radius = Radius.Roll(_dice),
            Speed = Speed.Roll(_dice),
            Rise = Rise.Roll(_dice),
            Size = Size.Roll(_dice),
            Angle = Angle.Roll(_dice),
            Spin = Spin.Roll(_dice),
        };
    }

    void DrawOne(
        DrawList draw,
        in Projection view,
        in Particle particle,
        Sprite sprite,
        float scale,
        Vec3 origin,
        float age
    )
    {
        var share = age / particle.Life;
        var speedLeft = Drag == 0 ? 1 : MathF.Exp(-Drag * age);
        var coasted = Drag > 0 ? (1 - speedLeft) / Drag : age;
        var direction = Swirl == 0 ? particle.Direction : Turned(particle.Direction, Unit(Swirl * age));
        var outward = direction * ((particle.Radius + particle.Speed * coasted) * scale);
        var position = origin + particle.Start + new Vec3(outward.X, outward.Y, 0);
        var lift = new Vector2(Offset.x, Offset.y + particle.Rise * coasted - Gravity * age * age / 2) * scale;

        var width = particle.Size * Grow.At(share) * scale;
        var height = width * sprite.Size.y / sprite.Size.x;
        if (!view.Sees(position, width + height + lift.Length(), out var at, out var units))
            return;

        var right = Unit(-particle.Angle - particle.Spin * age);
        if (Aligned)
        {
            var velocity =
                direction * (particle.Speed * speedLeft) + new Vector2(0, particle.Rise * speedLeft - Gravity * age);
            right = Turned(right, velocity.LengthSquared() > 1e-6f ? Vector2.Normalize(velocity) : direction);
        }
        var square =
            new Matrix3x2(width, 0, 0, height, -width * sprite.Pivot.x, -height * sprite.Pivot.y)
            * new Matrix3x2(right.X, right.Y, -right.Y, right.X, lift.X, lift.Y);
        var surface = Flat
            ? new Surface(position, Vector2.UnitX, Vector2.UnitY)
            : new Surface(new Matrix3x2(units, 0, 0, units, at.X, at.Y));
        surface.Draw(
            draw,
            view,
            sprite,
            square,
            new Paint(view.Faded(TintAt(share), Fade.At(share))) { Additive = Additive }
        );
    }

    Color TintAt(float share)
    {
        if (Colors.Length == 0)
            return StartColor;
        var place = share * (Colors.Length - 1);
        var index = (int)place;
        return StartColor * Color.Lerp(Colors[index], Colors[Math.Min(index + 1, Colors.Length - 1)], place - index);
    }

    static Vector2 Unit(float degrees)
    {
        var (y, x) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(x, y);
    }

    static Vector2 Turned(Vector2 vector, Vector2 by) =>
        new(vector.X * by.X - vector.Y * by.Y, vector.X * by.Y + vector.Y * by.X);

    readonly record struct Particle(
        double BornAt,
        float Life,
        Vec3 Start,
        Vector2 Direction,
        float Scale,
        float Radius,
        float Speed,
        float Rise,
        float Size,
        float Angle,
        float Spin
    );
}
