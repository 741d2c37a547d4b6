/*
 * Loads a settings file twice over, as a raw JSON document and as the typed settings, and keeps
 * both. Import lets the typed object parse a key sheet, finds which members differ from before,
 * and copies just those into the raw document, which is then saved. Whatever else the document
 * holds is carried over from the parsed file.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Playtest;

/// <summary>The settings as they are authored. Saving touches only the members that have changed.</summary>
public sealed class SettingsFile
{
    readonly string _path;
    readonly JObject _document;

    /// <param name="path">Null for the shipped settings.</param>
    public SettingsFile(string? path)
    {
        _path = path ?? Content.FullPath(VeskaFrameworkSettings.AssetPath);
        try
        {
            // Valid JSON that is not an object, such as an array, is made to fail as a
            // JsonException, so it leaves as the same ContentException, with the path, as
            // malformed JSON.
            _document = Json.Parse(File.ReadAllText(_path)) as JObject ?? throw new JsonException("not an object");
            Settings = _document.ToObject<VeskaFrameworkSettings>(Json.Authored)!;
        }
        catch (JsonException error)
        {
            throw new ContentException(_path, error.Message, error);
        }
    }

    public VeskaFrameworkSettings Settings { get; }

    /// <returns>The names of the members that the sheet has changed.</returns>
    public List<string> Import(string sheet)
    {
        // The snapshot has to be taken before parsing, which changes Settings in place. Comparing
        // with it, not with the document, keeps defaults that the file never mentioned from
        // counting as changes.
        var before = JObject.FromObject(Settings, Json.Authored);
        try
        {
            if (!Settings.ParseFromCsv(File.ReadAllText(sheet)))
                throw new ContentException(sheet, "it has no rows");
        }
        catch (FormatException error)
        {
            throw new ContentException(sheet, error.Message, error);
        }

        var changed = JObject
            .FromObject(Settings, Json.Authored)
            .Properties()
            .Where(member => !JToken.DeepEquals(member.Value, before[member.Name]))
            .ToList();
        // An existing member is found whatever its case and keeps the file's spelling, so no
        // second entry appears beside it. A member that the file lacks is added under its
        // serialized name.
        foreach (var member in changed)
            _document[_document.Property(member.Name, StringComparison.OrdinalIgnoreCase)?.Name ?? member.Name] =
                member.Value;
        if (changed.Count > 0)
            Save();
        return changed.ConvertAll(member => member.Name);
    }

    void Save()
    {
        // The whole text goes to a neighbouring file first and then replaces the old one, so a
        // write that fails halfway leaves the settings as they were.
        var draft = _path + ".new";
        File.WriteAllText(draft, _document + "\n");
        File.Move(draft, _path, overwrite: true);
    }
}
