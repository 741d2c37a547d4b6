namespace Tarnwick.Game;

/// <summary>What a shrine's blessing multiplies for the rest of the run, and how its shrine looks.</summary>
public static class Blessings
{
    public const float HealthFactor = 1.5f;
    public const float DamageFactor = 1.15f;
    public const float SpeedFactor = 1.3f;

    public static string ShrineLook(BlessingType blessing) =>
        blessing switch
        {
            BlessingType.SPEED => "SpeedBlessingShrine",
            BlessingType.LEVEL => "LevelBlessingShrine",
            BlessingType.HEALTH => "HealthBlessingShrine",
            BlessingType.DAMAGE => "DamageBlessingShrine",
            _ => "BlessingShrine",
        };
}
