/*
 * When an entity comes to hold enemy data, the boss flag and a view together, Execute creates an
 * active smash entity tied to it by creation index. Unless the boss belongs to an encounter, the
 * smash is placed at the centre of a cage, which RaiseCage builds on demand or hands back if one
 * already stands. The centre comes from the hero's position and not the boss's.
 */
namespace Tarnwick.Game;

/// <summary>Gives a new boss its entrance smash, and shuts the hero in a cage with a wave's boss.</summary>
public sealed class BossSpawnSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.EnemyData, GameMatcher.Boss, GameMatcher.View))
{
    public const float LandingDistance = 7;
    public const float CageRadius = 15;
    public const float EnlargedCage = 1.3f;
    public const string CageName = "BossCage";

    protected override bool Filter(GameEntity entity) => entity.hasEnemyData;

    protected override void Execute(GameEntity boss)
    {
        var smash = Game.CreateEntity();
        smash.isSpawned = true;
        smash.isEnemySkillSmash = true;
        smash.AddLinkedEntity(boss.CreationIndex);
        smash.isActive = true;
        smash.AddStartTime(Now);
        smash.AddCount(0);

        if (!boss.isBossEncounter)
            smash.AddPosition(RaiseCage().position.value);
    }

    GameEntity RaiseCage()
    {
        if (Game.isBossCage)
            return Game.bossCageEntity;

        var cage = Game.CreateEntity();
        cage.isBossCage = true;
        if (Game.hasTalentEnlarge)
            cage.AddSize(EnlargedCage);
        cage.Place(GetCageCentre(), CageName, null);
        return cage;
    }

    Vec3 GetCageCentre()
    {
        // With the hero at (2, 3) this gives (2, 10), the same x and y that BossLeap in
        // EnemySpawnSystem gives the boss, so both must go on using LandingDistance.
        var centre = Hero.position.value + Vec3.Up * LandingDistance;
        if (!Game.isWallSpawn)
            return centre;

        var cage = new Wall
        {
            HalfWidth = CageRadius,
            HalfHeight = CageRadius,
            Center = new Vec2(centre.x, centre.y),
        };
        var inside = WallUtils.PutWallInsideWall(WallUtils.GetStageBounds(Game), cage).Center;
        return new Vec3(inside.x, inside.y, 0);
    }
}
