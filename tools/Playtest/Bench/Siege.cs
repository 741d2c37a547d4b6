namespace Tarnwick.Playtest;

/// <summary>A hero who cannot die, casting at a crowd that cannot either, on a field strewn with gems.</summary>
public sealed class Siege
{
    const int GemCount = 500;
    const int TopLevel = 5;
    const float Unkillable = 1e9f;

    static readonly string[] Kinds = ["slime", "mushroom", "slime", "skeleton"];

    readonly GameDriver _game;
    readonly int _enemyCount;
    readonly Group<GameEntity> _enemies;
    readonly Group<GameEntity> _gems;
    readonly RandomStream _dice = new(1);

    public Siege(GameDriver game, int enemyCount, IEnumerable<string> spells)
    {
        (_game, _enemyCount) = (game, enemyCount);
        _enemies = game.World.GetGroup(GameMatcher.EnemyData);
        _gems = game.World.GetGroup(GameMatcher.Xp);
        game.CallTruce();
        foreach (var name in spells)
            Learn(SkillEntities.Find(game.World, name) ?? throw new ArgumentException($"'{name}' is no spell."));
    }

    /// <summary>Unlocks every stage, and goes back to the first.</summary>
    public static void UnlockEverySpell(PlayerData profile)
    {
        foreach (var _ in GameSettings.Load().chapterData)
            profile.UnlockNextStage();
        profile.TryChangeCurrentStage(0);
    }

    /// <summary>Call it before each frame.</summary>
    public void Replenish()
    {
        while (_enemies.Count < _enemyCount)
            _game.RequestEnemy(_dice.Pick(Kinds), _dice.OnUnitCircle * _dice.Range(6f, 28f), Unkillable);
        while (_gems.Count < GemCount)
            DropGem();
    }

    void Learn(GameEntity skill)
    {
        if (!skill.isEvolveSkill)
        {
            skill.ReplaceLevel(TopLevel);
            _game.Step();
            return;
        }
        Learn(_game.World.GetEntityWithId(skill.evolveLinks.value.x)!);
        Learn(_game.World.GetEntityWithId(skill.evolveLinks.value.y)!);
        skill.isEvolved = skill.isEvolveReady = true;
    }

    /// <summary>In view, and worth nothing, so that no level-up interrupts.</summary>
    void DropGem()
    {
        var gem = _game.World.CreateEntity();
        gem.isXp = true;
        gem.AddXpAmount(0);
        gem.AddSize(1);
        var offset = new Vec2(_dice.Range(-11f, 11f), _dice.Range(-20f, 20f));
        gem.Place(_game.Hero.position.value + offset, "XP1", PhysicsTemplates.Xp);
    }
}
