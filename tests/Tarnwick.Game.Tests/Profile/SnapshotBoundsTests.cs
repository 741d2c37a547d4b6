/*
 * Checks that a saved run is read back when its numbers are ones a run can reach, and refused when
 * they are not. Resumable builds a good snapshot, a Damages entry spoils its JSON, and
 * Document.TryParse must then return null with a reason. The good snapshot has to pass by itself,
 * or the refusals would prove nothing.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Game.Tests.Profile;

public class SnapshotBoundsTests
{
    static GameStateSaveData Resumable() =>
        new()
        {
            available = true,
            stageId = 2,
            waveCount = 40,
            level = 12,
            lastLevel = 11,
            xp = 1250,
            currentHp = 0,
            maxHp = 100,
            lives = 1,
            gameTime = 600,
            survivalTime = 600,
            bossKillTime = -10,
            playerPos = new(3, -4, 0),
            activeSkills = new() { ["Fireball"] = 5 },
            currentEncounterType = EncounterType.count,
            enemyEntitySaveData = [new() { health = 10, lastActiveTime = -1 }],
            entitySaveData =
            [
                new()
                {
                    type = EntityType.XP,
                    floatParams = [5],
                    stringParams = ["Gem"],
                },
            ],
        };

    /// <summary>
    /// Maps a case name to an edit of the good snapshot. Repeated items go in front of existing
    /// ones, so their trailing commas stay valid JSON. MostEntries copies plus the enemy already
    /// there make MostEntries + 1.
    /// </summary>
    static readonly Dictionary<string, Func<JObject, string>> Damages = new()
    {
        ["ten million enemies"] = run =>
            Written(run)
                .Replace("\"enemyEntitySaveData\":[", "\"enemyEntitySaveData\":[" + Repeated("{},", 10_000_000)),
        ["one enemy too many"] = run =>
            Written(run)
                .Replace(
                    "\"enemyEntitySaveData\":[",
                    "\"enemyEntitySaveData\":[" + Repeated("{},", GameStateSaveData.MostEntries)
                ),
        ["a skill map of a million"] = run =>
            Written(run).Replace("\"activeSkills\":{", "\"activeSkills\":{" + Repeated("\"a\":1,", 1_000_000)),
        ["a negative wave"] = run => Written(run, "waveCount", -1),
        ["a stage past the last"] = run => Written(run, "stageId", PlayerData.StageCapacity),
        ["a huge level"] = run => Written(run, "level", int.MaxValue),
        ["endless experience"] = run => Written(run, "xp", float.PositiveInfinity),
        ["a hero far off the stage"] = run => Written(run, "playerXPos", 1e9f),
        ["no clock"] = run => Written(run, "gameTime", float.NaN),
        ["negative kills"] = run => Written(run, "totalKills", -5),
        ["a skill past its top level"] = run =>
        {
            run["activeSkills"]!["Fireball"] = 99;
            return Written(run);
        },
        ["an enemy with no health"] = run =>
        {
            run["enemyEntitySaveData"]![0]!["health"] = float.NaN;
            return Written(run);
        },
    };

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Fact]
    public void A_resumable_snapshot_and_a_new_one_are_read()
    {
        Assert.NotNull(Document.TryParse<GameStateSaveData>(Json.Write(Resumable()), out _));
        Assert.NotNull(Document.TryParse<GameStateSaveData>(Json.Write(new GameStateSaveData()), out _));
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_snapshot_beyond_what_a_run_can_hold_is_damaged(string damage)
    {
        // Parsed afresh for each case, because some edits change the JObject in place.
        var text = Damages[damage](JObject.Parse(Json.Write(Resumable())));
        Assert.Null(Document.TryParse<GameStateSaveData>(text, out var problem));
        // The refusal must come from a value out of bounds, not from a member reported as absent.
        Assert.DoesNotContain("incomplete", problem);
    }

    static string Written(JObject run, string member, JToken value)
    {
        run[member] = value;
        return Written(run);
    }

    /// <summary>
    /// Must stay unindented: the edits search for text such as "activeSkills":{ without spaces, and
    /// Replace would silently leave an indented snapshot undamaged.
    /// </summary>
    static string Written(JObject run) => run.ToString(Formatting.None);

    static string Repeated(string text, int times) => string.Concat(Enumerable.Repeat(text, times));
}
