/*
 * Holds the run's tallies, each a single number on a unique GameState component, so one entity at
 * most carries it. Containers are counted in stages: spawned, opened by breaking, then collected
 * as power-ups. The last two stages each pair a total with counts by kind, so one event can belong
 * in two tallies. Nothing here adds up or resets a value; the code that raises a count by kind has
 * to keep its total in step.
 */
namespace Tarnwick.Game;

// Tallies for the saved run, the end screen, quests and analytics.

[GameState, Unique]
public sealed class GoldCollectedComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class SilverKeysCollectedComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class GoldKeysCollectedComponent : IComponent
{
    public int value;
}

/// <summary>Elites and bosses.</summary>
[GameState, Unique]
public sealed class SpecialEnemiesKilled : IComponent
{
    /// <summary>
    /// Overlaps with BossKilled: three elites and one boss give 4 here and 1 there, so elites alone
    /// are the difference, 3.
    /// </summary>
    public int value;
}

[GameState, Unique]
public sealed class BossKilled : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalDamageTaken : IComponent
{
    public float value;
}

/// <summary>By power-ups, counting only what was missing.</summary>
[GameState, Unique]
public sealed class HealthRestored : IComponent
{
    /// <summary>
    /// A power-up worth 30 adds only 10 when the hero is 10 short of full health.
    /// </summary>
    public float value;
}

[GameState, Unique]
public sealed class TotalDroppedChest : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalCollectedChest : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalSpawnedContainerComponent : IComponent
{
    /// <summary>
    /// A container that is never broken counts here but not in the opened tallies.
    /// </summary>
    public int value;
}

// Containers broken, in all and by the kind drawn.

[GameState, Unique]
public sealed class TotalOpenedContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalOpenedGoldContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalOpenedHealthContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalOpenedMagnetContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalOpenedDoubleDamageContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalOpenedBerserkContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalOpenedFreezeContainerComponent : IComponent
{
    public int value;
}

/// <summary>
/// Counts broken containers like its neighbours, although its name leaves out the word.
/// </summary>
[GameState, Unique]
public sealed class TotalOpenedDoubleXPComponent : IComponent
{
    public int value;
}

// Power-ups collected from any source, in all and by kind.

[GameState, Unique]
public sealed class TotalCollectedContainerComponent : IComponent
{
    /// <summary>
    /// Can exceed the number of opened containers, because power-ups from other sources count too.
    /// Opened minus collected is therefore not the number left lying on the ground.
    /// </summary>
    public int value;
}

[GameState, Unique]
public sealed class TotalCollectedGoldContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalCollectedHealthContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalCollectedMagnetContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalCollectedDoubleDamageContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalCollectedBerserkContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalCollectedFreezeContainerComponent : IComponent
{
    public int value;
}

[GameState, Unique]
public sealed class TotalCollectedDoubleXPComponent : IComponent
{
    public int value;
}
