/*
 * Follows the skill offer that a level brings: when it opens, what it may deal, how it is rerolled
 * and how it gets along with death, chests and a relaunch. Most tests gain levels through the
 * driver, let time pass and pick cards, then read lastPlayerLevel, which counts the levels already
 * answered with a pick and so shows whether one was lost or offered twice. The draw itself is
 * sampled directly through SkillDraw, since its odds need thousands of sets.
 */
namespace Tarnwick.Game.Tests.Run.Screens;

public sealed class OfferTests
{
    [Fact]
    public void Two_levels_share_one_pause_and_one_reroll() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(
                new()
                {
                    Stage = 1,
                    Prepare = profile =>
                        profile.GainToken(
                            ContextCategory.Revive,
                            TokenType.REROLL,
                            3 - profile.GetToken(TokenType.REROLL)
                        ),
                }
            );
            var offer = game.Offer;
            game.GainLevels();
            game.Run(1);
            game.GainLevels();
            game.Run(1);
            // The second level arrives before any offer has opened, which is what lets both be
            // answered under one pause.
            Assert.False(offer.isOpen);

            game.PressWhenReady(offer.tokenButton);
            Assert.Equal(2, PlayerData.Current.GetToken(TokenType.REROLL));
            var first = game.PickCard();
            game.Run(1);
            // The run starts at a shown level of 1, so two gains read as "Level 3".
            Assert.True(game.Sees("Level 3") && first.hasLevel);
            // The second set comes up under the same pause, with the reroll hidden because the
            // first set used it.
            Assert.Equal((1, false), (GameController.instance.pauseCount, offer.rerollHolder.Active));

            game.PickCard(2);
            game.Run(1);
            // The last pick does not restart the run by itself; it goes on with the first
            // movement, and by then the reroll must be reset for the next offer.
            Assert.True(GameController.instance.pausedUntilTouch && game.Sees("Move to play"));
            game.Walk(Vec2.Up, 3);
            Assert.Equal((2, false, false), (offer.lastPlayerLevel, offer.isOpen, offer.rerolled));
        });

    [Fact]
    public void A_reroll_video_closed_early_leaves_the_buttons_dead_until_the_next_set() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Stage = 1 });
            var offer = game.Offer;
            game.GainLevels();
            game.Run(1);
            game.PressWhenReady(offer.adButton);
            game.Run(1);
            // Presses the button on the ad card before the video has run its course, so no reroll
            // is earned: the holder stays visible but takes no input.
            game.Press(Scenes.Find<AdCard>()!.Owner.GetInChildren<CustomButton>()!);
            game.Run(1);
            Assert.Equal(
                (true, false, false),
                (offer.rerollHolder.Active, offer.rerollHolder.Interactable, offer.rerolled)
            );
        });

    [Fact]
    public void Draws_keep_to_the_limits_and_put_an_evolution_first() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Stage = 9 });
            var sets = Enumerable.Range(0, 2000).Select(_ => new SkillDraw(game.World).GetSkills()).ToList();
            Assert.All(sets, set => Assert.True(set.Distinct().Count() == 3 && set[0].isActive && set[1].isActive));
            // Out of 2000 sets the third card should be a passive one in 81 to 89 percent, centred
            // on 85.
            Assert.InRange(sets.Count(set => !set[2].isActive), 1620, 1780);
            // The first card should be a skill already owned in 29 to 37.5 percent of the sets,
            // about a third.
            Assert.InRange(sets.Count(set => set[0].hasLevel), 580, 750);

            // Gives the hero six active spells, two of them at level 5, which makes an evolution
            // available. The two steps let the game react before the draws.
            foreach (var name in (string[])["Meteor", "Tornado", "FrostNova", "FireCircle"])
                Skill(game, name).ReplaceLevel(0);
            Skill(game, "Frostbolt").ReplaceLevel(5);
            Skill(game, "Fireball").ReplaceLevel(5);
            game.Step(2);
            for (var i = 0; i < 200; i++)
            {
                var set = new SkillDraw(game.World).GetSkills();
                Assert.Equal((3, true), (set.Count, set[0].isEvolveSkill));
                // With six active spells owned no new one may be dealt: a card behind the
                // evolution is either owned already or passive, and not maxed.
                Assert.All(set[1..], skill => Assert.True(!skill.isMaxed && (skill.hasLevel || !skill.isActive)));
            }

            game.GainLevels();
            var evolution = game.PickCard();
            var bar = game.Hud.pauseUI.activeSkillBar;
            Assert.Same(evolution.Definition().icon, bar.items[0].icon.Sprite);
            // Six spells less two parents plus the evolution make five. The evolution takes the
            // first place, the second goes dark and the others stay where they were.
            Assert.Equal([true, false, true, true, true, true], bar.items.Select(item => item.Owner.Active));
        });

    [Fact]
    public void A_level_waits_out_a_death_and_is_offered_with_the_next() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(
                new()
                {
                    Prepare = profile =>
                        profile.GainToken(
                            ContextCategory.Revive,
                            TokenType.REVIVE,
                            1 - profile.GetToken(TokenType.REVIVE)
                        ),
                }
            );
            game.GainLevels(2);
            game.Until(() => game.Offer.isOpen);
            // The hero dies with the offer open and two levels due. The pick answers one of them;
            // the other must wait while the revive is settled.
            game.Kill(game.Hero);
            game.PickCard();
            game.PressWhenReady(game.Hud.reviveUI.tokenButton);
            game.Run(0.5f);
            game.Walk(Vec2.Up, 2);
            Assert.Equal((1, false), (game.Offer.lastPlayerLevel, game.Offer.isOpen));

            game.GainLevels();
            // Two picks for one new level: the one held back since the death comes along with it,
            // which brings the count from 1 to 3.
            game.PickCard();
            game.PickCard();
            Assert.Equal((3, false), (game.Offer.lastPlayerLevel, game.Offer.isOpen));
        });

    [Fact]
    public void An_open_offer_and_a_waiting_chest_survive_a_relaunch_that_costs_no_energy()
    {
        // Lives outside both launches, so the second one starts from the saves that the first left
        // behind.
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(options: new() { DataFolder = folder });
            game.GainLevels();
            game.Until(() => game.Offer.isOpen);
            game.ReceiveChest(atLeastTwoSkills: true);
            game.Step();
            // Prefs carry the description over to the second launch, which compares it with its
            // own.
            Prefs.SetString("expected", Describe(game));
        });
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(options: new() { DataFolder = folder });
            Assert.Equal(Prefs.GetString("expected"), Describe(game));
            game.PickCard();
            game.PlayChest();
            game.Walk(Vec2.Up, 2);
            Assert.False(GameController.instance.paused);
        });

        // Sums up what must survive: the cards on offer, the kind of chest waiting and the energy
        // in whole units, so that a small fraction gained in between need not matter.
        static string Describe(GameDriver game) =>
            $"{string.Join(' ', game.Offer.lastShownSkills.Select(skill => skill.name.value))} "
            + $"{game.Hud.slotMachineUI.min2SkillChest} {(int)PlayerData.Current.energy}";
    }

    [Fact]
    public void The_evolve_tooltip_starts_afresh_wherever_it_was_closed() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            // Sets the cards before the level arrives, so the test does not hang on a random draw.
            game.Offer.lastShownSkills = [Skill(game, "Frostbolt")];
            game.GainLevels();
            var tooltip = game.Offer.evolveTooltip;
            List<string> starts = [];
            // Each pose is taken 0.4 after an opening and so shows the effect of the closing
            // before it. The final 0 is there to give the closing after 12 an opening that checks
            // it.
            foreach (var seconds in (float[])[3.2f, 4.3f, 5.5f, 12, 0])
            {
                game.PressWhenReady(game.Offer.offeredSkillUis[0].infoButton);
                game.Run(0.4f);
                starts.Add(WidgetPose.Of(tooltip));
                game.Run(seconds);
                game.Click(Screen.Size / 2);
            }

            Assert.Single(starts.Distinct());
            // None of the clicks that closed the tooltip may have picked a card behind it.
            Assert.Equal(0, game.Offer.lastPlayerLevel);
        });

    static GameEntity Skill(GameDriver game, string name) => SkillEntities.Find(game.World, name)!;
}
