namespace Tarnwick.Game;

/// <summary>The play time of a level that has started and not yet ended.</summary>
public sealed class CustomDuration(int levelIndex, string levelId)
{
    readonly int levelIndex = levelIndex;
    readonly string levelId = levelId;

    public float Duration { get; private set; }

    public bool IsEqual(CustomDuration other) => levelIndex == other.levelIndex && levelId == other.levelId;

    public void Tick() => Duration += Clock.Delta;
}
