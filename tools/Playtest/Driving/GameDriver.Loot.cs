namespace Tarnwick.Playtest;

public sealed partial class GameDriver
{
    public Group<GameEntity> Gems => World.GetGroup(GameMatcher.Xp);

    /// <summary>Lays a gem on the field with the next frame, at an offset from the hero.</summary>
    public GameEntity DropGem(Vec2 offset, float xp = 1, string look = "XP1")
    {
        var gem = World.CreateEntity();
        gem.isXp = true;
        gem.AddXpAmount(xp);
        gem.AddSize(1);
        gem.Place(Hero.position.value + offset, look, PhysicsTemplates.Xp);
        return gem;
    }

    /// <summary>Drops a power-up at the hero's feet and plays until it has taken effect.</summary>
    public void Collect(PowerupKind kind)
    {
        var before = RunState.totalCollectedContainer.value;
        World.CreatePowerup(kind, Hero.position.value);
        Until(() => RunState.totalCollectedContainer.value > before);
    }
}
