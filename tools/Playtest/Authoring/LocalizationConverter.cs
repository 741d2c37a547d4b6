/*
 * Reads a text file line by line, splits each into a key and an English text, and writes one
 * indented record for each to the output file. Only the English column is filled; the columns of
 * the other languages are written blank. Print does the reading and writing, while Record and
 * Column only build strings, whose indentation and line breaks are part of the format.
 */
namespace Tarnwick.Playtest;

/// <summary>Turns a list of <c>key,text</c> lines into the records file of the translation service.</summary>
public static class LocalizationConverter
{
    public const string OutputFile = "LocalizationOutput.txt";

    /// <summary>
    /// Differs from NoScreenshot only by the space at the end, so an editor that trims strings or a
    /// merge of the two would change the output.
    /// </summary>
    const string Blank = "text:";
    const string NoScreenshot = "text: ";

    static readonly string[] Targets = ["deDE", "esES", "zhCN", "zhTW", "jaJP", "koKR", "ptBR", "idID"];

    /// <returns>The number of records written.</returns>
    public static int Print(string list, string output = OutputFile)
    {
        // Splitting into at most two cells keeps later commas in the text: `greet,Hello, you`
        // gives the key `greet` and the text `Hello, you`. A line without a comma is dropped and
        // not counted, and an empty list writes an empty file.
        var records = File.ReadAllLines(list)
            .Select(line => line.Split(',', 2))
            .Where(cells => cells.Length == 2)
            .Select(cells => Record(key: cells[0], text: cells[1]))
            .ToList();
        File.WriteAllText(output, string.Concat(records));
        return records.Count;
    }

    // The odd spellings and blanks are the service's own.
    static string Record(string key, string text) =>
        $"    - recordID: {key}\n      columns:\n"
        + Column("translationState", Blank)
        + Column("jobTag", Blank)
        + Column("enUS", $"text: \"{text}\"")
        + Column("screenshot_enUS", NoScreenshot)
        + Column("Target_frFr", Blank)
        + Column("screenshot_frFR", NoScreenshot)
        + string.Concat(Targets.Select(id => Column($"Target_{id}", Blank) + Column($"screenshot_{id}", NoScreenshot)))
        + Column("trTR", Blank)
        + "      pathTag:\n";

    static string Column(string id, string line) => $"      - columnID: {id}\n        {line}\n";
}
