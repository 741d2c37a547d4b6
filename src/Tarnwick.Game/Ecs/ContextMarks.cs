namespace Tarnwick.Game;

/// <summary>The run's configuration.</summary>
public sealed class ConfigAttribute() : ContextAttribute("Config");

/// <summary>Things in the world: the hero, enemies, spells, pickups and their contacts.</summary>
public sealed class GameAttribute() : ContextAttribute("Game");

/// <summary>The run's bookkeeping: its clock, wave, counters and damage meters.</summary>
public sealed class GameStateAttribute() : ContextAttribute("GameState");

/// <summary>Has no components: the joystick steers the hero directly.</summary>
public sealed class InputAttribute() : ContextAttribute("Input");
