namespace Tarnwick.Playtest;

public sealed partial class GameDriver
{
    /// <summary>The shots, zones and other hazards that have a flag, and are not about to be removed.</summary>
    public GameEntity[] Hazards(Matcher<GameEntity>? kind = null) =>
        [
            .. World.GetGroup(
                GameMatcher
                    .AllOf(GameMatcher.Projectile, GameMatcher.Prefab, kind ?? GameMatcher.Projectile)
                    .NoneOf(GameMatcher.Destroyed)
            ),
        ];

    /// <summary>Takes the last of an entity's health, the way a spell would.</summary>
    public void Kill(GameEntity victim)
    {
        victim.Hurt(victim.health.value);
        Step();
    }

    /// <summary>Hurries the hero to a far place, in strides short enough for the ground to keep up.</summary>
    public void Travel(Vec2 destination)
    {
        while (Vec2.Distance(Hero.position.value.XY, destination) > 0.1f)
        {
            Teleport(Hero, Hero.position.value.XY.MoveTowards(destination, 5));
            Step();
        }
    }

    /// <summary>Lands a boss that knows only one skill, and that waits for <see cref="Cast"/> to use it.</summary>
    public GameEntity LandBoss(string name, EnemySkill skill, bool caged = true)
    {
        EnemyDataSO.Load("Enemies/" + name).GetData().skills = [skill];
        var boss = SpawnEnemy(name, Vec2.Zero, configure: request => request.isBossEncounter = !caged);
        Until(() => boss.hasNextActiveTime);
        boss.ReplaceNextActiveTime(float.MaxValue);
        Run(0.3f);
        return boss;
    }

    /// <summary>Has a boss start its next skill now.</summary>
    public void Cast(GameEntity boss)
    {
        boss.ReplaceNextActiveTime(0);
        Step();
    }

    /// <summary>Makes an encounter due, and kills an enemy for the map that leads to it.</summary>
    public GameEntity DropMap(EncounterType type)
    {
        var settings = GameSettings.Load();
        foreach (var kind in new[] { settings.megaBossData, settings.guardianData })
        {
            if (!PoolManager.instance.HasPool(kind.nameStr))
                Await(PoolManager.instance.InitializeEnemyPool(kind));
        }
        GameController.instance.currentEncounter = type;
        RunState.ReplaceEncounterType(type);
        RunState.ReplaceEncounterWave(0);
        var victim = SpawnEnemy("slime", new(-4, 0));
        Step();
        Kill(victim);
        return World.GetGroup(GameMatcher.EventMap).Single();
    }

    /// <summary>Collects a map, and returns the marker of the encounter that it reveals.</summary>
    public GameEntity Reveal(GameEntity map)
    {
        Teleport(Hero, map.position.value.XY);
        Until(() => SaveLoadManager.instance.gameStateData.mapTaken && World.GetGroup(GameMatcher.EventMap).Count == 0);
        Step(2);
        return EncounterMarker;
    }

    public GameEntity EncounterMarker =>
        World
            .GetGroup(
                GameMatcher
                    .AllOf(GameMatcher.View)
                    .AnyOf(GameMatcher.BlessingShrine, GameMatcher.BossEncounter, GameMatcher.GuardianEncounter)
            )
            .Single(part => !part.isChest && !part.isBoss);
}
