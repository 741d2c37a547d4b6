/*
 * Builds the stage road's widgets and hands them to the StageRoad that drives them. AddTo first
 * makes that component with its references to the menu's own parts, then nests the road's widgets
 * in one hidden group, where each "out" stores a widget in a field of the component as it is
 * built. The main panel's groups, scenery view and chapter progress bar, and the navigation bar,
 * must therefore exist before AddTo runs.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The stage road, as an overlay of the start panel.</summary>
public static class StageRoadLayout
{
    /// <summary>
    /// World units turned into interface units, so the picture's width follows the scenery's scale.
    /// </summary>
    const float IslandWidth = 3.8f * SceneryView.UnitsPerWorld;
    const float CellY = 60;
    const float ArrowY = -250;

    public static void AddTo(MenuParts menu)
    {
        var main = menu.Main;
        // Made before its widgets, because the arrows, the spells and the "out" fields below all
        // need the instance.
        var road = Group().Named("Stage road").Add(Moving(menu));
        // Set before the tree is built, since the same cell is placed in it, hidden, as the
        // template.
        road.stageImagePrefab = Cell();
        main.stageRoad = road.With(
            Group(
                    // Scaled like the scenery, so that a picture and its island line up.
                    Carousel()
                        .Sized(Screen.Width, Screen.Height)
                        .At(0, StageRoad.SceneryDrop)
                        .Scaled(StageRoad.SceneryScale)
                        .As(out road.scroller),
                    road.stageImagePrefab.Hidden(),
                    Group(
                            Arrow(road, -1).CenteredAt(Anchor.Left, 76, ArrowY).As(out road.leftArrow),
                            Arrow(road, 1).CenteredAt(Anchor.Right, -76, ArrowY).As(out road.rightArrow)
                        )
                        .As(out road.arrowsCg),
                    Spells(road).At(Anchor.BottomRight, -24, 30).Faded(0).As(out road.midCg),
                    Box(180, 200, BackButton(main.CloseStageRoad))
                        .At(Anchor.BottomLeft, 0, StageRoad.OffScreenY)
                        .As(out road.backContainerRt)
                )
                .Hidden()
                .As(out road.content)
        );
        main.With(road.Exempt());
    }

    /// <summary>
    /// Points the road at menu parts that already exist; nothing is created for them here. The
    /// progress bar is reached through its fill, so the fill's direct parent has to be a UiRect or
    /// the cast throws.
    /// </summary>
    static StageRoad Moving(MenuParts menu) =>
        new()
        {
            stageUIManager = menu.Main.stageUiManager,
            bottomRt = menu.Main.bottomGroup,
            leftRt = menu.Main.leftGroup,
            rightRt = menu.Main.rightGroup,
            navMenuRt = menu.Nav.barRt,
            bgScalerTransform = menu.Main.sceneryView,
            ribbonCg = menu.Main.titleGroup,
            progressBar = (UiRect)menu.Main.chapterProgressFill.Parent!,
        };

    /// <summary>
    /// The template for one stage: a box of no size, so picture and lock are both placed from a
    /// single point.
    /// </summary>
    static StageImage Cell()
    {
        // Island 0 supplies the proportions and the pivot. The height follows from the width: a
        // sprite of 400 by 300 would be shown three quarters as tall as it is wide.
        var island = MenuArt.Island(0);
        // The island's resting height plus its full lift, the lift being converted from world
        // units first.
        var raised = SceneryView.IslandPosition.y + IslandMotion.RaisedHeight * SceneryView.UnitsPerWorld;
        var cell = Box(0, 0).Add<StageImage>();
        return cell.With(
            Image(island)
                .Sized(IslandWidth, IslandWidth * island.Size.y / island.Size.x)
                .Pivoted(new Anchor(island.Pivot, island.Pivot))
                .At(0, raised)
                .As(out cell.image),
            Box(0, 0, Icon(Icons.Lock, 170).As(out cell.lockRt)).At(0, CellY)
        );
    }

    /// <summary>
    /// The direction is -1 or 1 and goes to Step unchanged. The one chevron serves both sides,
    /// turned half round for the left.
    /// </summary>
    static CustomButton Arrow(StageRoad road, int direction) =>
        Button(Tone.Blue, () => road.Step(direction), Icon(Icons.Chevron, 68).Turned(direction < 0 ? 180 : 0))
            .Sized(112, 128)
            .Padded(new Insets(Bottom: 12));

    static UiImage Spells(StageRoad road)
    {
        // Six tiles of 124 take 744 of the panel's 880, which leaves 136 for gaps and edges.
        road.spells = RewardShelf.Create(columns: 6, tileSize: 124, room: Screen.Size);
        road.spells.exempt = true;
        var block = Panel(road.spells)
            .Padded(new Insets(Top: 56, Bottom: 44))
            .Wide(880)
            .With(Tag(Text().As(out road.skillUnlockText), Colors.Violet).CenteredAt(Anchor.Top, 0, -6));
        block.CatchesPointer = true;
        return block;
    }
}
