namespace Tarnwick.Game;

/// <summary>Orbs that circle the hero for as long as their spell lets them.</summary>
public static class Orbs
{
    /// <summary>How many orbs an evolution has, whatever its parent had.</summary>
    public const int EvolvedCount = 4;

    const float RadiusPerSize = 2.5f;
    const float DegreesPerSpeed = 18;

    const SpellFigures Unread = SpellFigures.LastActiveTime | SpellFigures.LinkedEntity;

    /// <summary>Evenly spread, the first straight above the hero.</summary>
    public static void CreateRing(SpellPart part, float count, float speedFactor = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var offset = Vec3.Up.Turned(360 / count * i) * RadiusPerSize * part.Size;
            // An orb stays for good, and answers to nothing.
            var orb = part.Place(part.Without(Unread).Create(), part.Caster.Position + offset);
            orb.AddDistanceToPlayer(offset);
            orb.ReplaceSpeed(orb.speed.value * speedFactor);
        }
    }

    /// <summary>The degrees that an orb goes round in this frame.</summary>
    public static float TurnOf(GameEntity orb) => Clock.Delta * DegreesPerSpeed * orb.speed.value;

    public static void Orbit(GameEntity hero, Group<GameEntity> orbs)
    {
        foreach (var orb in orbs)
        {
            var offset = orb.distanceToPlayer.value.Turned(TurnOf(orb));
            orb.ReplaceDistanceToPlayer(offset);
            orb.rigidbody.value.Position = hero.rigidbody.value.Position + offset.XY;
        }
    }
}
