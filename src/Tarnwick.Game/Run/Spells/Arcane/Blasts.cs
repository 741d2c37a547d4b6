namespace Tarnwick.Game;

/// <summary>Rows of bursts that run outward from the hero.</summary>
public static class Blasts
{
    const float FirstDistance = 2.5f;
    const float SpacingPerSize = 2.6f;
    const float Stagger = 0.1f;

    public static Vec3 Aim(Caster caster) => caster.Aim(atClosest: caster.Game.hasWeapon3_1);

    /// <summary>The row is fixed at the cast, and does not follow the hero.</summary>
    public static void CreateRow(SpellPart part, Vec3 direction)
    {
        for (var i = 0; i < part.Count; i++)
        {
            var blast = part.Without(SpellFigures.Speed).Create(i * Stagger);
            blast.AddRotation(direction);
            blast.AddPosition(part.Caster.Position + direction * (i * SpacingPerSize * part.Size + FirstDistance));
        }
    }

    public static void SetOff(SpellPart part, GameEntity blast) => part.Burst(blast, blast.position.value);
}
