namespace Tarnwick.Game;

/// <summary>Burning ground, left behind by something that moves.</summary>
public static class Patches
{
    public const float Spacing = 1.5f;

    const float PerkSizeFactor = 1.65f;

    /// <summary>A patch that lies still and burns by lingering: it neither flies, pierces nor pushes.</summary>
    public static GameEntity Drop(SpellPart part, Vec3 position)
    {
        var patch = part.CreateLasting(position);
        patch.RemoveSpeed();
        patch.RemovePierceCount();
        patch.RemoveKnockback();
        if (part.Caster.Game.hasBoot4_2)
            patch.ReplaceSize(part.Size * PerkSizeFactor);
        return patch;
    }

    /// <summary>Turns a patch that a moving projectile has dropped the way the projectile went, and links it to the projectile.</summary>
    public static void LieStill(GameEntity patch, GameEntity carrier)
    {
        patch.AddDirection(carrier.direction.value);
        patch.AddInitialPosition(patch.position.value);
        patch.ReplaceLinkedEntity(carrier.id.value);
    }

    /// <summary>Drops a patch under a projectile that has come far enough from its last, to which it is then linked.</summary>
    /// <param name="lead">How far it must be from where it started, while it has no patch that still burns.</param>
    /// <returns>The patch, if one was dropped.</returns>
    public static GameEntity? LayTrail(
        SpellPart part,
        GameEntity carrier,
        float spacing = Spacing,
        float lead = Spacing
    )
    {
        var position = carrier.position.value;
        var isDue = part.Caster.Game.GetLinked(carrier) is { isFieryBoots: true } last
            ? Vec3.Distance(position, last.position.value) > spacing
            : Vec3.Distance(position, carrier.initialPosition.value) > lead;
        if (!isDue)
            return null;
        var patch = Drop(part, position);
        carrier.ReplaceLinkedEntity(patch.id.value);
        return patch;
    }
}
