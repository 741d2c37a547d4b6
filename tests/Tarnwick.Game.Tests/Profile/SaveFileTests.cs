/*
 * Pins the exact text of save.json. WriteSave takes a profile from ProfileWithGear and a run from
 * RunWithCrowd, writes them twice in an isolated game over a temporary folder, and returns the
 * file's text, which the test compares with the stored fixture. The two builders use constants and
 * loop indexes, so their values repeat from run to run. Changing a value, a loop count or the
 * order of writes can change the text and break the comparison.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game.Tests.Profile;

public class SaveFileTests
{
    /// <summary>
    /// Looked up under the test's output folder, so it has to be present there when the test runs.
    /// </summary>
    const string Fixture = "Profile/Fixtures/save.json";

    static EnemyData Slime() =>
        JsonConvert.DeserializeObject<EnemyData>("""{"nameStr":"slime","baseHealth":12.5,"type":1}""", Json.Records)!;

    /// <summary>
    /// Returns a new but equal object on each call, so the second save writes the same run again.
    /// The values are awkward for a writer of numbers and strings: 0.1f, float.MaxValue, 1e12f,
    /// quotes, a line break, a non-ASCII letter, and empty lists beside null ones.
    /// </summary>
    static GameStateSaveData RunWithCrowd()
    {
        // One slime object is shared by the 40 enemies.
        var slime = Slime();
        // The divisors mix null, empty and filled fields: entity 0 has its four lists filled,
        // entity 7 has an empty float list and nulls for the rest. Enemy 0 gets a y of -0, since 0
        // * -0.5f keeps the minus sign.
        return new()
        {
            available = true,
            stageId = 3,
            waveCount = 27,
            gameTime = 512.0625f,
            playerPos = new(-1.5f, 0, 33.3f),
            lastShownSkills = ["Bolt", "Burnado"],
            laterLuckyChests = [true, false],
            xp = 0.1f,
            currentHp = float.MaxValue,
            containerSpawnData = [new() { x = 1, y = -2 }],
            activeSkills = new() { ["Bolt"] = 3, ["Burnado"] = 1 },
            evolveSkills = [],
            skillTotalDamages = new() { ["Bolt"] = 1e12f },
            currentEncounterType = (EncounterType)1,
            swarmSpawnWaveIds = [4, 9],
            encounterTypeStr = "Zoë \"swarm\"\n",
            entitySaveData =
            [
                .. Enumerable
                    .Range(0, 30)
                    .Select(i => new EntitySaveData
                    {
                        type = (EntityType)(i % 11),
                        position = new(i * 0.37f, -i, 1f / (i + 1)),
                        intParams = i % 3 == 0 ? [i, -i] : null,
                        boolParams = i % 4 == 0 ? [true, i % 8 == 0] : null,
                        floatParams = i % 5 == 0 ? [i / 7f] : [],
                        stringParams = i % 6 == 0 ? ["gem\\" + i] : null,
                    }),
            ],
            enemyEntitySaveData =
            [
                .. Enumerable
                    .Range(0, 40)
                    .Select(i => new EnemyEntitySaveData
                    {
                        health = i * 11.1f,
                        healthMultiplier = 1 + i / 3f,
                        isElite = i % 7 == 0,
                        isSwarm = i % 5 == 0,
                        isWaiting = i % 9 == 0,
                        enemyChapterIndex = i % 4 - 1,
                        enemyData = slime,
                        loadPosition = new(i, i * -0.5f, 1e-8f * i),
                        poolWave = i % 9 == 0 ? i : -1,
                    }),
            ],
        };
    }

    /// <summary>
    /// Group n starts with its first 2n talents bought (none, two, then four), matching
    /// totalPurchased. The NaN gems and the flow list with three kinds of Item are further hard
    /// cases for the writer.
    /// </summary>
    static PlayerData ProfileWithGear()
    {
        var player = new PlayerData
        {
            level = 14,
            xp = 33.75f,
            gold = 12345.5f,
            gem = float.NaN,
            usedSkills = ["Bolt", "Orbs"],
            stageProgress = [30, 12],
            talentGroupData =
            [
                .. Enumerable
                    .Range(0, 3)
                    .Select(group => new TalentGroupData
                    {
                        id = group,
                        totalPurchased = group * 2,
                        talents =
                        [
                            .. Enumerable
                                .Range(0, TalentGroupData.SlotCount)
                                .Select(slot => new TalentData(group + slot, (TalentType)slot, slot < group * 2)
                                {
                                    value = slot * 0.05f,
                                    price = 100 * (group + 1) + slot,
                                }),
                        ],
                    }),
            ],
            unequippedGears =
            [
                .. Enumerable
                    .Range(0, 12)
                    .Select(i => new Gear
                    {
                        slot = (ItemSlot)(i % 6),
                        archetypeIndex = i % 4,
                        level = i + 1,
                        amount = 1 + i % 2,
                        rarity = (ItemRarity)(i % 6),
                        hideType = (HideType)(i % 2),
                    }),
            ],
            silverKeys =
            [
                new()
                {
                    subType = ItemKey.Silver,
                    stageIndex = 2,
                    amount = 3,
                },
            ],
            endGameFlowItems =
            [
                new Gear { slot = ItemSlot.Ring, equipped = true },
                new ItemMaterial { slot = ItemSlot.Boot, amount = 7 },
                new Currency { type = ItemType.Gold },
            ],
        };
        // Only index 1 is filled here; the other places stay as PlayerData made them.
        player.equippedGears[1] = new()
        {
            slot = ItemSlot.Chest,
            equipped = true,
            level = 9,
        };
        // Amounts rise by 10 a slot from 0, so a stack with nothing in it is covered too.
        for (var slot = 0; slot < PlayerData.SlotCount; slot++)
            player.materials[slot] = new() { slot = (ItemSlot)slot, amount = slot * 10 };
        return player;
    }

    /// <summary>The save file as the game writes it: prefs, records with their previous copies, and a run.</summary>
    static string WriteSave()
    {
        // The folder lives until this method returns, so the file can still be read after the
        // isolated run ends.
        using var folder = new TempFolder();
        var path = folder.Path;
        Isolated.Run(() =>
        {
            App.Start(new(path));
            Prefs.SetInt("language", 3);
            // Covers a non-ASCII letter, quotes, a tab, a backslash, a line separator and a
            // control character.
            Prefs.SetString("name", "Zoë \"x\"\t\\\u2028\u0001");
            var player = ProfileWithGear();
            RecordStore.Write(SaveSuffix.player, player);
            RecordStore.Write(SaveSuffix.settings, new SettingsSaveData());
            Prefs.SetFrozen(SaveSuffix.gameState, RunWithCrowd());
            Prefs.WriteChanges();

            // A second save, with the profile changed and the run taken again, as after a card is picked.
            player.gold += 1;
            // Piece 3 was built with level 4, so this is a real change.
            player.unequippedGears[3].level = 2;
            // Slot 2 is the first talent of group 1 not yet bought; totalPurchased stays at 2, as
            // the flag is set directly.
            player.talentGroupData[1].talents[2].purchased = true;
            RecordStore.Write(SaveSuffix.player, player);
            Prefs.SetFrozen(SaveSuffix.gameState, RunWithCrowd());
            Prefs.WriteChanges();
        });
        return File.ReadAllText(Path.Combine(path, "save.json"));
    }

    /// <summary>Players' files and earlier saves were written so: whatever writes them faster must keep every byte.</summary>
    [Fact]
    public void The_save_file_is_written_byte_for_byte_as_before()
    {
        var written = WriteSave();
        Assert.Equal(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, Fixture)), written);
    }
}
