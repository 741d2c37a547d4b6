/*
 * Plays five interruptions of a run against each other in all their orders, 5! = 120 for each gap,
 * and checks that the run neither sticks nor pays twice. One launched game serves all the orders:
 * each enters a run from the menu, fires its interruptions with the gap between them, answers what
 * comes up, checks the outcome and goes back to the menu. The answers come from a polling loop
 * that knows nothing of the order, so one path covers every case. A separate test brings a chest
 * into a run that is waiting for the touch that resumes it.
 */
namespace Tarnwick.Game.Tests.Run.Screens;

/// <summary>Everything that can stop a run, arriving in every order and at the most awkward moments.</summary>
public sealed class InterruptionTests
{
    enum Interruption
    {
        LevelUp,
        Chest,
        Death,
        Pause,
        FocusLoss,
    }

    /// <param name="gap">Frames between two arrivals. The offer opens 70 after a level, the revive 181 after a death.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(35)]
    [InlineData(70)]
    [InlineData(181)]
    public void No_order_leaves_the_run_stuck_or_grants_twice(int gap) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            foreach (var (index, order) in Orders([.. Enum.GetValues<Interruption>()]).Index())
            {
                game.EnterRun(
                    new() { Prepare = profile => profile.GainToken(ContextCategory.Revive, TokenType.REVIVE, 1) }
                );
                // Tokens belong to the profile and outlive a run, so the check below compares with
                // the count at this run's start instead of a fixed number.
                var tokens = PlayerData.Current.GetToken(TokenType.REVIVE);
                game.Run(0.5f);
                foreach (var interruption in order)
                {
                    Interrupt(game, interruption);
                    game.Step(gap);
                }

                // Orders 0, 3, 6 and so on decline the revive, which makes 40 that decline and 80
                // that accept.
                var revives = index % 3 != 0;
                AnswerEverything(game, revives);
                CheckOutcome(game, revives, string.Join(", ", order));
                if (revives)
                    Assert.Equal(tokens - 1, PlayerData.Current.GetToken(TokenType.REVIVE));
                game.Hud.GoToMainMenuWithSave();
            }
        });

    [Fact]
    public void A_chest_that_arrives_while_the_run_awaits_a_touch_keeps_it_paused() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.Hud.Pause();
            game.Hud.pauseUI.Close();
            game.ReceiveChest();
            game.PlayChest();

            // The chest has been played to its end, yet time must still stand still, because the
            // touch the run was waiting for has not come. The walk supplies it.
            Assert.Equal(0, Clock.Scale);
            game.Walk(Vec2.Up, 0.1f);
            Assert.False(GameController.instance.paused);
        });

    /// <summary>
    /// Puts each item first in turn and follows it with every order of the rest, so [A, B] gives AB
    /// and BA. No items give one empty order rather than none, otherwise SelectMany would have
    /// nothing to build on and the result would be empty. Except works on sets, so the items must
    /// be distinct.
    /// </summary>
    static IEnumerable<Interruption[]> Orders(Interruption[] items) =>
        items.Length == 0
            ?
            [
                [],
            ]
            : items.SelectMany(first =>
                Orders([.. items.Except([first])]).Select(rest => (Interruption[])[first, .. rest])
            );

    static void Interrupt(GameDriver game, Interruption interruption)
    {
        switch (interruption)
        {
            case Interruption.LevelUp:
                game.GainLevels();
                break;
            case Interruption.Chest:
                game.ReceiveChest();
                break;
            case Interruption.Death:
                game.Hero.ReplaceHealth(0);
                break;
            // When the button cannot be pressed, as under another screen, no case matches and the
            // interruption is left out.
            case Interruption.Pause when game.CanPress(game.Hud.pauseButtonGo):
                game.Hud.Pause();
                break;
            case Interruption.FocusLoss:
                // Focus goes and returns with no frame stepped in between.
                App.SetFocus(false);
                App.SetFocus(true);
                break;
        }
    }

    /// <summary>Presses whatever a player could, until the run has gone on for a while or is over.</summary>
    static void AnswerEverything(GameDriver game, bool revives)
    {
        var hud = game.Hud;
        // The order is a priority: the first answer that can be pressed wins. The close button is
        // looked up among inactive children too, since the pause popup may be shut at this point.
        IWidget[] answers =
        [
            hud
                .pauseUI.popup.cg.GetAllInChildren<CustomButton>(includeInactive: true)
                .First(button => button.Owner.Name == "Close"),
            revives ? hud.reviveUI.tokenButton : hud.reviveUI.closeButton,
            hud.slotMachineUI.button,
            game.Offer.offeredSkillUis[0].icon,
        ];
        var end = game.RunState.time.value + 6;
        // The cap of 300 tries ends the loop when run time stands still, so a stuck run reaches
        // the checks and fails there instead of hanging.
        for (var tries = 0; tries < 300 && !hud.gameover && game.RunState.time.value < end; tries++)
        {
            if (answers.FirstOrDefault(game.CanPress) is { } answer)
                game.Press(answer);
            else if (GameController.instance.pausedUntilTouch)
                game.Walk(Vec2.Up, 0.05f);
            game.Step(10);
        }
    }

    static void CheckOutcome(GameDriver game, bool revives, string order)
    {
        var chestGold = (int)SaveLoadManager.instance.remoteConfigData.gameplayChestGoldEarnings;
        var gold = game.RunState.goldCollected.value;
        Assert.True(game.Offer.lastPlayerLevel <= 1, order);
        // A revived run must have played its one chest, so its gold is exact. A declined one may
        // end with the chest unplayed, so its gold has just an upper bound.
        if (revives)
            Assert.True(!GameController.instance.paused && !game.Hero.isDead && gold == chestGold, order);
        else
            Assert.True(
                game.TryUntil(() => game.CanPress(game.Hud.endGameUI.continueButton), 5) && gold <= chestGold,
                order
            );
    }
}
