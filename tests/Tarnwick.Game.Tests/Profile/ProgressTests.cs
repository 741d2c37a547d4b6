/*
 * Checks how the player advances: experience and levels, stage progress and its rewards, the
 * payout after a run, and talents. The tests start the game through ProfileRig, set the Config
 * values they depend on before calling Player, and compare the resulting profile. Start gives the
 * game three stages, which bounds the stage test. That test reads records back with Saved, since
 * the profile in memory would not show that anything was written.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Profile;

public class ProgressTests
{
    [Fact]
    public void One_gain_crosses_several_levels_and_the_menu_hears_of_it_once() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            (Config.levelRequirementIncrease, Config.levelRequirementPower) = (0.125f, 2);
            Config.rewards = Json.Read<RemoteRewards>("""{"levelUpRewards":{"2":{"gem":1},"default":{"gem":10}}}""")!;
            List<int> announced = [];
            PlayerData.OnLevelUp += announced.Add;

            // The two levels cost 256 together, leaving 44 of the 300. Level 2 pays its own 1 gem
            // and level 3 the default 10, so 11. GainXp itself raises no OnLevelUp.
            Player.GainXp(ContextCategory.Shop, 300);
            Assert.Equal((3, 44f, 11f), (Player.level, Player.xp, Player.gem));
            Assert.Empty(announced);

            // The unflowed values trail the real ones and stop at them, so the extra 999 adds
            // nothing; the event comes once, with the final level.
            Player.GainUnflowedXp(300);
            Player.GainUnflowedXp(999);
            Assert.Equal([3], announced);
            Assert.Equal((3, 44.0), (Player.unflowedLevel, Player.unflowedXp));
        });

    /// <summary>
    /// A level costs at least 1 point, so 4 points lift level 1 to 5 with nothing left.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0f)]
    [InlineData(0f, 2f)]
    public void A_curve_that_asks_for_nothing_still_costs_a_point_a_level(float increase, float power) =>
        Isolated.Run(() =>
        {
            using var game = Start();
            (Config.levelRequirementIncrease, Config.levelRequirementPower) = (increase, power);

            Player.GainXp(ContextCategory.Shop, 4);
            Assert.Equal((5, 0f, 1), (Player.level, Player.xp, Player.GetXpRequiredForNextLevel()));
        });

    [Fact]
    public void Clearing_a_stage_saves_its_key_and_opens_its_rewards() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            Player.newFeaturePopupIdleEarningsComplete = true;
            Store.idleEarningsSaveData.RewardClaimedInitial();
            // Progress 59 opens one boss reward and 90 opens two more; a call takes one and
            // returns false when none is left.
            Player.UpdateStageProgress(0, 59);
            Assert.Equal([true, false], [Player.GainBossRewards(), Player.GainBossRewards()]);

            Player.UpdateStageProgress(0, 90);
            // Going further in a stage already cleared must not give a second key.
            Player.UpdateStageProgress(0, 95);
            Assert.Equal(1, Saved<PlayerData>(SaveSuffix.player).currentStageIndex);
            Assert.Equal(0, Assert.Single(Saved<MetaChestData>(SaveSuffix.metaChest).keys!).stageIndex);
            Assert.Equal(1, Saved<IdleEarningsSaveData>(SaveSuffix.idleEarnings).lastStage);
            Assert.Equal(
                [true, true, false],
                [Player.GainBossRewards(), Player.GainBossRewards(), Player.GainBossRewards()]
            );

            Player.UpdateStageProgress(1, 90);
            // Stage 2 is the last of the three, so there is no stage 3 to unlock.
            Player.UpdateStageProgress(2, 90);
            Assert.Equal(2, Player.lastUnlockedStage);
        });

    [Fact]
    public void A_run_pays_what_it_collected_and_carries_blueprint_progress() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            (Config.wavesPerBlueprint, Config.ChestRewardProgressRequirement) = (3, 4);
            Config.rewards = Json.Read<RemoteRewards>("""{"gameplayRewards":{"default":{"gold":100}}}""")!;
            Store.metaChestData.unlocked = true;

            Player.GainEndGameRewards(
                new()
                {
                    waveCount = 10,
                    goldCollected = 25,
                    goldKeysCollected = 1,
                }
            );

            // Gold is the default 100 plus the 25 collected; 10 waves at 3 a blueprint give 3
            // blueprints.
            Assert.Equal(
                (125f, 1, 3, 2f),
                (
                    Player.gold,
                    Player.goldKeys.Count,
                    Player.materials.Sum(stack => stack.amount),
                    Player.blueprintProgress
                )
            );
            Assert.Equal((2, 1), (Store.metaChestData.GetTotalKeyCount(), Store.metaChestData.progress));
            // The reward table outlives the run: had the 25 been added to it, the next payout
            // would start from 125.
            Assert.Equal(100, Config.rewards.GetGameplayRewards(0).gold);
        });

    [Fact]
    public void Talents_open_tier_by_tier_and_level_by_level() =>
        Isolated.Run(() =>
        {
            using var game = Start();
            var (first, second) = (Player.talentGroupData[0], Player.talentGroupData[1]);
            List<ItemType> missing = [];
            PlayerData.OnNotEnough += missing.Add;
            Player.level = 2;
            Assert.False(first.PurchaseTalent(0));
            Assert.Equal([ItemType.Gold], missing);

            Player.gold = first.talents.Sum(talent => talent.price);
            // Gold now suffices, but slot 2 stays shut until lower slots are bought; the purchases
            // below succeed because they go from 0 upwards.
            Assert.False(first.PurchaseTalent(2));
            Assert.All(Enumerable.Range(0, 8), slot => Assert.True(first.PurchaseTalent(slot)));
            Assert.Equal((0f, 1f), (Player.gold, Player.GetMajorTalent(TalentType.WISDOM)));

            Player.gold = 1_000_000;
            // Slot 0 is already bought, and at level 2 gold alone opens nothing further; level 3
            // opens the second group.
            Assert.False(first.PurchaseTalent(0) || Player.CanBuyAnyPermanentUpgrade());
            Player.level = 3;
            Assert.True(second.PurchaseTalent(1));
        });
}
