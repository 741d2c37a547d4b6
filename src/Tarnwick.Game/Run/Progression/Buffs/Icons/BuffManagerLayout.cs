/*
 * Creates the row and its eleven hidden icons, storing each in its field while passing it on as a
 * child. The order of the arguments is the order of the icons from the left: blessings, power-ups,
 * then gear conditions, with one ring colour for all blessings and one for all conditions.
 */
namespace Tarnwick.Game;

public sealed partial class BuffManager
{
    /// <summary>A row that fills from the left, wide enough for every icon at once.</summary>
    public static BuffManager Create()
    {
        var row = new BuffManager();
        // The width of 1030 holds eleven icons of 88 and ten gaps of 6, which is 968 + 60 = 1028.
        // Another icon needs 94 more.
        new UiRect
        {
            Name = "Buffs",
            Behaviours = [row],
            Layout = new StackLayout(Axis.Horizontal, 6),
        }
            .Sized(1030, 88)
            .Aligned(Anchor.Left)
            .With(
                row.healthBlessingBuff = Buff.Create("buffs/health-blessing", Colors.Gold),
                row.speedBlessingBuff = Buff.Create("buffs/speed-blessing", Colors.Gold),
                row.damageBlessingBuff = Buff.Create("buffs/damage-blessing", Colors.Gold),
                row.berserkBuff = Buff.Create("pickups/winged-boot", Colors.Lightning),
                row.doubleDmgBuff = Buff.Create("pickups/crossed-swords", Colors.Fire),
                row.doubleXpBuff = Buff.Create("pickups/tome", Colors.Arcane),
                row.lowHpBuff = Buff.Create("buffs/low-health", Colors.Blue),
                row.highHpBuff = Buff.Create("buffs/high-health", Colors.Blue),
                row.stationaryBuff = Buff.Create("buffs/stationary", Colors.Blue),
                row.avoidanceBuff = Buff.Create("buffs/avoidance", Colors.Blue),
                row.overwhelmedBuff = Buff.Create("buffs/overwhelmed", Colors.Blue)
            );
        return row;
    }
}
