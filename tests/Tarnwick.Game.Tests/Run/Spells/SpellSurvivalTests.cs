/*
 * Checks that each spell the driver lists still takes effect after whatever can interrupt it. The
 * theory covers plain spells once and evolved ones once; every spell gets its own run inside one
 * shared game, and Failures yields a line for each ordeal after which Works saw nothing happen.
 * The ordeals follow one another on the same run, so each must hand the next a living hero and an
 * unpaused game.
 */
namespace Tarnwick.Game.Tests.Run.Spells;

/// <summary>Every spell in the catalogue, through everything that can interrupt it.</summary>
public sealed class SpellSurvivalTests
{
    /// <summary>Longer than any spell's cooldown.</summary>
    const float Patience = 20;

    /// <summary>
    /// Perks come last: nothing here takes them off again, so placed earlier they would colour the
    /// ordeals after them.
    /// </summary>
    static readonly (string Name, Action<GameDriver, SkillType> Inflict)[] Ordeals =
    [
        ("having no enemy", (game, _) => Empty(game)),
        ("its targets' deaths", (game, _) => Slaughter(game)),
        ("a pause", Pause),
        ("the hero's death", DieAndRevive),
        ("a resume", (game, _) => Resume(game)),
        ("a resume at the hero's death", (game, _) => ResumeDead(game)),
        ("putting on every perk", (game, _) => WearEveryPerk(game.World)),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_spell_works_again_after_every_ordeal(bool evolved) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            var spells = GameDriver.AllSpells.Where(type => SkillCatalog.IsEvolved(type) == evolved);
            // Failures is lazy, so ToList drives every spell through its whole run before the
            // assertion, and one report names all the failing pairs.
            Assert.Empty(spells.SelectMany(type => Failures(game, type)).ToList());
        });

    static IEnumerable<string> Failures(GameDriver game, SkillType type)
    {
        game.EnterRun(GameDriver.SpellRange);
        game.CallTruce();
        game.Learn(type);
        foreach (var (name, inflict) in Ordeals)
        {
            inflict(game, type);
            if (!Works(game, type))
                yield return $"{type} after {name}";
        }
        // Reached only when the caller enumerates to the end, as ToList does; the next spell's
        // EnterRun relies on the menu being loaded again.
        game.Steer(Vec2.Zero);
        SaveLoadManager.instance.gameStateData.ResetValues();
        GameController.instance.LoadMainMenu();
    }

    /// <summary>Stops at the first hit, so that the next ordeal catches the spell in the act.</summary>
    static bool Works(GameDriver game, SkillType type)
    {
        game.ClearField();
        game.SpawnCrowd(12);
        // Looked up afresh on each call, because the resume ordeals leave the run and enter it
        // again.
        var skill = game.SkillOf(type);
        var before = game.DamageOf(skill);
        game.Pace(Patience, until: HasActed);
        return HasActed();

        // The two shield spells are judged by the hero's shield; the others must push their damage
        // past the figure taken before the wait.
        bool HasActed() =>
            type is SkillType.FROSTSHIELD or SkillType.SHIELDBLAST
                ? game.Hero.hasShield
                : game.DamageOf(skill) > before;
    }

    static void Empty(GameDriver game)
    {
        game.ClearField();
        game.Pace(5);
    }

    /// <summary>One a frame, so that some die between a cast and its launch.</summary>
    static void Slaughter(GameDriver game)
    {
        foreach (
            var skill in game.World.GetGroup(
                GameMatcher.AllOf(GameMatcher.DpsMeterId).AnyOf(GameMatcher.Skill, GameMatcher.EvolveSkill)
            )
        )
            skill.ReplaceLastActiveTime(0);
        // The closest entity may be null or no longer an enemy, so the first one listed is the
        // fallback and the loop still reaches zero.
        while (game.Enemies.Count > 0)
            game.Kill(game.World.closestEnemyEntity is { isEnemy: true } closest ? closest : game.Enemies[0]);
    }

    static void Pause(GameDriver game, SkillType type)
    {
        game.Steer(Vec2.Zero);
        GameController.instance.Pause();
        // What the last moving frame set off still plays out.
        game.Step(10);
        // Damage and projectile count must match after a second of paused play, so neither a cast
        // nor a flight may go on.
        var before = Picture();
        game.Run(1);
        Assert.Equal(before, Picture());
        GameController.instance.Unpause();

        (SkillType, float, int) Picture() => (type, game.DamageOf(game.SkillOf(type)), game.ProjectilesOf(type).Length);
    }

    static void DieAndRevive(GameDriver game, SkillType type)
    {
        Die(game);
        Revive(game);
    }

    static void Die(GameDriver game)
    {
        game.Steer(Vec2.Zero);
        // Given before the health drops, since Revive waits for the run to offer a revival.
        game.Hero.ReplaceExtraLives(1);
        game.Hero.ReplaceHealth(0);
        game.Until(() => game.Hero.isDead);
    }

    static void Revive(GameDriver game)
    {
        game.Until(() => game.RunState.hasRevive);
        game.Step(2);
        InGameUIManager.instance.Revive(false);
        GameController.instance.Unpause();
        MakeImmune(game);
    }

    static void Resume(GameDriver game)
    {
        game.Steer(Vec2.Zero);
        GameController.instance.TrySave(onPause: true);
        Reenter(game);
        GameController.instance.Unpause();
        MakeImmune(game);
    }

    static void ResumeDead(GameDriver game)
    {
        // Unlike Resume, this asks for no save: the hero is already dead on leaving, and the
        // revival must be offered in the re-entered run.
        Die(game);
        Reenter(game);
        Revive(game);
    }

    static void Reenter(GameDriver game)
    {
        GameController.instance.LoadMainMenu();
        game.EnterRun();
    }

    /// <summary>
    /// Counts from the current run time, so it has to be set again after each revival or resume to
    /// keep the hero alive through later ordeals.
    /// </summary>
    static void MakeImmune(GameDriver game) => game.Hero.ReplaceInvulnerable(game.RunState.time.value, float.MaxValue);

    static void WearEveryPerk(GameContext world)
    {
        world.hasAmulet2_2 = world.hasAmulet3_1 = world.hasAmulet3_2 = world.hasAmulet4_2 = world.hasBoot4_2 = true;
        world.hasRing1_2 = world.hasRing3_2 = world.hasRing4_2 = true;
        world.hasWeapon1_1 = world.hasWeapon2_1 = world.hasWeapon3_1 = world.hasWeapon4_1 = true;
    }
}
