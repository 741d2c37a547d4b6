/*
 * Drives whole runs and checks what crosses their borders: gear, talents and cooldown reduction on
 * the way in, cleared entities and flags on the way out, and quest totals at the end. Each test
 * body goes through Isolated.Run, and the ones about the profile change it in a Prepare callback,
 * so that the run is set up from the changed profile. The quest test plays nothing: it fills a
 * save record by hand and compares the totals it hands over.
 */
using Tarnwick.Game.Tests.Profile;

namespace Tarnwick.Game.Tests.Run.Core;

public sealed class RunLifeTests
{
    [Fact]
    public void Gear_and_the_first_spell_reach_the_run_and_a_second_run_starts_clean() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Waves = true, Prepare = WearRings });
            // The ring is worn with archetypeIndex 1 and shows up as ring 2, so the index counts
            // from zero while the flag's name counts from one. At Rare the second flag of that
            // ring stays off.
            Assert.Equal((true, false), (game.World.hasRing2_1, game.World.hasRing2_2));
            Assert.Equal(0, SkillEntities.Find(game.World, "Frostbolt")!.level.value);
            game.Run(3);
            // Leave traces in the first run: a replaced camera zoom and a steering direction that
            // is still held when the run is left. Either could leak into the second run.
            game.World.ReplaceZoomCamera(-45, 10, 0);
            game.Steer(Vec2.Up);

            SaveLoadManager.instance.gameStateData.Abort();
            // The menu is asked for twice with no frame in between. The second request must not
            // load a second set of managers, which the single PoolManager below checks.
            GameController.instance.LoadMainMenu();
            GameController.instance.LoadMainMenu();
            game.Step(5);
            // The pointer stays down through the scene change and is lifted only now. Had the old
            // direction survived, the hero would have left the origin within the second that
            // follows.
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
    public void Talents_bought_since_the_last_count_and_gear_bonuses_reach_the_hero() =>
        Isolated.Run(() =>
        {
            // The purchases are only marked, so nothing but the run's own count can find them.
            using var game = GameDriver.StartRun(
                new()
                {
                    Prepare = profile =>
                    {
                        // The level decides which purchases count: of the four groups marked
                        // below, three reach the hero at level 5 and the last does not.
                        profile.level = 5;
                        foreach (var group in (int[])[0, 1, 3, 5])
                            profile.talentGroupData[group].talents[TalentGroupData.MajorSlot].purchased = true;
                        GameDriver.GiveGear(ItemSlot.Weapon, ItemRarity.Legendary, archetype: 2).Equip();
                        GameDriver.GiveGear(ItemSlot.Ring, ItemRarity.Epic, archetype: 3).Equip();
                    },
                }
            );
            var (world, hero) = (game.World, game.Hero);

            // Head start, light step and long reach; the recuperation lies beyond the account's level.
            Assert.Equal((1f, 2f, 10f), (world.talentWisdom.value, world.talentDash.value, world.talentGreed.value));
            Assert.False(world.hasTalentRecuperate || world.hasTalentDrain);
            Assert.Equal(1, hero.level.value);
            // The 2 of talentDash acts as a percentage, so a speed of 6 becomes 6 * 1.02 = 6.12.
            // The 10 of talentGreed enters the loot radius in the same way, as the factor 1.1.
            Assert.Equal(6 * 1.02f, hero.baseMovementSpeed.value, 1e-4f);
            Assert.Equal(
                VeskaFramework.Settings.BaseLootRadius / 100 * 50 * 1.1f * 3,
                hero.baseLootRadius.value,
                1e-3f
            );
            Assert.Equal(3, hero.critChance.value);
        });

    [Fact]
    public void Cooldown_reduction_from_gear_arrives_undiminished() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Prepare = WearCooldownGear });
            var percent = SaveLoadManager.instance.playerData.cdrFromItems;
            // The profile holds a percentage and the hero a fraction, so 5 would arrive as 0.05.
            // Asking for at least 1 keeps the expected value at 0.01 or more, a hundred times the
            // tolerance, so a lost bonus cannot pass as rounding.
            Assert.True(percent >= 1);
            Assert.Equal(percent / 100, game.Hero.cooldownReduction.value, 0.0001f);

            static void WearCooldownGear(PlayerData profile)
            {
                // Tries one piece after another until the stats show some cooldown reduction, so
                // the test need not know which gear grants it. Slots already passed keep the last
                // archetype tried, which added none. If no piece grants any, the loop just ends
                // and the check on the percentage fails.
                foreach (var slot in Enumerable.Range(0, profile.equippedGears.Length))
                foreach (var archetype in Enumerable.Range(0, Gear.ArchetypesPerSlot))
                {
                    profile.equippedGears[slot] = new Gear
                    {
                        slot = (ItemSlot)slot,
                        archetypeIndex = archetype,
                        rarity = ItemRarity.Legendary,
                    };
                    // The total has to be recounted after each swap, because the next line reads
                    // it to decide whether to stop.
                    profile.ReCalculateItemStats();
                    if (profile.cdrFromItems > 0)
                        return;
                }
            }
        });

    [Fact]
    public void A_run_can_be_left_with_every_spell_in_the_air() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnCrowd();
            // Evolved skills are left out, and the others are learnt on top of what the run
            // already has.
            foreach (var spell in GameDriver.AllSpells.Where(type => !game.SkillOf(type).isEvolveSkill))
                game.Learn(spell);
            // Leaving is only a real trial while projectiles have scene objects, so wait until a
            // frost shield has its view.
            game.Until(() => game.ProjectilesOf(SkillType.FROSTSHIELD, GameMatcher.View).Length > 0);

            game.Hud.GoToMainMenuWithSave();

            // Every context must be empty at once, with no frame in between. Entering and playing
            // another run then shows that nothing needed was torn down with them.
            Assert.All(Contexts.sharedInstance.allContexts, context => Assert.Equal(0, context.Count));
            game.EnterRun();
            game.Run(2);
        });

    [Fact]
    public void A_finished_run_counts_towards_the_days_quests() =>
        Isolated.Run(() =>
        {
            using var game = ProfileRig.Start();
            var quests = SaveLoadManager.instance.dailyQuestsData;
            quests.TryInitialize();
            // One fresh quest of each type replaces whatever was initialised. The target of 1000
            // lies above all totals below, the largest being 300, so no quest is completed on the
            // way.
            quests.quests = Enum.GetValues<QuestType>()
                .ToDictionary(type => type, type => new DailyQuest { type = type, targetValue = 1000 });

            // The amounts are chosen so that a mix-up shows. The four buff containers hold 1, 2, 4
            // and 8, which add up to 15 for CollectBuff, and one left out or counted twice would
            // give another sum.
            new GameStateSaveData
            {
                revived = true,
                totalKills = 300,
                waveCount = 41,
                totalOpenedContainer = 20,
                totalCollectedChest = 5,
                totalCollectedMagnetContainer = 6,
                totalCollectedHealthContainer = 7,
                totalCollectedDoubleDamageContainer = 1,
                totalCollectedBerserkContainer = 2,
                totalCollectedFreezeContainer = 4,
                totalCollectedDoubleXPContainer = 8,
                entitySaveData =
                [
                    new() { type = EntityType.Shrine, boolParams = [false] },
                    new() { type = EntityType.Pentagram, boolParams = [true] },
                    new() { type = EntityType.Chest, boolParams = [false] },
                ],
            }.UpdateDailyQuests();

            // Quests still at zero are filtered out, so progress on an unexpected type would
            // lengthen the text and fail. Sorting the texts makes the order of the dictionary
            // irrelevant.
            Assert.Equal(
                "BreakBoxes 20, CollectBuff 15, CollectHealth 7, CollectMagnet 6, CompleteEvent 1, CompleteWaves 41, "
                    + "KillEnemies 300, OpenSlot 5, PlayAStage 1, Revive 1",
                string.Join(
                    ", ",
                    quests
                        .quests.Values.Where(quest => quest.currentValue > 0)
                        .Select(quest => $"{quest.type} {quest.currentValue}")
                        .Order()
                )
            );
        });
}
