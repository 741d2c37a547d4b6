namespace Tarnwick.Game;

/// <summary>Whirlwinds that cross the screen from side to side.</summary>
public static class Tornadoes
{
    const float Stagger = 0.2f;
    const float RunUp = 10;

    /// <param name="then">Called on each tornado as it is made.</param>
    public static void CreateVolley(SpellPart part, float count, Action<GameEntity>? then = null)
    {
        for (var i = 0; i < count; i++)
        {
            var tornado = part.Create(i * Stagger);
            tornado.AddDuration(part.Duration);
            then?.Invoke(tornado);
        }
    }

    /// <summary>Launches a tornado from beyond the edge behind it, at a random height.</summary>
    public static void Release(SpellPart part, GameEntity tornado, bool fromRight)
    {
        var (hero, bounds) = (part.Caster.Position, part.Caster.State.screenBounds);
        var height = RandomHeight(bounds);
        var offset = fromRight ? bounds.xBound / 2 + RunUp : -bounds.xBound / 2 - RunUp;
        tornado.AddDirection(fromRight ? Vec3.Left : Vec3.Right);
        part.Launch(tornado, hero + new Vec3(offset, height, 0));
    }

    /// <summary>Launches a tornado from beyond the left edge, measured out from the hero.</summary>
    public static void ReleaseFromLeft(SpellPart part, GameEntity tornado)
    {
        var (hero, bounds) = (part.Caster.Position, part.Caster.State.screenBounds);
        var height = RandomHeight(bounds);
        tornado.AddDirection(Vec3.Right);
        part.Launch(tornado, new Vec3(hero.x - bounds.xBound / 2 - RunUp, hero.y + height, hero.z));
    }

    static float RandomHeight(ScreenBoundsComponent bounds) => Rng.Range(-bounds.yBound / 2, bounds.yBound / 2);
}
