/*
 * Browses the stage road and then claims from the reward road, all in one menu session.
 * BrowseStages closes its road at the end, because the reward button sits on the main panel behind
 * it.
 */
namespace Tarnwick.Playtest;

/// <summary>The stage road and the reward road, for a player on the third isle.</summary>
public sealed class RoadScreens : ScreenTour
{
    protected override void Walk()
    {
        Driver.EnterMenu(new() { Stage = 2, Prepare = profile => profile.currentReward = 5 });
        BrowseStages(MainPanel.instance.stageRoad);

        Driver.Press(MainPanel.instance.rewardRoadGo.button);
        Shot("rewards");
        Driver.Press(RewardRoad.instance.claimButton);
        Shot("rewards-sliding", after: 0.2f);
        Shot("rewards-ahead", after: 2);
    }

    void BrowseStages(StageRoad road)
    {
        Driver.Press(road.stageUIManager.stageSelectionButton);
        Shot("stages");
        Driver.Press(road.rightArrow);
        // One press gives two shots: the road in motion, then at rest.
        Shot("stages-moving", after: 0.4f);
        Shot("stages-locked", after: 1);
        // Returns to the start directly, without pressing back through the stages.
        road.scroller.SnapTo(0);
        Shot("stages-first", after: 2);
        MainPanel.instance.CloseStageRoad();
        Shot("stages-left");
    }
}
