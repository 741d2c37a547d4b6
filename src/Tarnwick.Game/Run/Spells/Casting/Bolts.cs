namespace Tarnwick.Game;

/// <summary>Projectiles that fly straight at one of the two nearest enemies.</summary>
public static class Bolts
{
    public const float Stagger = 0.25f;
    public const float BarrageStagger = 0.15f;
    public const float BarrageVolume = 0.5f;

    const float SecondTargetRange = 8;
    const float RimPerSize = 1.25f;

    /// <summary>Launches a bolt from the hero; false while there is nobody to aim at.</summary>
    public static bool Shoot(SpellPart part, GameEntity bolt) => Shoot(part, bolt, part.Caster.Source);

    public static bool Shoot(SpellPart part, GameEntity bolt, Vec3 origin)
    {
        if (ChooseTarget(part.Caster, bolt, origin) is not { } target)
            return false;
        bolt.ReplaceDirection((target.position.value - origin).XY.Normalized);
        part.Launch(bolt, origin);
        return true;
    }

    /// <summary>Sets a bolt on the rim of something that bursts, aimed at a target or else straight outward.</summary>
    /// <param name="degrees">Its place on the rim, anticlockwise from the top.</param>
    public static void SetOnRim(GameEntity bolt, Vec3 centre, float size, float degrees, GameEntity? target = null)
    {
        var outward = Vec3.Up.Turned(degrees);
        bolt.AddPosition(centre + outward * size * RimPerSize);
        bolt.AddDirection(target is null ? outward : bolt.DirectionTo(target));
    }

    /// <summary>The bolts of a volley are created in a row, so their parity deals them out between two targets.</summary>
    public static GameEntity? ChooseTarget(Caster caster, GameEntity bolt, Vec3 origin) =>
        int.IsOddInteger(bolt.CreationIndex)
        && caster.SecondClosest is { } second
        && Vec2.Distance(second.position.value.XY, origin.XY) < SecondTargetRange
            ? second
            : caster.Closest ?? caster.SecondClosest;
}
