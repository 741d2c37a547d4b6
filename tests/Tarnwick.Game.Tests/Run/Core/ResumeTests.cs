/*
 * Saves a run, brings it back and compares what returns with what was left. Where two launches are
 * needed, they run in separate Isolated.Run calls and share a TempFolder as their DataFolder, and
 * the values to compare are returned from the first call. Disposing the first game closes its
 * window, while the tests of a killed process leave it undisposed and flush Prefs by hand. Other
 * tests hand a made-up snapshot to a single launch through Resume. The last two call SaveNew
 * directly and watch which collections it fills again while a disk write is held open.
 */
namespace Tarnwick.Game.Tests.Run.Core;

public sealed class ResumeTests
{
    [Fact]
    public void A_closed_window_resumes_where_it_was()
    {
        // The folder is declared outside both launches, so it outlives the first game and is
        // disposed only after the second has read it.
        using var save = new TempFolder();
        var folder = save.Path;
        var position = Isolated.Run(() =>
        {
            // Disposal at the end of this lambda closes the window, after the position to return
            // has been read. What is set below has to be in place by then.
            using var game = GameDriver.StartRun(new() { Stage = 2 }, new() { DataFolder = folder });
            game.CallTruce();
            game.Walk(Vec2.Up, 20);
            game.RunState.ReplaceBossKilled(2);
            game.RunState.ReplaceGoldCollected(17);
            game.Hero.ReplaceHealth(42);
            SkillEntities.Find(game.World, "Dodge")!.AddLevel(2);
            var local = Contexts.sharedInstance.CurrentChapter().t2Enemy.nameStr;
            // Health 7 under a multiplier of 100 keeps current and maximum health far apart, so an
            // elite that came back healed, or with its maximum rebuilt from the base alone, would
            // fail the last assertion.
            game.SpawnEnemy(local, new(3, 15), healthMultiplier: 100, configure: enemy => enemy.isElite = true)
                .ReplaceHealth(7);
            return game.Hero.position.value;
        });

        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Stage = 2, Waves = true }, new() { DataFolder = folder });
            Assert.Equal(0, Vec3.Distance(position, game.Hero.position.value), 0.01f);
            Assert.Equal(
                (2, 17, 42),
                (game.RunState.bossKilled.value, game.RunState.goldCollected.value, game.Hero.health.value)
            );
            Assert.Equal(2, SkillEntities.Find(game.World, "Dodge")!.level.value);
            // The walk upwards gave the hero a height of his own, so this shows that the Middle
            // entity returns to his height and not to where a fresh run would put it.
            Assert.Equal(position.y, game.World.GetGroup(GameMatcher.Middle)[0].position.value.y, 0.01f);

            // The second launch has its waves on, so other enemies may be about; the elite mark
            // picks out the saved one.
            var elite = Assert.Single(game.Enemies, enemy => enemy.isElite);
            Assert.Equal((7, 100 * elite.enemyData.value.baseHealth), (elite.health.value, elite.maxHealth.value));
        });
    }

    // A player who had cleared the last stage left a run of it unfinished, and an update has added a stage since: the
    // launch lets him into the new one, so the menu has moved on as the run resumes. The run keeps to its own stage.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_run_resumed_after_the_menu_has_moved_on_keeps_to_its_own_stage(int stage)
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            // This launch only prepares the save: no run is played. Full progress on the stage is
            // what lets the next launch move on, and the snapshot is of a run on that same stage.
            using var game = GameDriver.StartMenu(
                new()
                {
                    Stage = stage,
                    Settle = false,
                    Prepare = player =>
                    {
                        player.stageProgress![stage] = PlayerData.WavesPerStage;
                        player.Save();
                        SaveLoadManager.instance.gameStateData = new()
                        {
                            available = true,
                            stageId = stage,
                            currentHp = 100,
                            maxHp = 100,
                            currentEncounterType = EncounterType.count,
                        };
                        SaveLoadManager.instance.gameStateData.Save();
                    },
                },
                new() { DataFolder = folder }
            );
        });
        Isolated.Run(() =>
        {
            // No stage is given here, so the menu chooses its own from the saved progress. Without
            // settling, the test itself waits for the popup that offers to continue.
            using var game = GameDriver.StartMenu(new() { Settle = false }, new() { DataFolder = folder });
            game.Until(() => game.Menu.continuePopup.visualOpen);
            // The premise of the test: with stage 4 saved, the menu must stand at 5 before the run
            // resumes at 4. If both were the same, the assertions below would prove nothing.
            Assert.Equal(stage + 1, PlayerData.Current.GetCurrentStageIndex());
            game.PressLabel("ui_continue");
            game.UntilRunIsReady();
            game.CallTruce();
            Assert.Equal(stage, game.RunState.stateEntity.level.value);

            game.RunState.ReplaceGoldCollected(100);
            game.Hud.UpdateGoldText(animate: false);
            // The multiplier is taken for the run's stage, not the menu's. The cast drops the
            // fraction before formatting, so the expected text is that of a whole number.
            var gold = (int)(100 * EconomyFormulas.GetDropMultiplier(stage));
            Assert.Equal(CalcUtils.FormatNumber(gold), game.Hud.goldText.Text);

            // Marking the enemy as being destroyed stands in for a kill, and the second that
            // follows lets the experience reach the hero.
            game.SpawnEnemy("slime", new(8, 0), configure: enemy => enemy.ReplaceXpAmount(100)).gettingDestroyed = true;
            game.Run(1);
            var settings = VeskaFramework.Settings;
            // Stage 0 has a setting of its own. A run saved there while the menu stands at 1 would
            // gain the other amount if it followed the menu. For 4 and 5 the setting is the same,
            // so there the level and the gold tell the stages apart. The expected gain is the
            // setting itself, not a multiple of the enemy's 100.
            var share = stage == 0 ? settings.FirstStageDirectXpGainAmount : settings.DirectXpGainAmount;
            Assert.Equal(share, game.Hero.xpAmount.value, 1e-3f);
        });
    }

    /// <summary>
    /// The wave became active at 200 and the snapshot was taken at 206. A kill at 205 lies between
    /// them, so the boss of this wave is dead and the run ends; a kill time of -10 lies before the
    /// wave, so the boss is still owed and must appear.
    /// </summary>
    [Theory]
    [InlineData(-10, true)]
    [InlineData(205, false)]
    public void A_boss_wave_saved_without_its_boss_spawns_it_unless_it_was_killed(float bossKillTime, bool spawns) =>
        Isolated.Run(() =>
        {
            using var game = Resume(saved =>
                (saved.waveCount, saved.waveLastActiveTime, saved.gameTime, saved.bossKillTime) = (
                    89,
                    200,
                    206,
                    bossKillTime
                )
            );
            game.CallTruce();
            game.Run(4);
            // Both halves are checked together: either the boss is there and the run goes on, or
            // there is no boss and the run is over.
            Assert.Equal((spawns, !spawns), (game.Enemies.Any(enemy => enemy.isBoss), game.RunState.hasGameOver));
        });

    /// <summary>
    /// Five entries are broken in five ways, one for each expected error: a key without parameters,
    /// a gem with an unknown visual, an enemy with an unknown name, an unknown skill and a null
    /// enemy.
    /// </summary>
    [Fact]
    public void Entries_that_cannot_be_restored_are_skipped() =>
        Isolated.Run(() =>
        {
            Isolated.ExpectError("lacks one of its parameters");
            Isolated.ExpectError("no visual named 'Nothing'");
            Isolated.ExpectError("no enemy named 'nobody'");
            Isolated.ExpectError("'Juggling' does not exist");
            Isolated.ExpectError("it is empty");
            using var game = Resume(saved =>
            {
                // The valid skill is listed after the unknown one, so finding Frostbolt at level 3
                // shows that restoring went on past the failure.
                saved.activeSkills = new() { ["Juggling"] = 1, ["Frostbolt"] = 3 };
                saved.entitySaveData =
                [
                    new() { type = EntityType.Key },
                    new()
                    {
                        type = EntityType.XP,
                        stringParams = ["Nothing"],
                        floatParams = [5],
                    },
                ];
                saved.enemyEntitySaveData = [new() { enemyData = new() { nameStr = "nobody" } }, null!];
            });

            Assert.Equal(3, SkillEntities.Find(game.World, "Frostbolt")!.level.value);
            // A skipped entry must leave nothing half built: neither the key nor the gem may
            // remain as an entity.
            Assert.Empty(game.World.GetGroup(GameMatcher.AnyOf(GameMatcher.Key, GameMatcher.Xp)));
        });

    [Fact]
    public void An_entry_of_an_unknown_kind_comes_back_as_a_bare_position() =>
        Isolated.Run(() =>
        {
            using var game = Resume(saved =>
                saved.entitySaveData = [
                    new()
                    {
                        type = EntityType.PULLEDXP,
                        xPos = 4,
                        yPos = 7,
                    },
                ]
            );

            // The entry's 4 and 7 become x and y, with z at 0. Single also fails if the entry was
            // restored twice.
            var bare = Assert.Single(
                game.World.GetGroup(GameMatcher.Position),
                e => e.position.value == new Vec3(4, 7, 0)
            );
            Assert.False(bare.hasPrefab || bare.hasPhysicsPrefab);
        });

    [Fact]
    public void What_lies_about_survives_any_number_of_resumptions() =>
        Isolated.Run(() =>
        {
            // The list is compared as JSON text, so its order counts as well as its values: a
            // snapshot has to write these entries in this same sequence, with the same parameters
            // in the same places.
            List<EntitySaveData> lying =
            [
                new()
                {
                    type = EntityType.Chest,
                    xPos = 9,
                    boolParams = [true],
                },
                new()
                {
                    type = EntityType.Key,
                    xPos = -9,
                    intParams = [1],
                },
                new()
                {
                    type = EntityType.XP,
                    yPos = 9,
                    stringParams = ["XP2"],
                    floatParams = [12.5f],
                },
                new()
                {
                    type = EntityType.POWERUP,
                    yPos = -9,
                    stringParams = ["GoldPowerup"],
                    intParams = [1, 25],
                },
                new()
                {
                    type = EntityType.POWERUP,
                    yPos = -12,
                    stringParams = ["MagnetPowerup"],
                    intParams = [3],
                },
            ];
            using var game = Resume(saved => saved.entitySaveData = lying);
            // The third snapshot is written into the first one's entries and their arrays, taken back once on disk.
            for (var save = 0; save < 3; save++)
            {
                // The snapshot is only taken here; the call after it puts it on disk, which frees
                // its entries for a later round.
                GameController.instance.TrySave(onPause: true);
                Prefs.WriteChanges();

                var again = SaveLoadManager.instance.gameStateData.entitySaveData!;
                // Were the snapshot still the list handed in, the comparison below would set it
                // against itself and pass whatever had been saved.
                Assert.NotSame(lying, again);
                // The run has containers of its own, which the list above does not mention, so
                // they are left out of the comparison.
                Assert.Equal(Json.Write(lying), Json.Write(again.Where(entry => entry.type != EntityType.CONTAINER)));
            }
        });

    [Fact]
    public void A_killed_process_resumes_at_the_last_wave_even_one_that_opens_a_horde()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var horde = Isolated.Run(() =>
        {
            // Never disposed, so the game is not told that it is closing.
            var game = GameDriver.StartRun(new() { Waves = true }, new() { DataFolder = folder });
            game.CallTruce();
            var wave = Array.FindIndex(Contexts.sharedInstance.CurrentChapter().chapterWaveData, data => data.isHorde);
            // The run is put one wave short and then left to reach the horde by itself, so the
            // wave opens, and is saved, as it would be in play.
            game.RunState.ReplaceWave(wave - 1);
            game.Until(() => game.RunState.wave.value == wave);
            game.Run(1);
            // Nothing else will flush this game, as it is not closed: what has been saved so far
            // must be put on disk by hand.
            Prefs.WriteChanges();
            return wave;
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Waves = true }, new() { DataFolder = folder });
            game.Run(1);

            Assert.Equal(horde, game.RunState.wave.value);
            // The right wave number alone would not do: the horde that the wave opens with has to
            // be on the field again after the resumption.
            Assert.Contains(game.Enemies, enemy => enemy.isHorde);
        });
    }

    [Fact]
    public void A_killed_process_resumes_a_wave_that_had_only_just_begun_with_its_enemies()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var waiting = Isolated.Run(() =>
        {
            // Never disposed, so the game is not told that it is closing.
            var game = GameDriver.StartRun(new() { Waves = true }, new() { DataFolder = folder });
            game.CallTruce();
            // The wave is set to 2 and its field cleared so that the game itself begins wave 3,
            // the moment the test is about.
            game.RunState.ReplaceWave(2);
            game.Run(1);
            game.ClearField();
            game.Until(() => game.RunState.wave.value == 3);
            // Counted just as the wave begins, while its enemies still wait in the spawn pool. A
            // resumption that kept only the wave number and the enemies on the field would lose
            // them.
            var pooled = game.World.GetGroup(GameMatcher.SpawnPool).Count;
            Prefs.WriteChanges();
            return pooled;
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Waves = true }, new() { DataFolder = folder });
            game.CallTruce();
            game.Run(1);

            Assert.Equal(3, game.RunState.wave.value);
            // The count from the pool is now expected on the field. Swarm enemies are left out of
            // it, as they would upset the comparison.
            Assert.Equal(waiting, game.Enemies.Count(enemy => !enemy.isSwarm));
        });
    }

    [Fact]
    public void Every_chest_that_waits_as_the_window_closes_opens_after_it()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(options: new() { DataFolder = folder });
            // Pausing comes first, so the two chests queue up behind the pause and are still
            // unopened when the window closes.
            game.Hud.Pause();
            game.ReceiveChest(atLeastTwoSkills: true);
            game.ReceiveChest();
            game.Step(2);
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(options: new() { DataFolder = folder });
            var chestGold = (int)SaveLoadManager.instance.remoteConfigData.gameplayChestGoldEarnings;
            game.PlayChest();
            game.PlayChest();
            game.Walk(Vec2.Up, 0.1f);
            // Two chests give twice the gold of one, so a lost or repeated chest would show in the
            // sum. The game must also be running again, with nothing left to hold it.
            Assert.Equal((2 * chestGold, false), (game.RunState.goldCollected.value, GameController.instance.paused));
        });
    }

    [Fact]
    public void What_flies_to_the_hero_as_the_window_closes_reaches_him_after_it()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        const int coin = 7;
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(options: new() { DataFolder = folder });
            game.CallTruce();
            game.Hero.isLevelupBlocked = true;
            var chest = game.World.CreateEntity();
            (chest.isChest, chest.isMin2SkillChest) = (true, true);
            chest.Place(game.Hero.position.value + new Vec3(2, 0, 0), ChestSpawnSystem.Look, PhysicsTemplates.Chest);
            GameEntity[] loot =
            [
                chest,
                game.World.CreatePowerup(PowerupKind.Gold, game.Hero.position.value + new Vec3(-2, 0, 0), coin),
                game.DropGem(new Vec2(0, 2), xp: 5),
            ];
            // Waits for the moment when the three pickups are in flight together. By then they
            // have no position component, so a snapshot that looked only for placed entities would
            // miss them.
            game.Until(() => loot.All(pickup => pickup.gettingPulled && !pickup.hasPosition));
            // The pause holds the pickups short of the hero. The check below proves that none was
            // collected in this launch, so what he gains in the next one comes from the save.
            game.Hud.Pause();
            game.Step(2);
            Assert.All(loot, pickup => Assert.False(pickup.gettingDestroyed));
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(options: new() { DataFolder = folder });
            var chestGold = (int)SaveLoadManager.instance.remoteConfigData.gameplayChestGoldEarnings;
            game.PlayChest();
            game.Walk(Vec2.Up, 0.5f);
            // One chest with its gold, the coin's 7 on top, and no gem left lying: each of the
            // three pickups is accounted for once.
            Assert.Equal(
                (1, chestGold + coin, true),
                (game.RunState.totalCollectedChest.value, game.RunState.goldCollected.value, game.Gems.Count == 0)
            );
        });
    }

    [Fact]
    public void Skills_evolutions_and_their_damage_come_back_as_they_were()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var before = Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange(new() { DataFolder = folder });
            game.SpawnCrowd();
            game.Learn(SkillType.FROSTFIREBOLT);
            game.Learn(SkillType.LIGHTNINGBOLT, level: 2);
            foreach (var passive in (string[])["MaxHP", "DamageBuff", "MovementSpeed"])
                SkillEntities.Find(game.World, passive)!.AddLevel(2);
            game.Run(6);
            game.Hero.ReplaceHealth(33);
            // Emptying the field before the description is made leaves nobody to take damage
            // between it and the closing, so the totals described are those that are saved.
            game.ClearField();
            game.Step();
            // Describe takes a snapshot first, so it has to run before the totals are read from
            // the save data below.
            var described = Describe(game);
            var damages = SaveLoadManager.instance.gameStateData.skillTotalDamages!;
            // Both totals must be above zero, or the comparison after the resumption would hold
            // even if damage were not saved.
            Assert.True(damages["LightningBolt"] > 0 && damages["FrostfireBolt"] > 0);
            return described;
        });
        Isolated.Run(() =>
        {
            // With the wave held, there is nobody to add to the damage.
            using var game = GameDriver.StartRun(options: new() { DataFolder = folder });
            Assert.Equal(before, Describe(game));
        });

        // Puts a game's state into one string, so that it can leave the isolated launch and be
        // compared whole. It reads skills and totals from a fresh snapshot and the hero's numbers
        // from the world. Sorting by key takes the order of the dictionaries out of the
        // comparison, and the fixed decimals absorb small rounding differences.
        static string Describe(GameDriver game)
        {
            GameController.instance.TrySave(onPause: true);
            var (saved, hero) = (SaveLoadManager.instance.gameStateData, game.Hero);
            var skills = saved.activeSkills!.Concat(saved.passiveSkills!).Concat(saved.evolveSkills!);
            return $"{string.Concat(skills.OrderBy(skill => skill.Key))} "
                + $"{string.Concat(saved.skillTotalDamages!.OrderBy(total => total.Key))} "
                + $"{hero.health.value} of {hero.maxHealth.value:F2}, {hero.damageMultiplier.value:F3}, {hero.speed.value:F3}";
        }
    }

    [Fact]
    public void Enemies_keep_their_marks_and_a_boss_regains_its_health_and_its_cage() =>
        Isolated.Run(() =>
        {
            var chapter = GameSettings.Load().chapterData[0];
            // The swarmer is given no experience and must come back without that component, while
            // the carrier below has its own amount and chapter index to keep.
            var swarmer = Saved(GameSettings.Load().swarmData, new(20, 20, 0));
            (swarmer.isSwarm, swarmer.lastActiveTime, swarmer.loadDirection) = (true, 200, Vec3.Left);
            var carrier = Saved(chapter.t1Enemy, new(0, -25, 0));
            (carrier.isHorde, carrier.xpAmount, carrier.enemyChapterIndex) = (true, 4, 1);

            using var game = Resume(saved =>
            {
                (saved.waveCount, saved.waveLastActiveTime, saved.gameTime) = (29, 190, 200);
                saved.enemyEntitySaveData = [swarmer, carrier, Saved(chapter.boss1, new(0, 9, 0))];
            });

            var boss = Assert.Single(game.Enemies, enemy => enemy.isBoss);
            // The snapshot gave the boss 500 health, like the others, yet it returns with its full
            // health: the multiplier of 100 times its base.
            Assert.Equal(100 * chapter.boss1.baseHealth, boss.health.value);
            Assert.True(game.World.isBossCage);
            var flier = Assert.Single(game.Enemies, enemy => enemy.isSwarm);
            Assert.Equal(
                (Vec3.Left, 200, false),
                (flier.direction.value, flier.lastActiveTime.value, flier.hasXpAmount)
            );
            var walker = Assert.Single(game.Enemies, enemy => enemy.isHorde);
            Assert.Equal((4, 1), (walker.xpAmount.value, walker.enemyChapterIndex.value));

            // Builds an entry from an enemy's own data with the same health for each kind. The
            // damage multiplier of 0 keeps the restored enemies from hurting the hero.
            static EnemyEntitySaveData Saved(EnemyDataSO kind, Vec3 position) =>
                new()
                {
                    enemyData = kind.GetData(),
                    loadPosition = position,
                    health = 500,
                    healthMultiplier = 100,
                    damageMultiplier = 0,
                };
        });

    /// <summary>
    /// Starts a run from a snapshot made in memory. The fields set here are the common ground, and
    /// fill may add to them or replace them; it runs before the game starts, so it can't look at
    /// the world. As the snapshot goes into a shared instance, callers do this inside Isolated.Run,
    /// and they own the returned game and dispose it.
    /// </summary>
    static GameDriver Resume(Action<GameStateSaveData> fill)
    {
        var saved = new GameStateSaveData
        {
            available = true,
            currentHp = 100,
            maxHp = 100,
            currentEncounterType = EncounterType.count,
        };
        fill(saved);
        return GameDriver.StartRun(
            new() { Waves = true, Prepare = _ => SaveLoadManager.instance.gameStateData = saved }
        );
    }

    [Fact]
    public void A_snapshot_on_its_way_to_disk_is_left_alone_and_refilled_once_it_is_there() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnCrowd();
            game.Learn(SkillType.LIGHTNINGBOLT, level: 2);
            var (contexts, saved) = (Contexts.sharedInstance, SaveLoadManager.instance.gameStateData);
            // Takes a snapshot and returns the dictionary it filled, so that the test can tell by
            // reference whether one was used again.
            Dictionary<string, int> Save()
            {
                saved.SaveNew(contexts.game, contexts.gameState);
                return saved.activeSkills!;
            }

            // Whatever was pending goes to disk first, so the write that starts below is of the
            // snapshot taken next.
            Prefs.WriteChanges();
            var writing = Save();
            // The text keeps the contents as they are now; the dictionary itself could still be
            // changed under the test.
            var written = Json.Write(writing);
            var gate = WriteGate.Close();
            // The step starts the write and the closed gate holds it there, so the saves below
            // surely fall in the middle of it.
            game.Step();
            Assert.True(Prefs.IsWriting);
            game.SkillOf(SkillType.FIREBALL).ReplaceLevel(0);
            Save();
            // Two saves are made because snapshots take turns: the second is the one that would
            // come round to the dictionary being written.
            var whileWriting = Save();
            Assert.NotSame(writing, whileWriting);
            Assert.Equal(written, Json.Write(writing));

            gate.Open();
            Prefs.WriteChanges();
            Save();
            // With the write finished, two dictionaries alternate again, so every second save
            // returns the same one.
            Assert.Same(whileWriting, Save());
            Assert.Equal(Json.Write(whileWriting), Json.Write(saved.activeSkills));
            // The keys are compared in order. Fireball is still listed at level 0, and it comes
            // after LightningBolt.
            Assert.Equal(["LightningBolt", "Fireball"], saved.activeSkills!.Keys);
        });

    [Fact]
    public void A_save_during_a_write_refills_the_entries_that_the_write_cannot_hold() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnCrowd();
            var (contexts, saved) = (Contexts.sharedInstance, SaveLoadManager.instance.gameStateData);
            List<EnemyEntitySaveData> Save()
            {
                saved.SaveNew(contexts.game, contexts.gameState);
                return saved.enemyEntitySaveData!;
            }

            // With nothing left to write, neither of the two lists taken next is held by an
            // earlier write.
            Prefs.WriteChanges();
            var first = Save();
            var second = Save();
            var gate = WriteGate.Close();
            game.Step();
            Assert.True(Prefs.IsWriting);
            var written = Json.Write(second);
            // The write began after the second snapshot replaced the first, so only the second can be in it.
            Assert.Same(first, Save());
            // The second list is in the write and the first now holds the latest snapshot, so
            // neither can be refilled and a new list is needed.
            var fourth = Save();
            Assert.NotSame(second, fourth);
            Assert.NotSame(first, fourth);
            Assert.Equal(written, Json.Write(second));

            // Once it is on disk, the last two take turns again.
            gate.Open();
            Prefs.WriteChanges();
            // The first and the fourth are now the pair in use; the second, which the write had
            // held, does not come back into the turn.
            Assert.Same(first, Save());
            Assert.Same(fourth, Save());
        });
}
