namespace Tarnwick.Game;

/// <summary>Rocks that fall around the hero and go on burning where they land.</summary>
public static class Meteors
{
    const float Stagger = 0.3f;
    const float UsedShareOfSector = 0.6f;
    const float FarthestInSizes = 3;

    /// <summary>The narrower crater of a meteor that rides on another projectile.</summary>
    public static readonly string RiderPhysics = SpellKind.PhysicsOf("BurningBlastMeteor");

    /// <summary>One meteor to each sector of a ring, so that a cast never lands in a heap.</summary>
    public static void CreateRing(SpellPart part)
    {
        var sector = 360 / part.Count;
        var start = Rng.Range(0f, 180f);
        for (var i = 0; i < part.Count; i++)
        {
            var angle = (start + sector * i + UsedShareOfSector * Rng.Range(0f, sector)) % 360;
            var direction = Vec3.Up.Turned(angle);
            var distance = Rng.Range(part.Size, FarthestInSizes * part.Size);
            part.Create(i * Stagger).AddPosition(part.Caster.Position + direction * distance);
        }
    }

    public static void Drop(SpellPart part, GameEntity meteor)
    {
        meteor.AddDuration(part.Duration);
        part.Launch(meteor, meteor.position.value);
    }
}
