namespace Tarnwick.Game;

/// <summary>Splits comma-separated text, which has no quoting.</summary>
public static class TextAssetExtension
{
    /// <summary>A row for each line that is not blank, as wide as the first.</summary>
    /// <exception cref="FormatException">A line has fewer cells than the first.</exception>
    public static string[,] CreateCsvMatrix(string? csv)
    {
        if (csv is null)
            Log.Error("CSV File is null.");

        var lines = (csv ?? "")
            .Split('\n')
            .Index()
            .Where(line => !string.IsNullOrWhiteSpace(line.Item))
            .Select(line => (Number: line.Index + 1, Cells: line.Item.Split(',')))
            .ToList();
        var columns = lines.Count == 0 ? 0 : lines[0].Cells.Length;
        var matrix = new string[lines.Count, columns];
        foreach (var (row, (number, cells)) in lines.Index())
        {
            // Never quote the line: it may hold a secret key.
            if (cells.Length < columns)
                throw new FormatException($"line {number} has {cells.Length} of {columns} cells");
            for (var column = 0; column < columns; column++)
                matrix[row, column] = cells[column];
        }
        return matrix;
    }
}
