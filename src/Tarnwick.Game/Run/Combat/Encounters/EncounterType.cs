namespace Tarnwick.Game;

/// <summary>What a run's map leads to. The numbers are saved.</summary>
public enum EncounterType
{
    BLESSING,
    BOSS,
    GUARDIAN,

    /// <summary>Also what a saved run stores when it has no encounter.</summary>
    count,
    none,
}
