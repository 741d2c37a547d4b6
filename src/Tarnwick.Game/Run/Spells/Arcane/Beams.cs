namespace Tarnwick.Game;

/// <summary>Beams that swing after their aim. Visual and collider both reach along their local y.</summary>
public static class Beams
{
    const float SmoothSeconds = 0.1f;
    const float NimbleSmoothSeconds = 0.05f;

    public static GameEntity Create(SpellPart part, Vec3 position, Vec3 direction)
    {
        var beam = part.CreateLasting(position);
        beam.AddRotation(-direction);
        return beam;
    }

    public static void Hold(Caster caster, GameEntity beam, Vec3 position, Vec3 direction)
    {
        var (body, visual) = (beam.rigidbody.value, beam.visual.gameObject);
        var turn = Maths.DeltaAngle(body.Rotation, AngleOf(direction));
        // An about-turn is as short either way; it goes anticlockwise.
        if (turn == -180)
            turn = 180;
        body.Rotation += turn * ShareOfTurn(caster.Game.hasRing3_2 ? NimbleSmoothSeconds : SmoothSeconds);
        beam.Follow(position);
        visual.Position = position;
        visual.Rotation = Quat.Euler(0, 0, body.Rotation);
    }

    /// <summary>The turn that lays an object's local y along a direction.</summary>
    public static float AngleOf(Vec3 direction) => (-direction).XY.Angle + 90;

    /// <summary>One critically damped step from rest.</summary>
    static float ShareOfTurn(float smoothSeconds)
    {
        var x = 2 * Clock.Delta / smoothSeconds;
        return 1 - (1 + x) / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
    }
}
