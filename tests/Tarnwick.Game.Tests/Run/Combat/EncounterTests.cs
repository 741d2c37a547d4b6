/*
 * Plays map encounters through runs that are closed and reopened, with a save folder and a few
 * returned values carrying the state across. A first Isolated.Run drops an encounter's map and
 * reveals its site; later ones reopen the same stage and folder through Resume, then finish the
 * encounter or check that it stayed finished. The helper for each type takes over in a resumed run
 * with the hero 6 below the site.
 */
namespace Tarnwick.Game.Tests.Run.Combat;

public sealed class EncounterTests
{
    static bool IsDone => SaveLoadManager.instance.gameStateData.encounterDone;

    [Theory]
    [InlineData(EncounterType.BLESSING, null)]
    [InlineData(EncounterType.BLESSING, StageWallType.HORIZONTAL)]
    [InlineData(EncounterType.BOSS, null)]
    [InlineData(EncounterType.BOSS, StageWallType.VERTICAL)]
    [InlineData(EncounterType.GUARDIAN, null)]
    [InlineData(EncounterType.GUARDIAN, StageWallType.CLOSED)]
    public void An_encounter_is_found_resumed_finished_and_stays_finished(EncounterType type, StageWallType? walls)
    {
        // Created outside the isolated blocks so that it outlives each game; the three sessions
        // must share it, or there would be nothing to resume.
        using var save = new TempFolder();
        var folder = save.Path;
        var (stage, site) = Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            // A null walls value picks a stage for which FindWalls returns null, as the lifted
            // comparison makes null equal null. First throws if none of stages 1 to 9 fits.
            var stage = Enumerable.Range(1, 9).First(stage => RunOrigin.FindWalls(stage)?.StageWallType == walls);
            game.EnterRun(new() { Stage = stage });
            game.CallTruce();
            var site = game.Reveal(game.DropMap(type)).position.value;
            // Clamping with a margin of 4 must leave the site unchanged, which proves it already
            // lay inside the walls.
            Assert.Equal(site, WallUtils.KeepInside(game.World, site, 4));
            Assert.InRange(Vec3.Distance(site, game.Hero.position.value), walls == StageWallType.CLOSED ? 10 : 49, 151);
            Assert.False(game.RunState.hasEncounterWave);
            // One guardian dies before the run closes, yet BeatGuardians counts three again: a
            // half-beaten camp comes back whole.
            if (type == EncounterType.GUARDIAN)
                game.Kill(game.World.GetGroup(GameMatcher.Guardian)[0]);
            return (stage, site);
        });

        Isolated.Run(() =>
        {
            using var game = Resume(stage, folder);
            var marker = game.EncounterMarker;
            Assert.Equal((site, true, false), (marker.position.value, marker.gettingTracked, IsDone));
            game.Travel(site.XY + Vec2.Down * 6);
            if (type == EncounterType.BLESSING)
                TakeBlessing(game, marker);
            else if (type == EncounterType.BOSS)
                CallAndBeatBoss(game);
            else
                BeatGuardians(game, marker);
            Assert.True(IsDone && marker.isStopTracking);
        });

        Isolated.Run(() =>
        {
            using var game = Resume(stage, folder);
            Assert.True(IsDone && !game.EncounterMarker.gettingTracked);
            Assert.Empty(game.World.GetGroup(GameMatcher.AnyOf(GameMatcher.Guardian, GameMatcher.Boss)));
        });
    }

    [Fact]
    public void A_called_boss_comes_back_with_the_run_and_still_finishes_the_encounter()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var stage = Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            var stage = Enumerable.Range(1, 9).First(stage => RunOrigin.FindWalls(stage) is null);
            game.EnterRun(new() { Stage = stage });
            game.CallTruce();
            game.Teleport(game.Hero, game.Reveal(game.DropMap(EncounterType.BOSS)).position.value.XY);
            game.Until(() => game.World.GetGroup(GameMatcher.Boss) is [{ isUntargetable: false }], 8);
            return stage;
        });

        Isolated.Run(() =>
        {
            using var game = Resume(stage, folder);
            var bosses = game.World.GetGroup(GameMatcher.Boss);
            // Nothing calls the boss in this session, so it has to come back from the save.
            game.Until(() => bosses is [{ isUntargetable: false }], 4);
            Assert.True(bosses[0].isBossEncounter && !game.World.isBossCage);
            game.Kill(bosses[0]);
            Assert.True(IsDone);
        });
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it before the folder is opened again.
    /// </summary>
    static GameDriver Resume(int stage, string folder)
    {
        var game = GameDriver.StartRun(new() { Stage = stage, Waves = true }, new() { DataFolder = folder });
        game.CallTruce();
        game.Hero.isLevelupBlocked = true;
        game.Walk(Vec2.Left, 0.1f);
        return game;
    }

    static void TakeBlessing(GameDriver game, GameEntity shrine)
    {
        var hero = game.Hero;
        var before = Stats();
        game.Walk(Vec2.Up, 0.6f);
        // Slots follow the order of Stats and the blessing's number picks one: blessing 1 compares
        // the experience amount with its old value plus 200.
        float[] expected = [before[0] * 1.3f, before[1] + 200, before[2] * 1.5f, before[3] * 1.15f];
        var blessing = (int)shrine.blessingType.value;
        Assert.Equal(expected[blessing], Stats()[blessing], 0.01f);
        Assert.Equal(0, shrine.renderer.value.Saturation);

        float[] Stats() =>
            [
                hero.bonusMovementSpeed.value,
                hero.xpAmount.value,
                hero.maxHealth.value,
                hero.bonusDamageMultiplier.value,
            ];
    }

    static void CallAndBeatBoss(GameDriver game)
    {
        var bosses = game.World.GetGroup(GameMatcher.Boss);
        var ring = game.EncounterMarker.position.value.XY;
        game.Teleport(game.Hero, ring);
        // Two stays of 2.8 seconds, 5.6 in all, bring no boss because the hero leaves the ring in
        // between, which discards the progress. Staying on after the second brings it within 4
        // more seconds.
        game.Run(2.8f);
        game.Teleport(game.Hero, ring + Vec2.Down * 6);
        game.Step(2);
        game.Teleport(game.Hero, ring);
        game.Run(2.8f);
        Assert.Empty(bosses);

        game.Until(() => bosses.Count == 1 && !bosses[0].isUntargetable, 4);
        Assert.False(game.World.isBossCage);
        game.Kill(bosses[0]);
    }

    static void BeatGuardians(GameDriver game, GameEntity camp)
    {
        var guardians = game.World.GetGroup(GameMatcher.Guardian);
        var view = camp.visual.gameObject.Require<GuardianEncounter>();
        var chest = game.World.GetLinked(camp)!;
        game.Step(2);
        Assert.All(guardians, guardian => Assert.True(guardian.isChasing));
        // Each pass expects one active chain per living guardian, going 3, 2, 1, while the main
        // chain and camp collider hold and the chest's collider stays off. The kill shrinks the
        // group at once, so index 0 is a new guardian next time; after the third the three states
        // flip.
        for (var left = 3; left > 0; left--)
        {
            Assert.Equal((left, left), (guardians.Count, view.chains.Count(chain => chain.Active)));
            Assert.Equal(
                (true, true, false),
                (view.mainChain.Active, camp.collider.value.Enabled, chest.collider.value.Enabled)
            );
            game.Kill(guardians[0]);
        }
        Assert.Equal(
            (false, false, true),
            (view.mainChain.Active, camp.collider.value.Enabled, chest.collider.value.Enabled)
        );
    }
}
