/*
 * Builds the reward road's popup as a tree of widgets and returns it wired up. Create makes the
 * popup and its boss boxes, lays the scenery, ribbon, road and back button into it, and asks Board
 * for the panel with the rewards and the claim button. The As(out ...) calls store widgets in
 * fields of RewardRoad and its parts, so the tree has to be built before those fields are read.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The reward road: a row of bosses over the open sea, and the next one's rewards below.</summary>
public static class RewardRoadLayout
{
    /// <summary>
    /// The gold bar, the rays and the boss boxes share this height, so they move together.
    /// </summary>
    const float RoadY = 290;

    public static RewardRoad Create(MainPanel main)
    {
        var road = Popup<RewardRoad>();
        (road.stageUIManager, road.mainMenuBg) = (main.stageUiManager, main.sceneryView);
        // The boxes come first because the tree below takes this array as the children of
        // containerHolder.
        road.bossContainers = [.. Enumerable.Range(0, RewardRoad.ContainerCount).Select(_ => Container())];
        road.cg.With(
            new SceneryView { Scenery = main.stageUiManager }.Fill(),
            new SceneryView { Scenery = main.stageUiManager }
                .Fill()
                .As(out road.staticBg),
            Ribbon(Text(TextStyles.Heading with { Size = 58 }).As(out road.ribbonText))
                .Sized(960, 152)
                .CenteredAt(Anchor.Top, 0, -NavMenuLayout.HeaderHeight - 104)
                .As(out road.ribbonImage),
            Bar(out _, Tone.Gold).Sized(Screen.Width + 120, 44).At(0, RoadY),
            Rays(Colors.Parchment.WithAlpha(0.4f), 820).At(0, RoadY),
            Box(0, 0, road.bossContainers).At(0, RoadY).As(out road.containerHolder),
            Board(road).At(0, -350),
            BackButton(road.Close).CenteredAt(Anchor.BottomLeft, 90, 100)
        );
        return road;
    }

    static RewardRoadPanel Board(RewardRoad road)
    {
        // The component is added before the children, since the pattern is written into its field.
        // The shelf, text and claim button go to road instead.
        var board = Image(Frames.Panel).Sized(960, 680).Add<RewardRoadPanel>();
        return board.With(
            new UiPattern { Sprite = Frames.Pattern, Color = Color.White.WithAlpha(0.05f) }
                .Fill(28)
                .As(out board.pattern),
            Ribbon(Label("ui_rewards", TextStyles.Heading)).Sized(560, 116).CenteredAt(Anchor.Top, 0, -8),
            Image(Frames.Well)
                .Sized(860, 260)
                .At(0, 120)
                .With(RewardShelf.Create(columns: 6, tileSize: 176, room: new(810, 230)).As(out road.rewardItems)),
            Text().Sized(860, 100).At(0, -72).As(out road.text),
            Button("ui_claim", road.Claim, Tone.Green).PressedBy(Keys.Enter).At(0, -210).As(out road.claimButton)
        );
    }

    static StageRewardContainer Container()
    {
        // The two boss icons overlap near the middle; StageRewardContainer.UpdateVisuals shows one
        // of them at a time.
        var container = Box(360, 420).Add<StageRewardContainer>();
        return container.With(
            Image(Frames.Button(Tone.Green)).Fill().As(out container.bgImage),
            Image(Frames.Well).Sized(300, 270).At(0, 48),
            Icon(Icons.Skull, 210).At(0, 48).As(out container.bossIcon),
            Icon(null, 290).At(0, 60).As(out container.finalBossIcon),
            Text(TextStyles.Heading).Sized(320, 76).At(0, -136).As(out container.text),
            Icon(Icons.Tick, 170).CenteredAt(Anchor.TopRight, -40, -30).As(out container.check)
        );
    }
}
