/*
 * Builds the widgets of one talent row and files them by slot in the TalentGroup, whose
 * InitializeTalents later supplies the icons, the level and the row's height. Create lays the
 * paths first, then the talents and the level badge, so that the paths lie beneath. Paths to the
 * next row run past this row's top edge, which relies on the rows being stacked by the same two
 * heights that TalentGroup declares.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>One row of the talent tree, measured up from its bottom edge.</summary>
public static class TalentGroupLayout
{
    /// <summary>The rail that the rows' levels are strung on, left of the tree.</summary>
    public const float RailX = -440;

    const int MajorSlot = TalentGroupData.MajorSlot;
    const float MinorSize = 204;
    const float MajorSize = 320;
    const float PathWidth = 20;

    /// <summary>
    /// Indexed by slot, from the bottom centre: two talents, three, two, then the major one. Tiers
    /// are 330 apart, and a plain row of 990 keeps that step into the next row: 990 + 165 is 330
    /// above 825.
    /// </summary>
    static readonly Vec2[] Places =
    [
        new(-70, 165),
        new(190, 165),
        new(-200, 495),
        new(60, 495),
        new(320, 495),
        new(-70, 825),
        new(190, 825),
        new(60, 1185),
    ];

    /// <summary>
    /// Pairs of slots, lower to upper. A line takes its colour from the lower one, so slot 3 can
    /// have one lit path and one dark.
    /// </summary>
    static readonly (int From, int To)[] InnerPaths = [(0, 2), (0, 3), (1, 3), (1, 4), (2, 5), (3, 5), (3, 6), (4, 6)];

    public static TalentGroup Create(TalentGroupData data, bool isLast)
    {
        var row = new UiRect { ContainsChildren = true }
            .Wide(Screen.Width)
            .Add<TalentGroup>();
        foreach (var (from, to) in InnerPaths)
            AddPath(row, from, Places[to]);
        AddPathsUpward(row, data.HasMajorNode(), isLast);
        // The major talent is built even for a row without one; InitializeTalents then switches it
        // off.
        return row.With(Enumerable.Range(0, TalentGroupData.SlotCount).Select(slot => Talent(row, slot)))
            .With(LevelBadge(row));
    }

    /// <summary>
    /// With a major talent, slots 5 and 6 meet at it and it alone leads on; without one, 5 leads to
    /// the next row's slot 0 and 6 to its slot 1.
    /// </summary>
    static void AddPathsUpward(TalentGroup row, bool hasMajor, bool isLast)
    {
        if (hasMajor)
        {
            AddPath(row, 5, Places[MajorSlot]);
            AddPath(row, 6, Places[MajorSlot]);
        }
        if (isLast)
            return;
        // The next row's origin seen from this one. Its slot 0 is at height 1155 above a plain row
        // and 1545 above one with a major talent.
        var nextRow = new Vec2(0, hasMajor ? TalentGroup.HeightWithMajor : TalentGroup.PlainHeight);
        AddPath(row, hasMajor ? MajorSlot : 5, nextRow + Places[0]);
        AddPath(row, hasMajor ? MajorSlot : 6, nextRow + Places[1]);
    }

    /// <summary>
    /// A path is a bar centred halfway, as long as the distance and turned along it. From slot 0 to
    /// slot 2 the span is (-130, 330), so the bar is about 355 long, centred at (-135, 330).
    /// </summary>
    static void AddPath(TalentGroup row, int from, Vec2 end)
    {
        var (middle, span) = ((Places[from] + end) / 2, end - Places[from]);
        var line = Image(Sprite.White)
            .Sized(span.Length, PathWidth)
            .Turned(span.Angle)
            .CenteredAt(Anchor.Bottom, middle.x, middle.y);
        row.With(line).paths.Add((from, line));
    }

    static UiRect Talent(TalentGroup row, int slot)
    {
        var size = slot == MajorSlot ? MajorSize : MinorSize;
        // Background and icon have no sprite until InitializeTalents runs. The background doubles
        // as the widget whose alpha dims the talent.
        var face = Icon(null, size)
            .As(out row.bgImages[slot])
            .With(Icon(null, size * 0.58f).At(0, 4).As(out row.iconImages[slot]))
            .As(out row.talentCgs[slot]);
        return row.talentRts[slot] = Image(TalentLooks.Socket(slot == MajorSlot), Colors.Panel)
            .Sized(size)
            .With(Pressable(face, () => row.OnTalentPressed(slot)))
            .CenteredAt(Anchor.Bottom, Places[slot].x, Places[slot].y);
    }

    static UiImage LevelBadge(TalentGroup row) =>
        Icon(Sprite.Load("talentSprites/level"), 160)
            .CenteredAt(Anchor.Bottom, RailX, Places[0].y)
            .With(
                Label("ui_permanentUpgrades_level", TextStyles.Small with { Size = 28 }).Sized(100, 38).At(0, 36),
                Text(TextStyles.Heading).Sized(104, 68).At(0, -10).As(out row.levelText)
            );
}
