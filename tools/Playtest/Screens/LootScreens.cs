/*
 * Lays out powerups, props and gems around a player under truce, photographs them, then collects a
 * few powerups. The magnet is collected last, just before the final shot.
 */
namespace Tarnwick.Playtest;

/// <summary>Everything that can be picked up, and a magnet at work.</summary>
public sealed class LootScreens : ScreenTour
{
    static readonly string[] GemLooks = ["XP1", "XP2", "XP3", "XP4", "XP5", "XP6", "XP"];
    static readonly string[] Props = ["Key0", "Container", "Chest", "Key1"];

    protected override void Walk()
    {
        GameDriver.SkipFirstRun();
        Driver.EnterRun();
        Driver.CallTruce();

        var kinds = Enum.GetValues<PowerupKind>().Except([PowerupKind.Freeze]).ToArray();
        // A row at height 5, 3.2 apart from x = -8, so the third lies at -1.6.
        for (var i = 0; i < kinds.Length; i++)
            Driver.World.CreatePowerup(kinds[i], new Vec3(i * 3.2f - 8, 5));
        for (var i = 0; i < Props.Length; i++)
            Driver.World.CreateEntity().Place(new Vec3(i * 5 - 7.5f, 10), Props[i], null);
        // The square root keeps the gems evenly dense as the disc grows: gem 100 lies 7 from the
        // centre at (0, -12).
        for (var i = 0; i < 140; i++)
            Driver.DropGem(
                Vec2.FromAngle(i * 137.5f) * MathF.Sqrt(i) * 0.7f + new Vec2(0, -12),
                0,
                GemLooks[i % GemLooks.Length]
            );
        Shot("pickups");

        Driver.Collect(PowerupKind.DoubleDamage);
        Driver.Run(3);
        Driver.Collect(PowerupKind.Berserk);
        Driver.Collect(PowerupKind.Magnet);
        // The short wait catches the gems while they are still on their way.
        Shot("magnet", after: 0.3f);
    }
}
