/*
 * Keeps a table of damage per second by spell name and level, rewritten on each update from the
 * game state's meter records and turned into text on request. Entries outlive their records.
 * Resetting changes only the records, so an old rate stays until a record of the same name and
 * level overwrites it.
 */
namespace Tarnwick.Game;

/// <summary>Turns the run's damage records into damage per second, by spell and level.</summary>
public sealed class DpsMeterTest : Behaviour
{
    public const string Category = "Damage per second";

    /// <summary>Outlasts a run, so that its figures can be read in the menu.</summary>
    public readonly Dictionary<string, SortedDictionary<int, float>> dpsData = [];

    readonly Group<GameStateEntity> dpsMeters = State.GetGroup(GameStateMatcher.DpsMeter);

    static GameStateContext State => Contexts.sharedInstance.gameState;

    [Option(Category, Needs.Run)]
    public void ResetDPS()
    {
        foreach (var meter in dpsMeters)
            (meter.damage.value, meter.startTime.value) = (0, State.time.value);
    }

    public string Describe() =>
        dpsData.Count == 0
            ? "Nothing has been measured yet."
            : string.Join(
                '\n',
                dpsData.Select(spell =>
                    $"<color=#ffd24a>{spell.Key}</color>\n"
                    + string.Join("   ", spell.Value.Select(rate => $"L{rate.Key + 1}: {rate.Value:0.#}"))
                )
            );

    protected override void OnUpdate()
    {
        foreach (var meter in dpsMeters)
        {
            if (!dpsData.TryGetValue(meter.name.value, out var levels))
                levels = dpsData[meter.name.value] = [];
            // A meter without an end time runs up to now: 300 damage between second 10 and second
            // 40 gives 10. An empty span gives 0, which avoids a division by zero.
            var seconds = (meter.hasEndTime ? meter.endTime.value : State.time.value) - meter.startTime.value;
            levels[meter.level.value] = seconds > 0 ? meter.damage.value / seconds : 0;
        }
    }
}
