namespace Tarnwick.Game.Tests;

public sealed class RunLifeTests
{
    [Fact]
    public void Gear_and_the_first_spell_reach_the_run_and_a_second_run_starts_clean() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Waves = true, Prepare = WearRings });
            Assert.Equal((true, false), (game.World.hasRing2_1, game.World.hasRing2_2));
            Assert.Equal(0, SkillEntities.Find(game.World, "Frostbolt")!.level.value);
            game.Run(3);
            game.World.ReplaceZoomCamera(-45, 10, 0);
            game.Steer(Vec2.Up);

            SaveLoadManager.instance.gameStateData.Abort();
            GameController.instance.LoadMainMenu();
            GameController.instance.LoadMainMenu();
            game.Step(5);
            game.PointerUp();
            game.EnterRun(
                new() { Waves = true, Prepare = profile => profile.equippedGears[(int)ItemSlot.Ring] = null }
            );
            game.Run(1);

            Assert.False(game.World.hasRing2_1);
            Assert.Equal((0, Vec3.Zero), (game.RunState.wave.value, game.Hero.position.value));
            Assert.NotEmpty(game.Enemies);
            Assert.Single(Scenes.FindAll<PoolManager>());

            static void WearRings(PlayerData profile) =>
                profile.equippedGears[(int)ItemSlot.Ring] = new Gear
                {
                    slot = ItemSlot.Ring,
                    archetypeIndex = 1,
                    rarity = ItemRarity.Rare,
                };
        });

    [Fact]
    public void A_closed_window_resumes_where_it_was()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var position = Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Stage = 2 }, new() { DataFolder = folder });
            game.CallTruce();
            game.Walk(Vec2.Up, 20);
            game.RunState.ReplaceBossKilled(2);
            game.RunState.ReplaceGoldCollected(17);
            game.Hero.ReplaceHealth(42);
            SkillEntities.Find(game.World, "Dodge")!.AddLevel(2);
            game.SpawnEnemy("snowman", new(3, 15), healthMultiplier: 100, configure: enemy => enemy.isElite = true)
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
            Assert.Equal(position.y, game.World.GetGroup(GameMatcher.Middle)[0].position.value.y, 0.01f);

            var elite = Assert.Single(game.Enemies, enemy => enemy.isElite);
            Assert.Equal((7, 100 * elite.enemyData.value.baseHealth), (elite.health.value, elite.maxHealth.value));
        });
    }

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
            Assert.Equal((spawns, !spawns), (game.Enemies.Any(enemy => enemy.isBoss), game.RunState.hasGameOver));
        });

    [Fact]
    public void Entries_that_cannot_be_restored_are_skipped() =>
        Isolated.Run(() =>
        {
            Isolated.ExpectError("lacks one of its parameters");
            Isolated.ExpectError("no visual named 'Nothing'");
            Isolated.ExpectError("no enemy named 'nobody'");
            Isolated.ExpectError("'Juggling' does not exist");
            using var game = Resume(saved =>
            {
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
                saved.enemyEntitySaveData = [new() { enemyData = new() { nameStr = "nobody" } }];
            });

            Assert.Equal(3, SkillEntities.Find(game.World, "Frostbolt")!.level.value);
            Assert.Empty(game.World.GetGroup(GameMatcher.AnyOf(GameMatcher.Key, GameMatcher.Xp)));
        });

    [Fact]
    public void What_lies_about_survives_any_number_of_resumptions() =>
        Isolated.Run(() =>
        {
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
            GameController.instance.TrySave(onPause: true);

            var again = SaveLoadManager.instance.gameStateData.entitySaveData!;
            Assert.NotSame(lying, again);
            Assert.Equal(Json.Write(lying), Json.Write(again.Where(entry => entry.type != EntityType.CONTAINER)));
        });

    [Fact]
    public void Cooldown_reduction_from_gear_arrives_undiminished() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Prepare = WearCooldownGear });
            var percent = SaveLoadManager.instance.playerData.cdrFromItems;
            Assert.True(percent >= 1);
            Assert.Equal(percent / 100, game.Hero.cooldownReduction.value, 0.0001f);

            static void WearCooldownGear(PlayerData profile)
            {
                foreach (var slot in Enumerable.Range(0, profile.equippedGears.Length))
                foreach (var archetype in Enumerable.Range(0, Gear.ArchetypesPerSlot))
                {
                    profile.equippedGears[slot] = new Gear
                    {
                        slot = (ItemSlot)slot,
                        archetypeIndex = archetype,
                        rarity = ItemRarity.Legendary,
                    };
                    profile.ReCalculateItemStats();
                    if (profile.cdrFromItems > 0)
                        return;
                }
            }
        });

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
}
