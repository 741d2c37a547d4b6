namespace Tarnwick.Engine;

/// <summary>Where a line may end: between words, and between most Chinese and Japanese characters.</summary>
internal static class LineBreaks
{
    const string NeverFirst = " ,.!?:;%)]}…、。，．！？：；％）」』】》〉・ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    const string NeverLast = "([{（「『【《〈";

    public static bool AllowedBetween(int before, int after)
    {
        if (IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        return before == ' ' || (before == '-' && after is < '0' or > '9') || IsUnspaced(before) || IsUnspaced(after);
    }

    static bool IsIn(string set, int character) => character <= char.MaxValue && set.Contains((char)character);

    // Korean is written with spaces and reads best broken at them, so Hangul is not listed.
    static bool IsUnspaced(int character) =>
        character
            is (>= 0x2E80 and <= 0x30FF)
                or (>= 0x3400 and <= 0x9FFF)
                or (>= 0xFF00 and <= 0xFFEF)
                or (>= 0x20000 and <= 0x2FFFF);
}
