namespace Tarnwick.Game;

/// <summary>Cones of flame. Visual and collider both reach along their local y.</summary>
public static class Breaths
{
    /// <summary>The breath that a weapon's perk gives in place of the plain one.</summary>
    const string PerkBreath = "FireBreath2";

    /// <summary>How far off the point lies that a breath's view looks at.</summary>
    const float SightDistance = 10000;

    static readonly string PerkPhysics = SpellKind.PhysicsOf(PerkBreath);

    /// <summary>The part with the perk's reach, if the hero has the perk.</summary>
    /// <param name="perkVisual">The visual that goes with it; null keeps the part's own.</param>
    public static SpellPart WithPerk(SpellPart part, string? perkVisual = PerkBreath) =>
        part.Caster.Game.hasWeapon2_1 ? part with { Physics = PerkPhysics, Visual = perkVisual ?? part.Visual } : part;

    /// <summary>The breaths of one cast, from the hero's head.</summary>
    public static void Exhale(SpellPart part)
    {
        for (var i = 0; i < part.Count; i++)
            Beams.Create(part, part.Caster.Head, part.Caster.Facing);
    }

    public static void HoldOnHero(Caster caster, GameEntity breath) =>
        Hold(breath, caster.Head, caster.Position, caster.Facing);

    /// <param name="mouth">Where it is seen to start.</param>
    /// <param name="ground">Where it starts to burn.</param>
    public static void Hold(GameEntity breath, Vec3 mouth, Vec3 ground, Vec3 direction)
    {
        breath.visual.gameObject.Position = mouth;
        breath.Follow(ground);
        var rotation = -direction;
        breath.ReplaceRotation(rotation);
        breath.view.gameObject.LookAt(rotation * SightDistance, Vec3.Back);
        breath.rigidbody.value.Rotation = rotation.XY.Angle + 90;
    }
}
