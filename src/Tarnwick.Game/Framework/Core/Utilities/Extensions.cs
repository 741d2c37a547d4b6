namespace Tarnwick.Game;

/// <summary>Two odd jobs of the framework.</summary>
public static class Extensions
{
    public static void CopyToClipboard(this string str) => App.Clipboard = str;

    /// <summary>Stacks the first picture on top of the second, centred. Pixels are [row, column], row 0 at the bottom.</summary>
    [Designed("Stacks two pictures into one, centred, the second at the bottom.")]
    public static void CombineTextures(this Color[,] combinedTexture, Color[,] firstTexture2D, Color[,] secondTexture2D)
    {
        var width = Math.Max(firstTexture2D.GetLength(1), secondTexture2D.GetLength(1));
        Paste(secondTexture2D, 0);
        Paste(firstTexture2D, secondTexture2D.GetLength(0));

        void Paste(Color[,] source, int bottom)
        {
            var left = (width - source.GetLength(1)) / 2;
            for (var row = 0; row < source.GetLength(0); row++)
            for (var column = 0; column < source.GetLength(1); column++)
                combinedTexture[bottom + row, left + column] = source[row, column];
        }
    }
}
