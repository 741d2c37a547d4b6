namespace Tarnwick.Game;

/// <summary>The settings and skill data of the current run.</summary>
[Config, Unique]
public sealed class GameConfigComponent : IComponent
{
    public GameConfigData value;
}
