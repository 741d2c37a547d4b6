namespace Tarnwick.Game;

/// <summary>One row of a key sheet.</summary>
/// <param name="Type">Names the service.</param>
/// <param name="Data">Names the key.</param>
public readonly record struct GameKeysData(string Type, string Data, StorePlatform Platform, string Value);

/// <summary>Reads the text of a file; null stands for a file that is missing.</summary>
public abstract class VeskaParser<T>
{
    public abstract T Parse(string? asset);
}

/// <summary>Reads a key sheet: a header, then a service, a key's name, a platform and the key on each line.</summary>
public sealed class VeskaCsvParser : VeskaParser<List<GameKeysData>>
{
    const int Columns = 4;

    /// <exception cref="FormatException">The header or a row is too short.</exception>
    public override List<GameKeysData> Parse(string? asset)
    {
        var cells = TextAssetExtension.CreateCsvMatrix(asset);
        List<GameKeysData> rows = [];
        for (var row = 1; row < cells.GetLength(0); row++)
        {
            // A header alone is merely empty; only a row needs all four cells.
            if (cells.GetLength(1) < Columns)
                throw new FormatException($"the header has fewer than {Columns} cells");
            var platform = cells[row, 2].Contains("Android") ? StorePlatform.Android : StorePlatform.IPhone;
            rows.Add(new(cells[row, 0], cells[row, 1], platform, cells[row, 3].Trim('\r')));
        }
        return rows;
    }
}
