/*
 * Checks how a run is closed: energy, gold and stage progress are settled once, and the end screen
 * shows the right totals. The damage tests compare the rows from DamageShare with the bars on
 * screen, with an evolution's parents and with shots fired before a level rose. They write levels,
 * waves and damage straight into the game's entities and then step frames, because the systems
 * that react to those values need a frame to run.
 */
using Tarnwick.Game.Tests.Run.Combat;

namespace Tarnwick.Game.Tests.Run.Screens;

public sealed class RunEndTests
{
    [Theory]
    [InlineData(true, 89, "VICTORY!", "100%", 90)]
    [InlineData(false, 44, "DEFEAT", "50%", 44)]
    public void A_run_is_paid_for_once_and_settled_once(
        bool won,
        int wave,
        string title,
        string percent,
        int progress
    ) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            var (profile, saves) = (PlayerData.Current, SaveLoadManager.instance);
            // Read before the run is entered, since entering is what costs the energy.
            var energy = profile.energy;
            game.EnterRun();
            Assert.Equal(energy - saves.remoteConfigData.energyPerPlay, profile.energy);

            game.RunState.waveEntity.wave.value = wave;
            if (won)
                game.RunState.ReplaceGameOver(true, false);
            else
            {
                // The defeat takes the player's own way out, through the pause screen, while the
                // victory is reported directly.
                game.PressWhenReady(game.Hud.pauseButtonGo);
                game.Run(0.5f);
                game.PressLabel("ui_giveUp");
            }

            game.Step();
            var gold = profile.gold;
            // Reports the end a second time, as a defeat. Gold was read after the first
            // settlement, so a second payout would show, and a won run must keep its title and
            // progress.
            game.RunState.ReplaceGameOver(false, false);
            game.Until(() => game.CanPress(game.Hud.endGameUI.continueButton));

            Assert.True(game.Sees(title) && game.Sees(percent));
            Assert.Equal(
                (gold, progress, false),
                (profile.gold, profile.GetStageProgress(0), saves.gameStateData.available)
            );
            // As many items must be visible on the screen as the profile lists for this ending.
            Assert.Equal(profile.endGameFlowItems!.Count, game.Hud.endGameUI.uiItems.Count(game.IsVisible));
            game.Press(game.Hud.endGameUI.continueButton);
            game.Until(() => game.CurrentScene == SceneNames.Menu);
        });

    [Fact]
    public void The_damage_rows_count_up_to_every_spells_total_while_the_run_stands_still_and_the_window_is_left() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            foreach (var (name, damage) in ((string, float)[])[("Fireball", 48_200), ("Meteor", 9.1f)])
            {
                var spell = SkillEntities.Find(game.World, name)!;
                spell.ReplaceLevel(1);
                spell.ReplaceTotalDamageDone(damage);
            }
            game.Step();
            // Settled at the end, and left behind for a fresh snapshot.
            var settled = SaveLoadManager.instance.gameStateData;
            game.RunState.ReplaceGameOver(false, false);
            var end = game.Hud.endGameUI;
            game.Until(() => game.CanPress(end.detailsButton));

            game.Press(end.detailsButton);
            game.Run(0.5f);
            // Takes the focus away while the numbers count up, with a stall on top, and gives it
            // back after they should have finished. The counting must not depend on the window or
            // on the run's stopped clock.
            App.SetFocus(false);
            game.Stall(0.4f);
            game.Run(3);
            App.SetFocus(true);

            var rows = DamageShare.Ranked(DamageShare.Listed(game.World, settled.skillTotalDamages));
            var total = rows.Sum(row => row.Damage);
            // The two spells set above and one that the run already had.
            Assert.Equal(3, rows.Count);
            Assert.Equal(CalcUtils.FormatNumber(total), end.damageDealtAmount.Text);
            // Percentages are cut, not rounded: if the third spell did nothing, 48,200 of 48,209.1
            // shows as 99 and 9.1 as 0, so they need not add up to 100.
            Assert.Equal(
                rows.Select(row =>
                    (CalcUtils.FormatNumber(row.Damage), Captions.Percent((int)(row.Damage / total * 100)))
                ),
                end.dpsBars.Take(rows.Count).Select(bar => (bar.amountText.Text, bar.percentageText.Text))
            );
            Assert.False(game.Hud.pauseUI.IsOpen);
        });

    [Fact]
    public void An_evolution_is_credited_with_its_parents_damage_and_spells_are_ranked() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var totals = new Dictionary<string, float>
            {
                ["Frostbolt"] = 10,
                ["Fireball"] = 20,
                ["Meteor"] = 35,
                ["FrostNova"] = 50,
            };
            // MaxHP is owned too but deals no damage, so it must not get a row.
            foreach (var name in totals.Keys.Append("MaxHP"))
                SkillEntities.Find(game.World, name)!.ReplaceLevel(name == "MaxHP" ? 0 : 5);
            game.Step(2);
            // The evolution turns up once its parents are at level 5 and the frames above have
            // passed.
            var evolution = game
                .World.GetGroup(GameMatcher.AllOf(GameMatcher.EvolveSkill, GameMatcher.FrostfireBolt))
                .First!;
            (evolution.isEvolved, totals[evolution.name.value]) = (true, 5);
            game.Step();

            // The evolution gets its own 5 plus 10 and 20 from its parents, 35 in all, and the
            // parents lose their rows. Meteor also has 35, which pins the order of a tie.
            Assert.Equal(
                [("FrostNova", 50), (evolution.name.value, 35), ("Meteor", 35f)],
                DamageShare
                    .Ranked(DamageShare.Listed(game.World, totals))
                    .Select(row => (row.Spell.name.value, row.Damage))
            );
        });

    [Fact]
    public void A_shot_that_lands_after_its_spell_rose_a_level_is_still_credited_to_the_spell() =>
        Isolated.Run(() =>
        {
            using var game = Arena.Open();
            var slime = game.Post("slime", new(6, 0), health: 5000);
            var meteor = SkillEntities.Find(game.World, "Meteor")!;
            // Owned, so that it has a row and records, but casting nothing of its own.
            meteor.isDead = true;
            meteor.AddLevel(0);
            game.Step();
            // Kept from before the level rises, to tag a shot that was already on its way by then.
            var setOutWith = meteor.dpsMeterId.value;
            meteor.ReplaceLevel(1);
            game.Step();

            // One shot carries the earlier id and one the current id, and both must count for
            // Meteor.
            game.Spell(slime, 100).AddDpsMeterId(setOutWith);
            game.Spell(slime, 50).AddDpsMeterId(meteor.dpsMeterId.value);
            game.Step(3);
            var saved = SaveLoadManager.instance.gameStateData;
            saved.SaveNew(game.World, game.RunState);

            // 5000 - 100 - 50 = 4850 proves that both shots landed, so a shortfall in the row
            // below would be a matter of credit and not of a miss.
            Assert.Equal(4850, slime.health.value);
            Assert.Equal(
                [("Meteor", 150f)],
                DamageShare
                    .Listed(game.World, saved.skillTotalDamages)
                    .Select(row => (row.Spell.name.value, row.Damage))
            );
        });
}
