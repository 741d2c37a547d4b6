namespace Tarnwick.Game;

/// <summary>Beams that swing after their aim. Visual and collider both reach along their local y.</summary>
public static class Beams
{
    const float SmoothSeconds = 0.1f;
    const float NimbleSmoothSeconds = 0.05f;

    /// <summary>A beam neither flies nor answers to its skill.</summary>
    public const SpellFigures Unread = SpellFigures.Speed | SpellFigures.LinkedEntity;

    public static GameEntity Create(SpellPart part, Vec3 position, Vec3 direction)
    {
        var beam = part.CreateLasting(position);
        beam.AddRotation(-direction);
        return beam;
    }

    /// <summary>Holds a beam at a point and swings it toward a direction, turning its body at once.</summary>
    public static void Hold(Caster caster, GameEntity beam, Vec3 position, Vec3 direction)
    {
        var (body, visual) = (beam.rigidbody.value, beam.visual.gameObject);
        visual.Position = position;
        beam.Follow(position);
        var from = Heading(body);
        var turn = ShortestTurn(from, AngleOf(direction));
        body.Rotation = from + turn * ShareOfTurn(SmoothSecondsFor(caster));
        visual.Rotation = Quat.Euler(0, 0, body.Rotation);
    }

    /// <summary>
    /// Swings a beam's body toward a direction by a turn that arrives with the next physics step; its visual shows the
    /// body as it stands until then.
    /// </summary>
    /// <param name="alreadyTurned">Degrees the beam is carried round by whatever it rides on in this frame.</param>
    public static void Swing(Caster caster, GameEntity beam, Vec3 direction, float alreadyTurned = 0)
    {
        var body = beam.rigidbody.value;
        var from = Maths.Repeat(body.Rotation + alreadyTurned, 360);
        var to = from + ShortestTurn(from, AngleOf(direction));
        body.TurnTo(SmoothDamp(from, to, SmoothSecondsFor(caster)));
        beam.visual.gameObject.Rotation = Quat.Euler(0, 0, body.Rotation);
    }

    /// <summary>The turn that lays an object's local y along a direction.</summary>
    public static float AngleOf(Vec3 direction) => (-direction).XY.Angle + 90;

    /// <summary>A body's rotation about z, from 0 to 360.</summary>
    static float Heading(Body body) => Maths.Repeat(body.Rotation, 360);

    /// <summary>The signed turn from one angle to another, at most half a turn; an about-turn goes anticlockwise.</summary>
    static float ShortestTurn(float from, float to)
    {
        var turn = Math.Clamp(Maths.Repeat(to - from, 360), 0, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    static float SmoothSecondsFor(Caster caster) => caster.Game.hasRing3_2 ? NimbleSmoothSeconds : SmoothSeconds;

    /// <summary>The share of a turn that one critically damped step from rest covers.</summary>
    static float ShareOfTurn(float smoothSeconds)
    {
        var x = 2 * Clock.Delta / smoothSeconds;
        return 1 - (1 + x) / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
    }

    /// <summary>One critically damped step from rest toward a target, never past it.</summary>
    static float SmoothDamp(float current, float target, float smoothSeconds)
    {
        var omega = 2 / smoothSeconds;
        var x = omega * Clock.Delta;
        var k = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var next = target + (current - target) * (1 + omega * Clock.Delta) * k;
        return target - current > 0 == next > target ? target : next;
    }
}
