/*
 * Checks the lucky chest from its roll to its payout. One test plays three chests through the slot
 * machine and compares the cards with what the run really gained; others sample LuckyChestRoll
 * many times to test its split of gold and its number of skills. The last one maxes all skills, so
 * that gold is all a chest can hold. The configured gold per chest is the yardstick for the
 * payouts.
 */
namespace Tarnwick.Game.Tests.Run.Screens;

public sealed class LuckyChestTests
{
    /// <summary>
    /// Read from the config at each use, with any fraction dropped.
    /// </summary>
    static int ChestGold => (int)SaveLoadManager.instance.remoteConfigData.gameplayChestGoldEarnings;

    [Fact]
    public void Chests_of_one_frame_open_in_turn_alike_and_each_grants_what_it_shows() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var (machine, frostbolt) = (game.Hud.slotMachineUI, SkillEntities.Find(game.World, "Frostbolt")!);
            List<string> openings = [];
            var levelsShown = 0;
            // No frame is stepped between the three, so they arrive together and have to queue.
            for (var chest = 0; chest < 3; chest++)
                game.ReceiveChest(atLeastTwoSkills: true);

            for (var chest = 1; chest <= 3; chest++)
            {
                game.Until(() => game.CanPress(machine.button));
                openings.Add(WidgetPose.Of(machine));
                game.Press(machine.button);
                // The second chest takes an extra press before its result shows, and its grants
                // must come out the same as for the others.
                if (chest == 2)
                    game.PressWhenReady(machine.button);
                game.Until(() => game.Sees("Click to continue"));

                // An active gold holder marks a gold card; the remaining cards are skills.
                var cards = machine.slots.Select(slot => slot.skillUi).ToLookup(card => card.goldHolder.Active);
                // Levels count from 0 and stars from 1: the first skill card brings Frostbolt to
                // level 1 and must show 2 stars.
                foreach (var card in cards[false])
                    Assert.Equal(++levelsShown + 1, card.stars.Count(star => star.Sprite == Icons.Star));
                // The amounts on the reels may add up to as much as 4 short, while the gold
                // credited below must be exact.
                Assert.InRange(
                    cards[true].Sum(card => card.goldReward.GetItem().GetAmount()),
                    ChestGold - 4,
                    ChestGold
                );
                // Compared before the closing press, so the grants must already be in by the time
                // the cards are shown.
                Assert.Equal(
                    (levelsShown, chest * ChestGold),
                    (frostbolt.level.value, game.RunState.goldCollected.value)
                );
                game.PressWhenReady(machine.button);
            }

            game.Run(1);
            game.Walk(Vec2.Up, 0.1f);
            Assert.Single(openings.Distinct());
            Assert.Equal((5, false), (frostbolt.level.value, GameController.instance.paused));
            Assert.Equal($"{3 * ChestGold}", game.Hud.goldText.Text);
        });

    [Theory]
    [InlineData(100f, 4)]
    [InlineData(100f, 3)]
    [InlineData(60f, 2)]
    public void A_gold_reel_holds_a_third_of_its_even_share_and_that_third_again_for_each_extra_drawn(
        float total,
        int reels
    ) =>
        Isolated.Run(() =>
        {
            // For 100 gold on 4 reels a third is 100 / 12, about 8.33. Each reel starts with one,
            // which leaves 8 to hand out, so a reel can hold from 1 to 9 thirds, or 75 at most.
            var third = total / (3 * reels);
            var possible = new float[2 * reels + 1];
            var extra = 0f;
            // The extras are summed step by step because Contains compares floats exactly, and a
            // multiplication could round differently.
            for (var extras = 0; extras < possible.Length; extras++, extra += third)
                possible[extras] = third + extra;

            for (var chest = 0; chest < 200; chest++)
                Assert.All(LuckyChestRoll.SplitGold(total, reels), amount => Assert.Contains(amount, possible));
        });

    /// <summary>
    /// With at least two skills the case of one drops out and the rest is scaled up: 0.25 / (1 -
    /// 0.55) = 25/45, about 0.56.
    /// </summary>
    [Theory]
    [InlineData(false, 0.55, 0.25)]
    [InlineData(true, 0, 25 / 45.0)]
    public void The_number_of_skills_follows_the_chances(bool atLeastTwo, double one, double two) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var counts = Enumerable
                .Range(0, 4000)
                .Select(_ => LuckyChestRoll.SelectSkills(game.World, atLeastTwo).Count(id => id != LuckyChestRoll.Gold))
                .ToList();

            // Over 4000 draws the standard deviation of a share is at most about 0.008, so a
            // tolerance of 0.03 leaves room for chance.
            Assert.Equal(one, counts.Count(count => count == 1) / 4000.0, 0.03);
            Assert.Equal(two, counts.Count(count => count == 2) / 4000.0, 0.03);
            Assert.Equal(3, counts.Max());
        });

    [Fact]
    public void With_every_skill_at_its_best_a_chest_is_all_gold_and_a_level_opens_nothing() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            foreach (var skill in game.World.GetGroup(GameMatcher.Skill))
                skill.isMaxed = true;
            // The level is gained with nothing left to offer, so no offer may open and pause the
            // run.
            game.GainLevels();
            game.Run(2);
            Assert.False(GameController.instance.paused);

            game.ReceiveChest();
            game.PlayChest();
            Assert.All(
                game.Hud.slotMachineUI.slots,
                slot => Assert.Same(ItemArt.Gold, slot.slotRewards[0].icon.Sprite)
            );
            Assert.Equal(ChestGold, game.RunState.goldCollected.value);
        });
}
