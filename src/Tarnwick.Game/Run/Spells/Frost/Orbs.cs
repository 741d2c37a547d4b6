namespace Tarnwick.Game;

/// <summary>Orbs that circle the hero for as long as their spell lets them.</summary>
public static class Orbs
{
    const float RadiusPerSize = 2.5f;
    const float DegreesPerSpeed = 18;

    /// <summary>Evenly spread, the first straight above the hero.</summary>
    public static void CreateRing(SpellPart part, float count)
    {
        for (var i = 0; i < count; i++)
        {
            var offset = Vec3.Up.Turned(360 / count * i) * (RadiusPerSize * part.Size);
            part.Place(part.Create(), part.Caster.Position + offset).AddDistanceToPlayer(offset);
        }
    }

    public static void Orbit(GameEntity hero, Group<GameEntity> orbs)
    {
        foreach (var orb in orbs)
        {
            var offset = orb.distanceToPlayer.value.Turned(Clock.Delta * DegreesPerSpeed * orb.speed.value);
            orb.ReplaceDistanceToPlayer(offset);
            orb.rigidbody.value.Position = hero.rigidbody.value.Position + offset.XY;
        }
    }
}
