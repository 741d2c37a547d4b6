namespace Tarnwick.Game;

/// <summary>Whirlwinds that cross the screen from side to side.</summary>
public static class Tornadoes
{
    const float Stagger = 0.2f;
    const float RunUp = 10;

    public static void CreateVolley(SpellPart part, float count)
    {
        for (var i = 0; i < count; i++)
            part.Create(i * Stagger).AddDuration(part.Duration);
    }

    /// <summary>Launches a tornado from beyond the edge behind it, at a random height.</summary>
    /// <param name="direction">Left or right.</param>
    public static void Release(SpellPart part, GameEntity tornado, Vec3 direction)
    {
        var bounds = part.Caster.State.screenBounds;
        var height = Rng.Range(-bounds.yBound / 2, bounds.yBound / 2);
        tornado.AddDirection(direction);
        part.Launch(tornado, part.Caster.Position - direction * (bounds.xBound / 2 + RunUp) + Vec3.Up * height);
    }
}
