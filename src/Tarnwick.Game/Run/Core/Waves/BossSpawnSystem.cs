namespace Tarnwick.Game;

/// <summary>Gives a new boss its entrance smash, and shuts the hero in a cage with a wave's boss.</summary>
public sealed class BossSpawnSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const float LandingDistance = 7;
    public const float CageRadius = 15;
    const float EnlargedCage = 1.3f;

    readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.EnemyData, GameMatcher.Boss, GameMatcher.View));

    protected override bool Filter(GameEntity entity) => entity.hasEnemyData;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var boss in entities)
        {
            var smash = _game.CreateEntity();
            smash.isSpawned = true;
            smash.isEnemySkillSmash = true;
            smash.AddLinkedEntity(boss.CreationIndex);
            smash.isActive = true;
            smash.AddStartTime(contexts.gameState.time.value);
            smash.AddCount(0);

            if (!boss.isBossEncounter)
                smash.AddPosition(RaiseCage().position.value);
        }
    }

    GameEntity RaiseCage()
    {
        if (_game.isBossCage)
            return _game.bossCageEntity;

        var cage = _game.CreateEntity();
        cage.isBossCage = true;
        if (_game.hasTalentEnlarge)
            cage.AddSize(EnlargedCage);
        cage.Place(GetCageCentre(), "BossCage", null);
        return cage;
    }

    Vec3 GetCageCentre()
    {
        var centre = _game.playerEntity.position.value + Vec3.Up * LandingDistance;
        if (!_game.isWallSpawn)
            return centre;

        var cage = new Wall
        {
            HalfWidth = CageRadius,
            HalfHeight = CageRadius,
            Center = new Vec2(centre.x, centre.y),
        };
        var inside = WallUtils.PutWallInsideWall(WallUtils.GetStageBounds(_game), cage).Center;
        return new Vec3(inside.x, inside.y, 0);
    }
}
