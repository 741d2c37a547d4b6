/*
 * Drives one menu session past the daily login, the daily quests, the watchtower and the community
 * popup, taking shots on the way. Login and Quests write straight into the shared save records
 * before their popup opens. Each helper closes what it opened, because the next step presses a
 * button on the main panel.
 */
namespace Tarnwick.Playtest;

/// <summary>What a player comes back for each day.</summary>
public sealed class DailyScreens : ScreenTour
{
    static SaveLoadManager Records => SaveLoadManager.instance;
    static MainPanel Main => MainPanel.instance;

    protected override void Walk()
    {
        Driver.EnterMenu(new() { Stage = 3 });
        Login(Driver.Menu.dailyLoginPopup);
        Quests(Driver.Menu.dailyQuestPopup);
        Watchtower();

        Driver.PressWhenReady(Main.discordGo.button);
        Shot("community");
        Scenes.FindAll<DiscordPopup>().Single().GiveRewards();
        Shot("community-joined", after: 2);
    }

    void Login(DailyLoginPopup popup)
    {
        (Records.dailyLoginSaveData.nextRewardDayCounter, Records.dailyLoginSaveData.lastClaimedChest) = (17, 0);
        popup.Open();
        Shot("login");
        Driver.Press(popup.dailyLoginCards[3]);
        Driver.Press(popup.chests[3]);
        Shot("login-chest", after: 2);
        popup.Close();
    }

    void Quests(DailyQuestsPopup popup)
    {
        // The list fixes one order, so the slices and quests[0] below keep naming the same quests.
        var quests = Records.dailyQuestsData.GetQuests().Values.ToList();
        quests[..3].ForEach(quest => quest.GainProgress(quest.targetValue));
        quests[3..].ForEach(quest => quest.GainProgress(quest.targetValue / 2));
        quests[0].Claim();
        Driver.PressWhenReady(Main.dailyQuestsGo.button);
        Shot("quests");

        // A second full gain lifts the half-done quests past their target too: for a target of 10,
        // 5 + 10.
        quests.ForEach(quest => quest.GainProgress(quest.targetValue));
        popup.questItems[..6].ForEach(row => row.Claim());
        Shot("quests-chest", after: 2);
        popup.Close();
    }

    void Watchtower()
    {
        Driver.PressWhenReady(Main.idleEarningsGo.button);
        Shot("watchtower");
        Driver.PressLabel("ui_nightGuard");
        Shot("night-guard");
        // The tokens go into the player data behind the open popup's back, hence the refresh
        // before the next shot.
        PlayerData.Current.GainToken(ContextCategory.NightGuard, TokenType.NIGHTGUARD, 2);
        Driver.Menu.nightGuardPopup.Refresh();
        Shot("night-guard-token");
        Driver.Menu.CloseAllPopups();
    }
}
