/*
 * Draws the quest types for one day. Two are fixed, up to one comes from the features open to the
 * player and up to one from the upgrades within reach, and a general pool fills the rest. MoveOne
 * takes each pick out of its candidates, so no type is drawn twice. The result depends on the
 * player's state as well as the day, so DailyQuestsPopup saves the quests once it has built their
 * rows.
 */
namespace Tarnwick.Game;

/// <summary>Picks a day's eight quests from those that the player can do right now.</summary>
static class QuestDraw
{
    const int QuestsPerDay = 8;

    public static List<QuestType> ForDay(int day, bool hasCollectHealth)
    {
        // Held until the method returns, because the Rng calls here and in the helpers name no
        // generator of their own. Their order matters too: adding or moving one shifts the picks
        // after it.
        using var seeded = Rng.Seeded(day);
        List<QuestType> drawn = [QuestType.PlayAStage, QuestType.SmallChestRewarded];
        MoveOne([.. FeatureQuests(PlayerData.Current)], drawn);
        MoveOne([.. UpgradeQuests(PlayerData.Current)], drawn);

        List<QuestType> pool =
        [
            QuestType.KillEnemies,
            QuestType.Revive,
            QuestType.CheckStatistics,
            QuestType.BreakBoxes,
            PickCollectQuest(hasCollectHealth),
            QuestType.CompleteWaves,
            QuestType.CompleteEvent,
            QuestType.OpenSlot,
        ];
        // Keeps the two revive quests from coming up on the same day.
        if (drawn.Contains(QuestType.ReviveWithToken))
            pool.Remove(QuestType.Revive);
        // Two to four types are drawn by now, so four to six are still needed. The pool must hold
        // at least that many, as MoveOne adds nothing from an empty list and the loop would not
        // end; it has eight, or seven without Revive.
        while (drawn.Count < QuestsPerDay)
            MoveOne(pool, drawn);
        return drawn;
    }

    static void MoveOne(List<QuestType> candidates, List<QuestType> drawn)
    {
        // With no feature or upgrade available the pick is skipped, and the pool fills its place.
        if (candidates.Count == 0)
            return;

        var index = Rng.Range(0, candidates.Count);
        drawn.Add(candidates[index]);
        candidates.RemoveAt(index);
    }

    /// <summary>
    /// Rolls 0, 1 or 2. Without health data a 2 falls through to CollectBuff, which then has two
    /// chances in three; a CollectHealth drawn then would be skipped by InitializeQuests for want
    /// of data.
    /// </summary>
    static QuestType PickCollectQuest(bool hasCollectHealth) =>
        Rng.Range(0, 3) switch
        {
            1 => QuestType.CollectMagnet,
            2 when hasCollectHealth => QuestType.CollectHealth,
            _ => QuestType.CollectBuff,
        };

    static IEnumerable<QuestType> FeatureQuests(PlayerData player)
    {
        if (player.CanGainBossRewards())
            yield return QuestType.ClaimBossReward;
        if (player.HasWatchtower())
            yield return QuestType.IdleEarnings;
        if (player.GetToken(TokenType.REVIVE) > 0)
            yield return QuestType.ReviveWithToken;
    }

    static IEnumerable<QuestType> UpgradeQuests(PlayerData player)
    {
        if (player.CanUpgradeAnyEquippedItem())
            yield return QuestType.UpgradeGear;
        if (player.CanFuseItems())
            yield return QuestType.FuseGear;
        if (player.CanSalvageGear())
            yield return QuestType.SalvageItem;
        if (player.IsPermanentUpgradeFeatureUnlocked() && player.CanBuyAnyPermanentUpgrade())
            yield return QuestType.PermanentUpgrade;
    }
}
