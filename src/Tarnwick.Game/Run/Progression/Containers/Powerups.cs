/*
 * Builds power-up entities and maps a kind to its look. CreatePowerup makes an entity, lets
 * MarkAsPowerup give it its kind and payload, then places it with the look from LookOf.
 * PowerupHitSystem later reads the same marks to choose the effect.
 */
namespace Tarnwick.Game;

/// <summary>Makes the power-ups that containers and bosses leave.</summary>
public static class Powerups
{
    public static GameEntity CreatePowerup(this GameContext game, PowerupKind kind, Vec3 position, int gold = 1)
    {
        var powerup = game.CreateEntity();
        powerup.MarkAsPowerup(kind, gold);
        powerup.Place(position, LookOf(kind), PhysicsTemplates.Powerup);
        return powerup;
    }

    public static void MarkAsPowerup(this GameEntity powerup, PowerupKind kind, int gold)
    {
        powerup.isPowerup = true;
        powerup.AddPowerupType((int)kind);
        // Gold is told by the presence of its amount rather than by a flag. For other kinds the
        // gold argument is ignored.
        if (kind == PowerupKind.Gold)
            powerup.AddGold(gold);
        powerup.isHeal = kind == PowerupKind.Heal;
        powerup.isMagnet = kind == PowerupKind.Magnet;
        powerup.isFreeze = kind == PowerupKind.Freeze;
        powerup.isBerserk = kind == PowerupKind.Berserk;
        powerup.isDoubleDamage = kind == PowerupKind.DoubleDamage;
        powerup.isDoubleXP = kind == PowerupKind.DoubleXP;
    }

    public const string GoldLook = "GoldPowerup";

    /// <summary>
    /// Freeze and undefined numbers throw, so CreatePowerup can't finish for them.
    /// </summary>
    public static string LookOf(PowerupKind kind) =>
        kind switch
        {
            PowerupKind.Gold => GoldLook,
            PowerupKind.Heal => "HealthPowerup",
            PowerupKind.Magnet => "MagnetPowerup",
            PowerupKind.Berserk => "BerserkPowerup",
            PowerupKind.DoubleDamage => "DoubleDamagePowerup",
            PowerupKind.DoubleXP => "DoubleXPPowerup",
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Nothing drops it."),
        };
}
