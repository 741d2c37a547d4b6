namespace Tarnwick.Game;

/// <summary>Splits comma-separated text, which has no quoting.</summary>
public static class TextAssetExtension
{
    /// <summary>A row for each line, blank ones included, as wide as the first.</summary>
    /// <exception cref="FormatException">A line has fewer cells than the first.</exception>
    public static string[,] CreateCsvMatrix(string? csv)
    {
        if (csv is null)
        {
            Log.Error("CSV File is null.");
            return new string[0, 0];
        }

        var lines = csv.Split('\n');
        var columns = lines[0].Split(',').Length;
        var matrix = new string[lines.Length, columns];
        foreach (var (row, line) in lines.Index())
        {
            var cells = line.Split(',');
            // Never quote the line: it may hold a secret key.
            if (cells.Length < columns)
                throw new FormatException($"line {row + 1} has {cells.Length} of {columns} cells");
            for (var column = 0; column < columns; column++)
                matrix[row, column] = cells[column];
        }
        return matrix;
    }
}
