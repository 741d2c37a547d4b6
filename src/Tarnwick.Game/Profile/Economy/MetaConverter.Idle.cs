/*
 * Prices time away by turning minutes into gameplay, that into gems, and the gems into each
 * reward, all in IdleAmount. GetIdleEarnings covers one stage and rounds to whole numbers at
 * random. The other two public methods sum over the stages where the seconds were spent and keep
 * the fractions.
 */
namespace Tarnwick.Game;

// What time away is worth. Stages are indices here.
public static partial class MetaConverter
{
    /// <summary>
    /// Applied to each of the four idle types on its own, so together they are worth the full gem
    /// value of the time. Another type would raise the total unless this share went down.
    /// </summary>
    const float IdleShareOfPlay = 0.25f;

    static readonly ItemType[] IdleTypes = [ItemType.Gold, ItemType.Material, ItemType.Xp, ItemType.Gear];

    public static RemoteRewardData GetIdleEarnings(int stage, int minutes) =>
        new()
        {
            gold = GetRandomFloatToInt(IdleAmount(ItemType.Gold, stage, minutes)),
            blueprint = GetRandomFloatToInt(IdleAmount(ItemType.Material, stage, minutes)),
            experience = GetRandomFloatToInt(IdleAmount(ItemType.Xp, stage, minutes)),
            gearCommon = GetRandomFloatToInt(IdleAmount(ItemType.Gear, stage, minutes)),
            ignoreScale = true,
        };

    /// <summary>The unrounded amounts for the seconds spent at each stage, plus what was carried over.</summary>
    public static Dictionary<ItemType, double> GetIdleEarningsFloat(
        SortedDictionary<int, double> stages,
        Dictionary<ItemType, double> remainings
    ) => IdleTypes.ToDictionary(type => type, type => remainings.GetValueOrDefault(type) + IdleTotal(type, stages));

    /// <summary>The fractions that a claim cannot pay.</summary>
    public static Dictionary<ItemType, double> GetRemainingIdleRewards(SortedDictionary<int, double> stages) =>
        IdleTypes.ToDictionary(type => type, type => (double)(IdleTotal(type, stages) % 1));

    /// <summary>
    /// Takes seconds, where IdleAmount wants minutes: 90 seconds count as 1.5. No stages give 0.
    /// </summary>
    static float IdleTotal(ItemType type, SortedDictionary<int, double> stages)
    {
        var total = 0f;
        foreach (var (stage, seconds) in stages)
            total += IdleAmount(type, stage, (float)(seconds / 60));
        return total;
    }

    /// <summary>
    /// Takes an index and adds 1 for the conversions, which count from 1. Common gear needs no
    /// stage of its own, but its gems already depend on it.
    /// </summary>
    static float IdleAmount(ItemType type, int stageIndex, float minutes)
    {
        var stage = stageIndex + 1;
        var gems = ConvertGameplayToGem(ConvertOfflineTimeToGameplay(minutes), stage) * IdleShareOfPlay;
        return type switch
        {
            ItemType.Gold => ConvertGemToGold(gems, stage),
            ItemType.Material => ConvertGemToBlueprint(gems, stage),
            ItemType.Xp => ConvertGemToXP(gems, stage),
            _ => ConvertGemToCommonGear(gems),
        };
    }
}
