namespace Tarnwick.Game;

/// <summary>The kinds of text that can float above the hero.</summary>
public static class ProcType
{
    /// <summary>A text key, shown in red.</summary>
    public const int Loss = 0;

    /// <summary>A text key, shown in green.</summary>
    public const int Gain = 1;

    /// <summary>Shown as it is, in green.</summary>
    public const int Plain = 2;
}
