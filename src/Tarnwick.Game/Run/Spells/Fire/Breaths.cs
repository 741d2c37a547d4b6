namespace Tarnwick.Game;

/// <summary>Cones of flame. Visual and collider both reach along their local y.</summary>
public static class Breaths
{
    /// <summary>The breath that a weapon's perk gives in place of the plain one.</summary>
    const string PerkBreath = "FireBreath2";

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
        breath.ReplaceRotation(-direction);
        breath.view.gameObject.Rotation = Quat.LookRotation(-direction, Vec3.Back);
        breath.visual.gameObject.Position = mouth;
        breath.rigidbody.value.Rotation = Beams.AngleOf(direction);
        breath.Follow(ground);
    }
}
