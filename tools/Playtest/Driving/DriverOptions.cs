namespace Tarnwick.Playtest;

public sealed record DriverOptions
{
    /// <summary>Null for a temporary folder that goes with the driver.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Null for the content that ships.</summary>
    public string? ContentFolder { get; init; }

    public DateTimeOffset Now { get; init; } = new(2030, 3, 6, 12, 0, 0, TimeSpan.Zero);
    public int Seed { get; init; } = 1;
    public bool Debug { get; init; }

    /// <summary>Whether every frame is drawn in a window. Screenshots do not need it.</summary>
    public bool Window { get; init; }
}
