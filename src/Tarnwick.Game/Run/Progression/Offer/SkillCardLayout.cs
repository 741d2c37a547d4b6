/*
 * Builds the widget tree of one offer card and wires its parts into a new OfferedSkillUI, which
 * the finished root then carries. Create puts two alternative faces on the parchment, the skill
 * face and a gold face that starts hidden, with a star and a fader after them. Pictures given as
 * null and texts without words are blank places: the layout settles size and position, and the
 * holder of the card has to fill them in.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes a skill card of any height.</summary>
public static class SkillCardLayout
{
    public const float Width = 946;

    const int MostPartners = 4;
    const float TileSize = 196;
    const float Margin = 30;
    /// <summary>
    /// 30 + 196 + 28 = 254, so the words begin just right of the tile and move along if the tile or
    /// margin changes.
    /// </summary>
    const float WordsLeft = Margin + TileSize + 28;
    /// <summary>
    /// The holo backdrop's last inset grows by all of this, to 34, while the tile and the gold face
    /// shift by half of it, 7, to stay centred in the height that remains.
    /// </summary>
    const float Lip = 14;

    public static OfferedSkillUI Create(float height)
    {
        var card = new OfferedSkillUI();
        // The three fields lead to this same face, so moving or fading it through one of them
        // affects everything inside the card.
        var face = Image(Frames.Parchment)
            .Sized(Width, height)
            .As(out card.cardBg)
            .As(out card.content)
            .As(out card.contentGroup)
            .With(
                Skill(card).As(out card.layoutRect),
                Gold(card).Hidden().As(out card.goldHolder),
                new UiImage(Icons.Star) { Flash = 0.8f }
                    .Sized(56)
                    .Hidden()
                    .As(out card.glowingStar),
                Image(Frames.Parchment, Colors.Dim).Fill().Faded(0).As(out card.fader)
            );

        var root = Box(Width, height, face);
        // The button starts disabled, so the card cannot be picked until other code enables it.
        card.button = Pressable(root, card.SkillSelect);
        (card.button.scaleTarget, card.button.playSound, card.button.Enabled) = (0.97f, false, false);
        return root.Add(card);
    }

    static UiRect Skill(OfferedSkillUI card) =>
        Group(
            new HoloImage().Fill(new Insets(20, 20, 20, 20 + Lip)).As(out card.holoBg),
            Tile(Color.White, Image(null).As(out card.icon), TileSize)
                .At(Anchor.Left, Margin, Lip / 2)
                .As(out card.skillIconBg)
                .With(Icon(null, 60).CenteredAt(Anchor.TopLeft, 12, -12).As(out card.cardIcon)),
            Text(TextStyles.InkHeading)
                .Aligned(Anchor.Left)
                .Sized(540, 68)
                .At(Anchor.TopLeft, WordsLeft, -22)
                .As(out card.skillName),
            Text(TextStyles.InkNormal)
                .Aligned(Anchor.Left)
                .Fill(new Insets(WordsLeft, 88, 32, 100))
                .As(out card.skillDesc),
            Pips(out card.stars, SkillLooks.MostStars, 48).Spaced(1).At(Anchor.BottomLeft, WordsLeft, 42),
            Partners(card).At(Anchor.BottomRight, -14, 22).As(out card.evolveHintHolder),
            Row(
                    6,
                    Icon(null, 72).As(out card.firstEvolveSkillInfo),
                    Icon(Icons.Plus, 40),
                    Icon(null, 72).As(out card.secondEvolveSkillInfo)
                )
                .At(Anchor.BottomRight, -36, 34)
                .As(out card.evolveSkillInfo),
            Tag("ui_new").CenteredAt(Anchor.TopRight, -96, -6).Pulsing().As(out card.newBadge)
        );

    static UiRect Partners(OfferedSkillUI card)
    {
        // The hints are stored before the row is built from them, so the card and the row hold the
        // same four widgets.
        card.evolveHints = [.. Enumerable.Range(0, MostPartners).Select(_ => Hint())];
        return Row(0, Row(4, card.evolveHints), InfoButton(card.OpenTooltip).Widget.As(out card.infoButton));
    }

    static EvolveHint Hint()
    {
        var hint = new EvolveHint
        {
            defaultSprite = RunArt.Picture("hint"),
            ownedSprite = RunArt.Picture("hint-owned"),
        };
        return Icon(null, 68)
            .As(out hint.bg)
            .With(
                Icon(null, 52).As(out hint.icon),
                Icon(Icons.Tick, 38).CenteredAt(Anchor.BottomRight, -8, 8).As(out hint.checkmark)
            )
            .Add(hint);
    }

    static UiRect Gold(OfferedSkillUI card) =>
        Group(
            RewardTileLayout.Create(TileSize, tooltip: false).At(Anchor.Left, Margin, Lip / 2).As(out card.goldReward),
            Text(TextStyles.InkHeading with { Size = 72 })
                .At(Anchor.Left, WordsLeft + 12, Lip / 2)
                .As(out card.goldText)
        );
}
