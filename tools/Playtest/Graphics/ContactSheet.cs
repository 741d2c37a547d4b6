/*
 * Gathers labelled cuts of screenshots and draws them onto one black PNG. Add appends a cell,
 * EndRow fills up the current row with nulls, and Save works out each cell's place from its index
 * alone, so the order of calls is the layout.
 */
using SkiaSharp;

namespace Tarnwick.Playtest;

/// <summary>Square cuts from the middle of screenshots, in labelled rows.</summary>
sealed class ContactSheet(int columns)
{
    public const int CellPixels = 200;
    const int Gap = 2;
    const int LabelPixels = 13;

    readonly List<(SKBitmap Picture, string Label)?> _cells = [];

    public void Add(SKBitmap screenshot, string label)
    {
        // ExtractSubset shares the screenshot's pixels, so the cell keeps a copy that outlives
        // both bitmaps.
        using var middle = new SKBitmap();
        var (left, top) = ((screenshot.Width - CellPixels) / 2, (screenshot.Height - CellPixels) / 2);
        screenshot.ExtractSubset(middle, SKRectI.Create(left, top, CellPixels, CellPixels));
        _cells.Add((middle.Copy(), label));
    }

    /// <summary>
    /// Does nothing at the start of a row, so calling it twice leaves no blank row.
    /// </summary>
    public void EndRow()
    {
        while (_cells.Count % columns != 0)
            _cells.Add(null);
    }

    public void Save(string file)
    {
        const int Pitch = CellPixels + Gap;
        // Rounds the rows up: 9 cells in 8 columns give (9 + 7) / 8 = 2.
        using var sheet = new SKBitmap(
            Math.Min(columns, _cells.Count) * Pitch,
            (_cells.Count + columns - 1) / columns * Pitch
        );
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), LabelPixels);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach (var (index, cell) in _cells.Index())
        {
            if (cell is not var (picture, label))
                continue;
            var (x, y) = (index % columns * Pitch, index / columns * Pitch);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
            canvas.DrawText(label, x + Gap, y + LabelPixels, SKTextAlign.Left, font, ink);
        }
        GameDriver.SavePng(sheet, file);
    }
}
