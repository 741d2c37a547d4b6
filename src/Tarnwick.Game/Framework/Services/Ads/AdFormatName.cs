/*
 * Looks for a telling word anywhere in the format's text, in any letter case; null matches
 * nothing.
 */
namespace Tarnwick.Game;

/// <summary>Recognises an ad format however a mediation spells it.</summary>
public static class AdFormatName
{
    public static bool IsBanner(string? format) => Mentions(format, "banner") || Mentions(format, "leader");

    /// <summary>
    /// A name such as "rewarded_interstitial" passes both this test and IsRewarded.
    /// </summary>
    public static bool IsInterstitial(string? format) => Mentions(format, "inter");

    public static bool IsRewarded(string? format) => Mentions(format, "rewarded");

    static bool Mentions(string? format, string word) =>
        format?.Contains(word, StringComparison.OrdinalIgnoreCase) == true;
}
