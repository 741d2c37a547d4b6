namespace Tarnwick.Game;

/// <summary>Chooses where an encounter lies: a good walk away, and always where the hero can get to it.</summary>
public static class EncounterSite
{
    const int Nearest = 50;
    const int Farthest = 149;

    /// <summary>Room for the ring, or for the guardians at their posts.</summary>
    const float WallMargin = 7;

    public static Vec3 Pick(GameContext game)
    {
        var hero = game.playerEntity.position.value;
        var across = game.isWallSpawn ? 0 : Rng.Range(-1f, 1f);
        var along = Rng.Range(-1f, 1f);
        var runsSideways = game.hasWallHeight && !game.hasWallWidth;
        var direction = runsSideways ? new Vec3(along, across) : new Vec3(across, along);
        var offset = direction.Normalized * Rng.Range(Nearest, Farthest + 1);

        // In an arena, a hero near a wall would find it at his feet; the other side has more room.
        var ahead = WallUtils.KeepInside(game, hero + offset, WallMargin);
        var behind = WallUtils.KeepInside(game, hero - offset, WallMargin);
        var room = Vec3.Distance(hero, ahead);
        return room < Nearest - 1 && Vec3.Distance(hero, behind) > room ? behind : ahead;
    }
}
