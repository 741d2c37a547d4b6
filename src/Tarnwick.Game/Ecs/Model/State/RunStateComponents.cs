namespace Tarnwick.Game;

/// <summary>The run clock in seconds. It stands still while the game is paused.</summary>
[GameState, Unique, Reported(EventScope.Any)]
public sealed class TimeComponent : IComponent
{
    public float value;
}

/// <summary>The entity with the stage index and the time at which the wave began.</summary>
[GameState, Unique]
public sealed class StateComponent : IComponent;

/// <summary>The step of the first run's tutorial.</summary>
[GameState, Unique]
public sealed class TutorialComponent : IComponent
{
    public int value;
}

/// <summary>Ends the run: won, lost or given up.</summary>
[GameState, Unique, Reported(EventScope.Any)]
public sealed class GameOverComponent : IComponent
{
    public bool success;
    public bool canceled;
}

/// <summary>A revive is on offer.</summary>
[GameState, Unique, Reported(EventScope.Any)]
public sealed class ReviveComponent : IComponent
{
    public bool superRevive;
}

/// <summary>How far from the hero enemies appear.</summary>
[GameState, Unique]
public sealed class SpawnRadiusComponent : IComponent
{
    public float min;
    public float max;
}

/// <summary>The half sizes of the area around the hero that counts as on screen.</summary>
[GameState, Unique]
public sealed class ScreenBoundsComponent : IComponent
{
    public float xBound;
    public float yBound;
}

/// <summary>A floating text: type 0 is a loss and 1 a gain, both by text key; 2 shows the text as it is.</summary>
[GameState]
public sealed class ProcComponent : IComponent
{
    public int type;
    public string str;
}

/// <summary>Counts one skill's damage at one level.</summary>
[GameState]
public sealed class DpsMeterComponent : IComponent;
