/*
 * Three tours that stage fights in a real run and photograph them. Each skips the first run and
 * calls a truce before anything is put on the field. EnemyScreens gathers groups in a ring and
 * clears the field between them; BossScreens lands a boss for each skill in its table and moves
 * the hero on afterwards; EncounterScreens enters a new run for each encounter and approaches it
 * from below.
 */
namespace Tarnwick.Playtest;

/// <summary>Each kind of enemy doing what sets it apart.</summary>
public sealed class EnemyScreens : ScreenTour
{
    protected override void Walk()
    {
        GameDriver.SkipFirstRun();
        Driver.EnterRun();
        Driver.CallTruce();

        Gather("drummer", "tortoise", "wraith", "hare", "spider");
        Shot("melee", after: 1);
        Clear();
        Gather("archer", "cactus", "watcher", "necromancer");
        Shot("ranged", after: 1.65f);
        Clear();
        var fallen = Gather("bomber", "blightcap", "jellystack", "spider");
        Driver.Run(1);
        Array.ForEach(fallen, Driver.Kill);
        Shot("remains", after: 1.2f);
        Shot("blast", after: 1.38f);
        Clear();
        Gather("roller", "wasp", "fireskull");
        Shot("runners", after: 0.55f);
        Clear();

        var crowd = Gather([.. Enumerable.Repeat("skeleton", 12)]);
        Driver.Run(1.5f);
        for (var i = 0; i < crowd.Length; i++)
        {
            // The hits are 20 << i / 2, that is 20, 20, 40, 40 and so on up to 640, far below this
            // health, so the skeletons live through them.
            crowd[i].ReplaceHealth(1e6f);
            crowd[i].Hurt(20 << i / 2, isCrit: i % 3 == 0);
            // Spreads the hits over time, so the shot shows them at different ages.
            Driver.Step(2);
        }
        Driver.World.CreateEntity().isDodged = true;
        Shot("hits", after: 0.07f);
    }

    /// <summary>
    /// Spaces the kinds evenly from 60 degrees: four stand at 60, 150, 240 and 330. The result
    /// keeps the order of the names.
    /// </summary>
    GameEntity[] Gather(params string[] kinds) =>
        [.. kinds.Select((kind, i) => Driver.RequestEnemy(kind, Vec2.FromAngle(60 + 360f * i / kinds.Length) * 8.5f))];

    void Clear()
    {
        Driver.ClearField();
        Driver.Run(6);
        // The second clearing takes whatever has come onto the field during the six seconds.
        Driver.ClearField();
        Driver.Step(2);
    }
}

/// <summary>Each boss skill, as a warning and in earnest.</summary>
public sealed class BossScreens : ScreenTour
{
    /// <summary>
    /// Each moment is a wait after the shot before it, not a time since the cast, which is why a
    /// later one may be smaller.
    /// </summary>
    static readonly (string Boss, EnemySkill Skill, float[] Moments)[] Skills =
    [
        ("bone_warlord", EnemySkill.LASER, [1, 1.7f]),
        ("treant", EnemySkill.BOMBS, [1.5f, 1.13f]),
        ("bone_warlord", EnemySkill.CHARGE, [0.55f]),
        ("slime_king", EnemySkill.CIRCULARPROJECTILES, [1.8f]),
        ("bone_warlord", EnemySkill.SPLITTINGPROJECTILES, [2.4f]),
        ("slime_king", EnemySkill.SMASH, [0.7f, 0.6f]),
        ("minotaur", EnemySkill.MOVINGZONES, [1]),
        ("treant", EnemySkill.SWARM, [2.3f]),
    ];

    protected override void Walk()
    {
        GameDriver.SkipFirstRun();
        Driver.EnterRun();
        Driver.CallTruce();
        Driver.Hero.isLevelupBlocked = true;
        foreach (var (name, skill, moments) in Skills)
        {
            var boss = Driver.LandBoss(name, skill);
            Driver.Cast(boss);
            for (var i = 0; i < moments.Length; i++)
                Shot($"{skill.ToString().ToLowerInvariant()}-{i + 1}", moments[i]);

            // Its chest would stop the run if the hero touched it.
            Driver.Teleport(boss, Driver.Hero.position.value.XY + Vec2.Up * 12);
            Driver.ClearField();
            Driver.Run(3);
            Driver.Travel(Driver.Hero.position.value.XY + Vec2.Down * 45);
        }
    }
}

/// <summary>The map, and each encounter before and after.</summary>
public sealed class EncounterScreens : ScreenTour
{
    protected override void Walk()
    {
        GameDriver.SkipFirstRun();
        Approach(EncounterType.BLESSING);
        Shot("shrine");
        Driver.Walk(Vec2.Up, 0.55f);
        Shot("shrine-taken", after: 0.2f);

        Approach(EncounterType.BOSS);
        Shot("ring");
        Driver.Walk(Vec2.Up, 0.55f);
        Shot("ring-calling", after: 1.6f);
        Shot("ring-boss", after: 5);

        Approach(EncounterType.GUARDIAN);
        Shot("guardians", after: 0.1f);
        foreach (var guardian in Driver.Enemies)
            Driver.Kill(guardian);
        Shot("guardians-beaten", after: 0.2f);
    }

    /// <summary>
    /// With no game running there is nothing to leave, so the abort is skipped. The hero stops 6
    /// units below the site, which leaves the last steps to the caller's walk.
    /// </summary>
    void Approach(EncounterType type)
    {
        if (GameController.instance.Exists())
        {
            SaveLoadManager.instance.gameStateData.Abort();
            GameController.instance.LoadMainMenu();
        }
        Driver.EnterRun(new() { Stage = 1 });
        Driver.CallTruce();
        var map = Driver.DropMap(type);
        if (type == EncounterType.BLESSING)
            Shot("map", after: 1);
        var site = Driver.Reveal(map).position.value.XY;
        Driver.Run(1);
        Driver.Travel(site + Vec2.Down * 6);
    }
}
