/*
 * Builds a snapshot of currencies, level, worn gear, blueprints and stage progress from the
 * player's data, with the language read from the preferences and the joystick from the settings.
 * Lists are packed into one text between bars, where the position tells which slot or stage a
 * value belongs to.
 */
namespace Tarnwick.Game;

/// <summary>What the player owns and has reached, as the parameters of "player_state".</summary>
static class PlayerStateReport
{
    const int ReportedStages = 10;
    /// <summary>
    /// Divisor that turns saved waves into whole per cent, rounded down: 50 waves give 50 * 100 /
    /// 90 = 55.
    /// </summary>
    const int WavesPerStage = 90;

    public static Dictionary<string, object> Of(PlayerData player, SettingsSaveData settings)
    {
        // An empty slot passes null on to Describe, which still writes five fields.
        string Worn(ItemSlot slot) => RewardReport.Describe(player.equippedGears[(int)slot]);

        return new()
        {
            ["current_hard"] = (float)player.gem,
            ["current_gold"] = (float)player.gold,
            ["current_energy"] = (float)player.energy,
            ["current_chest_key"] = $"SmallKey,{player.silverKeys.Count}|MegaKey,{player.goldKeys.Count}",
            ["character_level"] = player.level,
            ["character_xp"] = player.GetCumulativeXp(),
            ["equipped_weapon"] = Worn(ItemSlot.Weapon),
            ["equipped_suit"] = Worn(ItemSlot.Chest),
            ["equipped_glove"] = Worn(ItemSlot.Glove),
            ["equipped_boot"] = Worn(ItemSlot.Boot),
            ["equipped_ring"] = Worn(ItemSlot.Ring),
            ["equipped_pendant"] = Worn(ItemSlot.Amulet),
            ["blueprints"] = string.Join('|', player.materials.Select(material => material?.amount ?? 0)),
            ["unlocked_stages"] = PerStage(stage => stage <= player.lastUnlockedStage ? 1 : 0),
            ["completed_stages"] = PerStage(stage => stage < player.lastUnlockedStage ? 1 : 0),
            ["progress_stages"] = PerStage(stage => (player.stageProgress?[stage] ?? 0) * 100 / WavesPerStage),
            ["selected_language"] = ((LanguageCode)Prefs.GetInt(LanguageManager.PreferenceKey)).ToString(),
            ["joystick_status"] = settings.joystickDisabled ? "disabled" : "enabled",
        };
    }

    /// <summary>
    /// Writes ten entries, for stages 0 to 9. With lastUnlockedStage at 2, the unlocked list is
    /// 1|1|1|0|0|0|0|0|0|0 and the completed one 1|1|0|0|0|0|0|0|0|0.
    /// </summary>
    static string PerStage(Func<int, int> value) => string.Join('|', Enumerable.Range(0, ReportedStages).Select(value));
}
