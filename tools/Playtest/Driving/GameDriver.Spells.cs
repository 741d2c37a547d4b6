namespace Tarnwick.Playtest;

public sealed partial class GameDriver
{
    /// <summary>So much health that nothing a scenario casts will kill it.</summary>
    const float DummyHealth = 1e5f;

    /// <summary>Every spell that the hero can come to own, base spells first.</summary>
    public static IEnumerable<SkillType> AllSpells =>
        Enum.GetValues<SkillType>()
            .Except([
                SkillType.BOOMERANG,
                SkillType.CHAOSBOLT,
                SkillType.MAGICARROW,
                SkillType.UNMAKE,
                SkillType.count,
            ]);

    /// <summary>The first stage, with every spell unlocked.</summary>
    public static RunOptions SpellRange =>
        new()
        {
            Prepare = profile =>
            {
                while (profile.lastUnlockedStage < GameSettings.Load().chapterData.Length - 1)
                    profile.UnlockNextStage();
                profile.TryChangeCurrentStage(0);
            },
        };

    /// <summary>An empty field, and an immune hero who knows no spell but could learn any.</summary>
    /// <param name="evolvePercent">The damage of all evolutions. At 100, each one's own factors can be read off its hits.</param>
    public static GameDriver StartSpellRange(DriverOptions? options = null, int evolvePercent = 100)
    {
        LiveOpsDocuments.Publish("cloud-config", $$"""{ "evolveDamageMultiplier": {{evolvePercent}} }""");
        var driver = StartRun(SpellRange, options);
        driver.CallTruce();
        return driver;
    }

    public GameEntity SkillOf(SkillType type) =>
        SkillEntities.Find(World, SkillCatalog.SkillTypeToString(type))
        ?? throw new InvalidOperationException($"{type} is locked in this run.");

    /// <summary>Takes a base spell through its levels, or an evolution's parents through theirs and then evolves it.</summary>
    public GameEntity Learn(SkillType type, int level = CheckEvolveReadySystem.ParentLevel)
    {
        var skill = SkillOf(type);
        if (!skill.isEvolveSkill)
        {
            RaiseTo(skill, level);
            return skill;
        }
        var (first, second) = World.ParentsOf(skill);
        RaiseTo(first, level);
        RaiseTo(second, level);
        Until(() => skill.isEvolveReady);
        skill.isEvolved = true;
        Step();
        return skill;
    }

    public static float Wounds(GameEntity dummy) => dummy.maxHealth.value - dummy.health.value;

    /// <summary>What the spell's meter has counted since its last level.</summary>
    public float DamageOf(GameEntity skill) => RunState.GetEntityWithId(skill.dpsMeterId.value)!.damage.value;

    /// <summary>A spell's own projectiles that have some flags, launched or waiting, oldest first.</summary>
    public GameEntity[] ProjectilesOf(SkillType type, params Matcher<GameEntity>[] having) =>
        [
            .. World
                .GetGroup(Spell.ProjectilesOf(type, having))
                .Where(projectile => !projectile.gettingDestroyed)
                .OrderBy(projectile => projectile.CreationIndex),
        ];

    /// <summary>Runs until the spell next creates projectiles, and returns them as they are in that frame.</summary>
    public GameEntity[] NextCast(SkillType type)
    {
        var newest = ProjectilesOf(type).LastOrDefault()?.CreationIndex ?? -1;
        Until(() => Fresh().Length > 0);
        return Fresh();

        GameEntity[] Fresh() => [.. ProjectilesOf(type).Where(projectile => projectile.CreationIndex > newest)];
    }

    /// <summary>An enemy that stands still and does not die.</summary>
    public GameEntity SpawnDummy(Vec2 offset)
    {
        var dummy = SpawnEnemy("slime", offset, DummyHealth);
        dummy.ReplaceSpeed(0);
        dummy.RemoveKnockbackInfo();
        Step();
        Teleport(dummy, Hero.position.value.XY + offset);
        return dummy;
    }

    /// <summary>Always the same spiral of undying enemies around the hero.</summary>
    public void SpawnCrowd(int count = 40)
    {
        const float GoldenAngle = 137.5f;
        string[] kinds = ["slime", "mushroom", "skeleton"];
        for (var i = 0; i < count; i++)
        {
            var offset = Vec2.FromAngle(i * GoldenAngle) * MathF.Sqrt(16 + 4 * i);
            RequestEnemy(kinds[i % kinds.Length], offset, DummyHealth);
        }
        Step(2);
        // At a walk they would soon be one heap, with the hero wedged inside it.
        foreach (var enemy in Enemies)
            enemy.ReplaceSpeed(enemy.speed.value / 5);
    }

    /// <summary>Keeps the hero walking in a small circle, which some spells need and all must cope with.</summary>
    /// <param name="until">Ends it early.</param>
    public void Pace(float seconds, Func<bool>? until = null)
    {
        const float DegreesPerSecond = 140;
        for (var frame = 0; frame < seconds / FrameSeconds && until?.Invoke() != true; frame++)
            Steer(Vec2.FromAngle(RunState.time.value * DegreesPerSecond));
    }

    void RaiseTo(GameEntity skill, int level)
    {
        for (var next = skill.hasLevel ? skill.level.value + 1 : 0; next <= level; next++)
        {
            skill.ReplaceLevel(next);
            Step();
        }
    }
}
