/*
 * Builds the start panel's widgets and hands them to whatever drives them later. Create makes the
 * scenery first, because the title and the island's press area store parts of themselves in its
 * StageUIManager. The helpers then build each group, filling MainPanel's fields through As as they
 * go. Last, Create passes buttons, icons and dots on to the navigation, the popup flow and the
 * NotificationManager, which works only once those fields are filled.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The start panel: the title over the island, a column of buttons on either side, and the play button below.</summary>
public static class MainPanelLayout
{
    const float ColumnInset = 92;
    const float ColumnTop = NavMenuLayout.HeaderHeight + 208;
    const float PlayHeight = NavMenuLayout.BarHeight + 190;
    /// <summary>
    /// Measured from the middle of the screen. A flank button 156 wide spans 332 to 488, which
    /// leaves 62 clear of the play button's edge at 270.
    /// </summary>
    const float FlankOffset = 410;
    const float FlankSize = 156;

    public static MainPanel Create(MenuParts menu)
    {
        var main = MenuPanel<MainPanel>();
        // The scenery is added to the menu, not to this panel, which holds only a SceneryView that
        // refers to it.
        var stages = main.stageUiManager = menu.Add(SceneryLayout.Create());
        main.With(
            new SceneryView { Scenery = stages }
                .Fill()
                .As(out main.sceneryView),
            Pressable(Box(700, 680), main.OpenStageRoad).At(0, 20).Named("Island").As(out stages.stageSelectionButton),
            Title(main, stages).As(out main.titleGroup),
            Bottom(main).As(out main.bottomGroup),
            Left(main).CenteredAt(Anchor.TopLeft, ColumnInset, -ColumnTop).As(out main.leftGroup),
            Right(main).CenteredAt(Anchor.TopRight, -ColumnInset, -ColumnTop).As(out main.rightGroup)
        );
        // Must come after With, whose arguments create the buttons; before that, the fields read
        // here are still null.
        WireMarks(main, menu.Dots);
        menu.Nav.rightButtonContainer = main.rightGroup;
        menu.Flow.dailyTransform = main.dailyQuestsGo.iconImage;
        menu.Flow.idleTransform = main.idleEarningsGo.iconImage;
        menu.Flow.metaChestTransform = main.metaChestGo.iconImage;
        return main;
    }

    /// <summary>
    /// Below the header, the ribbon spans 28 to 180 and the progress bar 182 to 234, so a change to
    /// either height or offset can make them overlap.
    /// </summary>
    static UiRect Title(MainPanel main, StageUIManager stages) =>
        Group(
            Ribbon(Text(TextStyles.Heading with { Size = 58 }).As(out stages.chapterTitleText))
                .Sized(960, 152)
                .CenteredAt(Anchor.Top, 0, -NavMenuLayout.HeaderHeight - 104)
                .As(out stages.ribbonImage),
            Bar(out main.chapterProgressFill, Tone.Gold, Text(TextStyles.Small).As(out main.progressText))
                .Sized(440, 52)
                .With(Icon(Icons.Skull, 78).CenteredAt(Anchor.Right, -4, 2))
                .CenteredAt(Anchor.Top, 0, -NavMenuLayout.HeaderHeight - 208)
        );

    /// <summary>
    /// The pulse is on a box around the play button, which leaves the button's own scale alone.
    /// </summary>
    static UiRect Bottom(MainPanel main) =>
        Group(
            Box(540, 216, PlayButton(main)).CenteredAt(Anchor.Bottom, 0, PlayHeight).Pulsing(0.025f),
            Flank(MenuArt.RewardRoad, "ui_menu_rewardRoad", main.OpenRewardRoad, -FlankOffset)
                .As(out main.rewardRoadGo),
            Flank(MenuArt.IdleEarnings, "ui_watchtower", main.OpenIdleEarnings, FlankOffset).As(out main.idleEarningsGo)
        );

    static MainMenuButton Flank(Sprite icon, string labelKey, Action onClick, float x) =>
        SideButtonLayout
            .Create<MainMenuButton>(icon, labelKey, onClick, FlankSize)
            .CenteredAt(Anchor.Bottom, x, PlayHeight - 30);

    /// <summary>
    /// The energy text stays empty here until Activate has UpdatePlayButton write it.
    /// </summary>
    static CustomButton PlayButton(MainPanel main) =>
        Button(
                Tone.Gold,
                main.StartGame,
                Column(
                    -14,
                    Label("ui_menu_play", TextStyles.Banner),
                    Row(4, Icon(ItemArt.Energy, 54), Text().As(out main.energyText))
                )
            )
            .Sized(540, 216)
            .PressedBy(Keys.Enter)
            .As(out main.playButton);

    /// <summary>
    /// The order here is the order on screen, and hidden buttons leave no gap. Five is the most
    /// this column can show: SpillingColumn puts a sixth 180 further left, and from an inset of 92
    /// that is past the screen's edge. Only the mail button is given its handler here.
    /// </summary>
    static UiRect Left(MainPanel main) =>
        SideButtonLayout.SideColumn(
            SideButtonLayout.Create(MenuArt.MetaChest, "ui_menu_chest").As(out main.metaChestGo),
            SideButtonLayout.Create(Icons.Calendar, "ui_menu_login").As(out main.dailyLoginGo),
            SideButtonLayout.Create(MenuArt.DailyQuests, "ui_menu_quests").As(out main.dailyQuestsGo),
            SideButtonLayout.Create(Icons.Mail, "ui_menu_mail", main.OpenMailBox).As(out main.mailGo),
            SideButtonLayout.Create(MenuArt.Community, "ui_menu_community").As(out main.discordGo)
        );

    /// <summary>
    /// This group also becomes the navigation's rightButtonContainer. Here a spill past five
    /// buttons runs inwards, over the sky.
    /// </summary>
    static UiRect Right(MainPanel main) =>
        SideButtonLayout.SideColumn(SideButtonLayout.Create(Icons.Gift, "ui_menu_gift").As(out main.iapGiftGo));

    static void WireMarks(MainPanel main, NotificationManager dots)
    {
        dots.idleEarningsNotifIcon = main.idleEarningsGo.notifGo;
        dots.rewardRoadNotification = main.rewardRoadGo.notifGo;
        dots.dailyQuestsNotification = main.dailyQuestsGo.notifGo;
        dots.iapGiftNotification = main.iapGiftGo.notifGo;
        // These are the images whose frame can be swapped. The normal sprite is the same dark
        // frame that SideButtonLayout gives its buttons, so swapping back restores their first
        // look.
        dots.rewardRoadButtonBg = main.rewardRoadGo.button.mainImage!;
        dots.idleEarningsButtonBg = main.idleEarningsGo.button.mainImage!;
        (dots.normalButtonSprite, dots.highlightedButtonSprite) = (Frames.Button(Tone.Dark), Frames.Button(Tone.Green));
        // Activate and Deactivate switch these holders, while the hand inside each has its own
        // flag and starts hidden. A hand is seen only when both are on, so leaving the panel and
        // returning does not lose its state.
        main.menuObjects =
        [
            Hand(main.metaChestGo, out dots.metaChestTutorial),
            Hand(main.rewardRoadGo, out dots.rewardRoadTutorial),
        ];
    }

    /// <summary>A hand that points at the button from its right, inside a holder that hides with the panel.</summary>
    static UiRect Hand(MainMenuButton target, out UiRect hand)
    {
        var holder = Group(PointingHand(150).Turned(104).At(44, 50).Hidden().As(out hand));
        target.holder.With(holder);
        return holder;
    }
}
