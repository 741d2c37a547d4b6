/*
 * Generates every stage's waves from its seed and writes one JSON array to a stage, named
 * Chapter1.json and so on, with a log line that sums up each. Line shortens a wave to the members
 * that differ from a newly made one, and the converter writes an enemy as its path instead of its
 * whole data. Writer and Defaults are shared by all the lines.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Playtest;

/// <summary>Writes out the generated waves, a line to a wave, in the form that a stage's <c>chapterWaveData</c> takes.</summary>
public static class WaveTables
{
    static readonly JsonSerializer Writer = JsonSerializer.Create(new() { Converters = [new EnemyPathConverter()] });
    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below Writer. It
    /// goes through the same serializer as the waves, so that equal members compare as equal.
    /// </summary>
    static readonly JObject Defaults = JObject.FromObject(new ChapterWaveData(), Writer);

    /// <returns>The number of stages.</returns>
    public static int WriteAll(string folder, int? seed)
    {
        var settings = GameSettings.Load();
        // The seeds must be in place before GenerateAll, which makes the waves from them. The
        // change is made to the loaded settings only and is not saved.
        foreach (var chapter in settings.chapterData)
            chapter.waveSeed = seed ?? chapter.waveSeed;
        settings.GenerateAll();

        Directory.CreateDirectory(folder);
        foreach (var (index, chapter) in settings.chapterData.Index())
        {
            var (name, waves) = ($"Chapter{index + 1}", chapter.chapterWaveData);
            var lines = string.Join(",\n  ", waves.Select(Line));
            File.WriteAllText(Path.Combine(folder, name + ".json"), $"[\n  {lines}\n]\n");

            var hordes = waves.Index().Where(wave => wave.Item.isHorde).Select(wave => wave.Index + 1);
            // Adds up all the counts of the waves that are not hordes; a horde shows in the log
            // line only by its number, counted from 1.
            var others = waves.Where(wave => !wave.isHorde).Sum(wave => wave.enemyCount.Sum());
            Log.Info($"{name}: seed {chapter.waveSeed}, hordes at {string.Join(", ", hordes)}, {others} other enemies");
        }
        return settings.chapterData.Length;
    }

    /// <summary>
    /// A member left out is one that has its default value, so a wave that matches the defaults
    /// throughout becomes `{}`.
    /// </summary>
    static string Line(ChapterWaveData wave)
    {
        var members = JObject.FromObject(wave, Writer).Properties();
        return new JObject(members.Where(member => !JToken.DeepEquals(member.Value, Defaults[member.Name]))).ToString(
            Formatting.None
        );
    }

    /// <summary>
    /// Writes `Enemies/` and the enemy's name, the form of path that EnemyDataSO.Load takes, so
    /// reading is the reverse of writing.
    /// </summary>
    sealed class EnemyPathConverter : JsonConverter<EnemyDataSO>
    {
        public override void WriteJson(JsonWriter writer, EnemyDataSO? value, JsonSerializer serializer) =>
            writer.WriteValue($"Enemies/{value!.nameStr}");

        public override EnemyDataSO ReadJson(
            JsonReader reader,
            Type objectType,
            EnemyDataSO? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) => EnemyDataSO.Load((string)reader.Value!);
    }
}
