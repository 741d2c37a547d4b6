using System.Globalization;

namespace Tarnwick.Game;

/// <summary>Compares dotted versions piece by piece, as numbers.</summary>
public static class VeskaVersionUtils
{
    /// <returns>-1 when a is older than b, 1 when it is newer, 0 when they are equal or either is empty.</returns>
    public static int CompareVersions(string? a, string? b)
    {
        if (string.IsNullOrEmpty(a) || string.IsNullOrEmpty(b))
            return 0;
        var (piecesA, piecesB) = (VersionStringToInts(a), VersionStringToInts(b));
        return Enumerable
            .Range(0, Math.Max(piecesA.Length, piecesB.Length))
            .Select(index => VersionPiece(piecesA, index).CompareTo(VersionPiece(piecesB, index)))
            .FirstOrDefault(order => order != 0);
    }

    /// <summary>A piece that is not a number counts as 0.</summary>
    public static int[] VersionStringToInts(string version) =>
        Array.ConvertAll(
            version.Replace("_internal", "").Split('.'),
            piece => int.TryParse(piece, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? number : 0
        );

    public static int VersionPiece(IReadOnlyList<int> pieces, int index) => index < pieces.Count ? pieces[index] : 0;

    [Designed("Plain text equality of two versions, unlike the comparison piece by piece.")]
    public static bool IsEqualVersion(string a, string? b) => a.Equals(b, StringComparison.Ordinal);
}
