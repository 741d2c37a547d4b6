/*
 * Builds the widget tree of the end-of-run screen and hands its parts to an EndGameUI through the
 * out arguments of As. Create makes the behaviour first, then Sheet fills the scroll with the
 * progress bar, the tabs and the two pages from Summary and Details. The screen starts hidden and
 * with its buttons disabled; EndGameUI.Open supplies texts and pictures and animates the parts in.
 * RewardTiles is called from Open, once the rewards are known.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the end-of-run screen.</summary>
public static class EndGameLayout
{
    const float SheetWidth = 940;
    const float InnerWidth = 840;
    /// <summary>
    /// The upper edge of the open scroll: -830 + 1300 = 470. The roll starts here and slides down
    /// to RollEndY, where the lower edge of the mask ends up too.
    /// </summary>
    const float SheetTop = EndGameUI.RollEndY + EndGameUI.ScrollHeight;
    const float PageTop = -500;
    const float PercentWidth = 170;
    const int TilesPerLine = 6;
    const float TileSize = 128;

    public static EndGameUI Create()
    {
        // The popup comes first because the piggy bank button further down is built from it.
        var end = new EndGameUI { piggyPopup = PiggyBankLayout.Create(CanvasOrder.Popups + 20) };
        // The mask hangs from its top pivot, so when PlayOpening changes its height the sheet is
        // uncovered downwards and the upper edge stays put.
        var scroll = Box(
            0,
            0,
            new UiRect { Clips = true }
                .Wide(SheetWidth)
                .Pivoted(Anchor.Top)
                .At(0, SheetTop)
                .As(out end.mask)
                .With(Sheet(end)),
            Image(RunArt.Picture("roll")).Sized(1020, 96).At(0, SheetTop).Hidden().As(out end.roll)
        );
        // The defeat label takes its anchor from the victory label. That works because the ribbon
        // and its first label are built before the argument of With is evaluated. ShowResult
        // leaves one of the two active.
        var screen = Group(
            Dimmer(0).With(Pattern(0.03f)).As(out end.blocker),
            scroll.At(0, 150),
            Ribbon(Label("ui_victory", TextStyles.Banner).As(out end.ribbonTextWin))
                .With(
                    Label("ui_defeat", TextStyles.Banner)
                        .CenteredAt(end.ribbonTextWin.Anchor)
                        .As(out end.ribbonTextLose)
                )
                .Sized(1040, 184)
                .At(0, 656)
                .Scaled(0)
                .As(out end.ribbon),
            Counter(Image(ItemArt.Gem).As(out end.gemFlowTransform), Text().As(out end.gemFlowText))
                .At(Anchor.TopRight, -40, -52),
            Box(140, 140, PiggyBankLayout.EndGameButton(end.piggyPopup))
                .CenteredAt(Anchor.BottomRight, 90, 80)
                .As(out end.piggyIcon),
            Button("ui_continue", end.Continue, Tone.Gold)
                .PressedBy(Keys.Enter)
                .Sized(520, 156)
                .At(0, -804)
                .As(out end.continueButton),
            RunArt.Confetti().At(0, 660).As(out end.uiParticle)
        );
        // Must follow the building of the sheet, which assigns the first three groups, and of the
        // button itself. Its last place in the array makes the button the last group to fade in.
        end.canvasGroups = [.. end.canvasGroups, end.continueButton];
        // They stay off during the opening; FinishOpening enables them.
        end.continueButton.Enabled = end.summaryButton.Enabled = end.detailsButton.Enabled = false;
        // The piggy bank popup stands beside the holder, not inside it, so hiding the holder
        // doesn't hide the popup.
        return Canvas(CanvasOrder.Popups + 10, screen.Hidden().As(out end.holder), end.piggyPopup)
            .Named("End of run")
            .Add(end);
    }

    /// <summary>A hidden tile for each reward, each in a place of its own so that none moves when the next appears.</summary>
    public static UIRewardItem[] RewardTiles(UiRect grid, List<Item> rewards)
    {
        // The spread builds the tiles at once, so the wrapping and the filling below work on the
        // same ones. A lazy query would make new tiles each time it is walked.
        UIRewardItem[] tiles = [.. rewards.Select(_ => RewardTileLayout.Create(TileSize).Hidden())];
        // The box stays active while its tile is hidden, which is what keeps the tile's place in
        // the grid.
        grid.With(tiles.Select(tile => Box(TileSize, TileSize, tile)));
        foreach (var (tile, reward) in tiles.Zip(rewards))
            tile.Initialize(reward);
        return tiles;
    }

    static UiImage Sheet(EndGameUI end)
    {
        // The order here is the order in which the groups appear. The bar is 840 - 170 = 670 wide
        // and sits 170 / 2 - 10 = 75 to the right, which leaves room for the percentage at its
        // left.
        end.canvasGroups =
        [
            Bar(out end.progressFill, Tone.Gold)
                .Sized(InnerWidth - PercentWidth, 56)
                .With(
                    Text(TextStyles.Heading)
                        .Sized(PercentWidth, 72)
                        .At(Anchor.Left, -PercentWidth - 6)
                        .As(out end.progressText)
                )
                .With(Icon(RunArt.Flag, 92).CenteredAt(Anchor.Right, -14, 18))
                .CenteredAt(Anchor.Top, PercentWidth / 2 - 10, -336),
            Row(
                    12,
                    Tab(end.OpenSummary, Icon(Icons.Scroll), Label("ui_summary")).Wide(400).As(out end.summaryButton),
                    Tab(end.OpenDetails, Icon(Icons.Chart), Label("ui_details")).Wide(400).As(out end.detailsButton)
                )
                .With(Image(Sprite.White, Colors.Ink).Sized(InnerWidth, 6).CenteredAt(Anchor.Bottom))
                .CenteredAt(Anchor.Top, 0, -436),
            Box(0, 0, Summary(end).As(out end.summaryContent), Details(end).As(out end.detailsContent))
                .At(Anchor.Top, 0, PageTop),
        ];
        (end.summaryImage, end.detailsImage) = (end.summaryButton.mainImage!, end.detailsButton.mainImage!);

        // Both pictures stay null until ShowResult picks them. The icon starts transparent and
        // above its final place: PlayOpening fades it in while lowering it from -124 to -174.
        return Image(Frames.Parchment)
            .Sized(SheetWidth, EndGameUI.ScrollHeight)
            .At(Anchor.Top)
            .With(
                Image(null).Sized(InnerWidth, 240).At(Anchor.Top, 0, -48).As(out end.bg),
                Icon(null, 200).CenteredAt(Anchor.Top, 0, -124).Faded(0).As(out end.icon)
            )
            .With(end.canvasGroups);
    }

    /// <summary>
    /// Six tiles of 128 take 768 of the reward panel's 860, which leaves 92 for the gaps.
    /// </summary>
    static UiRect Summary(EndGameUI end) =>
        Column(
                4,
                Figure(Icons.Skull, "ui_enemiesKilled", out end.totalEnemiesKilledAmount),
                Figure(RunArt.FinalBoss, "ui_specialEnemiesKilled", out end.specialEnemiesKilledAmount),
                Figure(Icons.Sword, "ui_damageDealt", out end.damageDealtAmount),
                Figure(Icons.Shield, "ui_damageTaken", out end.damageTakenAmount),
                Figure(Icons.Heart, "ui_healthRestored", out end.healthRestoredAmount),
                Label("ui_rewards", TextStyles.InkHeading with { Size = 44 }).Sized(InnerWidth, 72),
                Image(Frames.Rounded, Color.Hex("#dfc48e"))
                    .Sized(InnerWidth + 20, 306)
                    .With(CenteredGrid(TilesPerLine, new Vec2(TileSize, TileSize), 10).As(out end.rewardGrid))
            )
            .At(Anchor.Top, 0, -8);

    /// <summary>
    /// The spacer takes up the free width and so pushes the amount to the right end of the row.
    /// </summary>
    static UiRect Figure(Sprite icon, string key, out UiText amount) =>
        Row(
                20,
                Icon(icon, 58),
                Label(key, TextStyles.InkNormal),
                Spacer(),
                Text(TextStyles.InkHeading with { Size = 44 }).As(out amount)
            )
            .Sized(InnerWidth - 40, 66);

    /// <summary>
    /// The number of rows is fixed before the damage is known. EndGameUI.SetBars later fills them
    /// by index and leaves the rest empty.
    /// </summary>
    static UiRect Details(EndGameUI end)
    {
        end.dpsBars = [.. Enumerable.Range(0, SkillDraw.MostOwned).Select(_ => DamageRow())];
        return Column(10, end.dpsBars).At(Anchor.Top, 0, -14);
    }

    /// <summary>
    /// The fill's 570 is the full length from which DpsBar.Initialize works out its target.
    /// Anchored at the left, it grows to the right.
    /// </summary>
    static DpsBar DamageRow()
    {
        var row = new DpsBar();
        return Image(Frames.Rounded)
            .Sized(InnerWidth, 112)
            .As(out row.barBg)
            .With(
                Tile(Colors.Panel, Image(null).As(out row.icon), 100).At(Anchor.Left, 6).As(out row.iconBg),
                Image(null).Sized(570, 60).At(Anchor.Left, 120).As(out row.fillBg),
                Text().At(Anchor.Left, 140).As(out row.amountText),
                Text(TextStyles.InkHeading with { Size = 42 }).At(Anchor.Right, -20).As(out row.percentageText)
            )
            .Add(row);
    }
}
