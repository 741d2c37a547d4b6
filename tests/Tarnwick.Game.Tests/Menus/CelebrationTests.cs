/*
 * Checks the timing of the menu's celebration popups: when they start to accept a click, what a
 * click does before then and when their parts appear. A test initialises a popup or unlocks a
 * stage, lets it appear, and then clicks or runs frames while watching its state. SecondsToClose
 * measures the earliest moment a popup can be dismissed by clicking without pause. Times are in
 * game seconds, so they depend on the frames run and not on the speed of the machine.
 */
namespace Tarnwick.Game.Tests.Menus;

public sealed class CelebrationTests
{
    static readonly Vec2 Blank = new(540, 40);

    /// <summary>Clicks all the way through a showing, and returns how long it held out.</summary>
    static float SecondsToClose(GameDriver game, Func<bool> isDone)
    {
        var start = Clock.Time;
        // Each click has to move the game clock on for this to end. A popup that never closes is
        // given up after 10 s, which then falls outside the range the caller expects.
        while (!isDone() && Clock.Time < start + 10)
            game.Click(Blank);
        return (float)(Clock.Time - start);
    }

    /// <summary>
    /// From three rewards to nine the wait grows by 0.6 s, or 0.1 s each. The first three add 0.75
    /// s to the 2.5 s of an empty strip, so the time is not simply proportional to the count.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5f)]
    [InlineData(3, 3.25f)]
    [InlineData(9, 3.85f)]
    public void A_level_up_ignores_clicks_until_its_last_reward_is_in(int rewards, float seconds) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var popup = game.Menu.levelUpPopup;
            popup.Init(
                new(7, [.. Enumerable.Range(1, rewards).Select(n => RewardItemData.Of(new Currency(ItemType.Gem, n)))])
            );
            // Input is blocked from Init on, before the popup has appeared.
            Assert.True(game.Menu.IsInputBlocked());
            popup.Appear();
            Assert.InRange(SecondsToClose(game, popup.IsDone), seconds, seconds + 0.2f);
            Assert.False(game.Menu.IsInputBlocked());
        });

    [Fact]
    public void A_feature_can_be_dismissed_while_it_is_still_locked() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var popup = game.Menu.featureUnlockPopup;
            popup.Init(new(MenuArt.Shop, "Store"));
            popup.Appear();
            Assert.InRange(SecondsToClose(game, popup.IsDone), 0.95f, 1.15f);
            Assert.Null(popup.GetFeatureImage());
        });

    [Fact]
    public void A_new_stage_explains_its_spells_and_closes_on_a_blank_press_after_the_sequence() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu(new() { Stage = 1 });
            var (popup, profile) = (game.Menu.stageUnlockPopup, PlayerData.Current);
            // The mouse then rests where a button took its last press.
            var tab = game.Menu.buttonList[MenuPanels.Start].Widget.ScreenCenter;
            game.Click(tab);
            profile.UnlockNextStage();
            // Stages count from 0 but are shown from 1: unlocking after stage 1 gives stage 2,
            // titled 3.
            game.Until(() => game.Sees("3. Frostfang Pass"));
            // This click comes before the popup takes input and must be ignored; the same click
            // closes it once TakesInput is true.
            game.Click(tab);
            game.Until(() => popup.TakesInput);
            game.Click(tab);
            game.Until(popup.IsDone, seconds: 0.2f);
            game.UntilMenuIsIdle();
            Assert.False(profile.showNewStagePopup);

            profile.UnlockNextStage();
            game.Until(() => popup.TakesInput);
            // A press on a spell opens its tooltip and must not count as the press that closes the
            // popup.
            game.Press(Scenes.Find<StageUnlockPopupWrapper>()!.skillItemsPanelHandler.Items[1]);
            game.Run(0.5f);
            Assert.True(game.Sees(profile.GetStageSkills(3)[1].GetDescription()) && !popup.IsDone());
            game.Click(Blank);
            game.Run(0.5f);
            // One blank press has to close the tooltip along with the popup.
            Assert.True(popup.IsDone() && !popup.skillTooltip.GetIsOpen());
        });

    [Fact]
    public void A_reward_of_a_strip_pops_in_and_flashes_once_it_has_all_but_landed() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            var popup = game.Menu.levelUpPopup;
            popup.Init(new(7, [RewardItemData.Of(new Currency(ItemType.Gem, 5))]));
            popup.Appear();
            var item = (RewardItemHandler)Scenes.Find<LevelUpPopupWrapper>()!.rewardPanelHandler.Items[0];
            game.Until(() => item.contentTransform.Active);
            game.Run(0.1f);
            Assert.Equal(0, item.rewardItemGlow.Alpha);

            // With the 0.1 s already run, the flash must start between 0.1 and 0.25 s after the
            // item shows, and it must be over 0.1 s after it is first seen bright.
            game.Until(() => item.rewardItemGlow.Alpha > 0.5f, seconds: 0.15f);
            game.Run(0.1f);
            Assert.Equal(0, item.rewardItemGlow.Alpha);
        });
}
