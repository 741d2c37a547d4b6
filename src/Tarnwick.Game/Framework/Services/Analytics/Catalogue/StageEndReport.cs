/*
 * Turns the saved state of a run into the parameters that SendStageEndEvent completes with the
 * reward id and frame rate. Related figures are joined into one text between bars without labels,
 * so their order is part of the format. Skill lists are padded to a minimum number of entries,
 * which keeps the fields of a short list in place.
 */
using static Tarnwick.Game.AnalyticsText;

namespace Tarnwick.Game;

/// <summary>The figures of a finished run, as the parameters of "stage_end".</summary>
static class StageEndReport
{
    const int EvolvedSlots = 3;
    const int SkillSlots = 6;

    /// <summary>
    /// Level, wave and skill levels are saved from zero and reported from one. A maxHp of 0 is
    /// reported as "100%", which avoids dividing by it, and missing skill lists count as empty. The
    /// encounter wave is cut down to a flag: 0 stays 0 and 7 becomes 1.
    /// </summary>
    public static Dictionary<string, object> Of(int result, GameStateSaveData run) =>
        new()
        {
            ["stage_survival_time"] = run.survivalTime,
            ["stage_result"] = ResultName(result),
            ["stage_level"] = run.level + 1,
            ["stage_gold"] = run.goldCollected,
            ["stage_health"] = AnalyticsText.Of(run.maxHp == 0 ? 100 : run.currentHp / run.maxHp * 100) + "%",
            ["stage_kills"] = Join(run.totalKills, run.bossKilled),
            ["stage_taken_damage"] = run.totalDamageTaken,
            ["stage_opened_boxes"] = OpenedBoxes(run),
            ["stage_collected_boxes"] = CollectedBoxes(run),
            ["stage_collected_chests"] = Join(run.totalDroppedChest, run.totalCollectedChest),
            ["evolved_skill"] = EvolvedSkills(run.evolveSkills ?? []),
            ["active_skill_state"] = SkillLevels(run.activeSkills ?? []),
            ["passive_skill_state"] = SkillLevels(run.passiveSkills ?? []),
            ["stage_progress"] = run.waveCount + 1,
            ["total_revive_count"] = run.adReviveIndex + run.tokenReviveIndex + run.gemReviveIndex,
            ["revive_currency"] = ReviveCurrency(run),
            ["special_encounter"] = Join(
                Math.Min(run.encounterWave, 1),
                run.mapTaken ? 1 : 0,
                run.encounterTypeStr,
                run.encounterDone ? 1 : 0
            ),
        };

    /// <summary>
    /// A defeat arrives as 0 and is covered by the default, as is any value without an arm of its
    /// own.
    /// </summary>
    static string ResultName(int result) =>
        result switch
        {
            -2 => "quit",
            -1 => "cancel",
            1 => "win",
            _ => "fail",
        };

    /// <summary>
    /// The arms are tried from the top, so a run with both the ad and the token index at 1 is
    /// reported as "ad".
    /// </summary>
    static string ReviveCurrency(GameStateSaveData run) =>
        run switch
        {
            { adReviveIndex: 1 } => "ad",
            { tokenReviveIndex: 1 } => "token",
            { gemReviveIndex: 1 } => "gem",
            _ => "none",
        };

    /// <summary>
    /// CollectedBoxes lists the kinds in this same order, so the two texts can be compared entry by
    /// entry; a change to one needs the same change in the other.
    /// </summary>
    static string OpenedBoxes(GameStateSaveData run) =>
        Join(
            run.totalOpenedContainer,
            run.totalOpenedGoldContainer,
            run.totalOpenedHealthContainer,
            run.totalOpenedMagnetContainer,
            run.totalOpenedDoubleDamageContainer,
            run.totalOpenedBerserkContainer,
            run.totalOpenedFreezeContainer,
            run.totalOpenedDoubleXPContainer
        );

    static string CollectedBoxes(GameStateSaveData run) =>
        Join(
            run.totalCollectedContainer,
            run.totalCollectedGoldContainer,
            run.totalCollectedHealthContainer,
            run.totalCollectedMagnetContainer,
            run.totalCollectedDoubleDamageContainer,
            run.totalCollectedBerserkContainer,
            run.totalCollectedFreezeContainer,
            run.totalCollectedDoubleXPContainer
        );

    /// <summary>
    /// The real count comes first, then the names: a single skill "Axe" gives "1|Axe|Null|Null".
    /// </summary>
    static string EvolvedSkills(Dictionary<string, int> skills) =>
        $"{skills.Count}|{Padded([.. skills.Keys], EvolvedSlots, "Null")}";

    /// <summary>
    /// A skill "Dash" saved at 2 is written "Dash,3", followed by "Null,0" for each of the five
    /// free slots.
    /// </summary>
    static string SkillLevels(Dictionary<string, int> skills) =>
        Padded([.. skills.Select(skill => $"{skill.Key},{skill.Value + 1}")], SkillSlots, "Null,0");

    /// <summary>
    /// Fills up but does not cut: seven entries for six slots are all written. Math.Max is needed
    /// there, as Enumerable.Repeat throws on a negative count.
    /// </summary>
    static string Padded(List<string> entries, int length, string filler) =>
        string.Join('|', entries.Concat(Enumerable.Repeat(filler, Math.Max(0, length - entries.Count))));
}
