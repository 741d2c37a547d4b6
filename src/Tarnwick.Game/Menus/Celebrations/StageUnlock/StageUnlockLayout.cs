/*
 * Composes the popup and hands it a factory that builds a fresh wrapper for each showing. The
 * tooltip belongs to the popup and outlives the wrappers, while the picture, header and spell
 * strip are made anew. The out arguments fill the fields that StageUnlockPopup and
 * StageUnlockPopupWrapper drive later.
 */
using static Tarnwick.Game.CelebrationLayout;
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The announcement of a new stage.</summary>
public static class StageUnlockLayout
{
    const float TooltipWidth = 700;

    public static StageUnlockPopup Create()
    {
        var popup = Shell(new StageUnlockPopup());
        popup.popupTemplate = () => Wrapper(popup);
        popup.skillTooltip = Tooltip<CustomTooltip>(
            below: true,
            Text(TextStyles.InkHeading with { Size = 42 }).As(out popup.skillNameText),
            Text(TextStyles.InkBody).As(out popup.skillDescText)
        );
        popup.skillNameText.MaxWidth = popup.skillDescText.MaxWidth = TooltipWidth;
        return popup.With(popup.skillTooltip);
    }

    static StageUnlockPopupWrapper Wrapper(StageUnlockPopup popup)
    {
        var wrapper = new StageUnlockPopupWrapper();
        // The header starts at alpha 0 because the wrapper's Reveal fades it in.
        return Showing(
                wrapper,
                Locked(new Vec2(714, 646)).At(0, 60).As(out wrapper.chapterVisual),
                Column(
                        4,
                        Ribbon("ui_stageUnlocked"),
                        Text(TextStyles.Title).Sized(980, 96).As(out wrapper.chapterLabel)
                    )
                    .At(Anchor.Top, 0, -70)
                    .Faded(0)
                    .As(out wrapper.chapterHeader),
                Strip<ItemsPanelHandler, ItemSkill>(new(), "ui_newSpells", index => Spell(popup, index))
                    .At(0, -330)
                    .As(out wrapper.skillItemsPanelHandler)
            )
            .Add(wrapper);
    }

    static ItemHandler Spell(StageUnlockPopup popup, int index)
    {
        var handler = new ItemHandler { uiReward = RewardTileLayout.Create(TileSize, tooltip: false) };
        // The press carries the tile's index, not its spell: OnSkillPressed uses it both for the
        // strip's Items and for SkillItemDatas, so the two must keep the same order.
        handler.contentTransform = Group(Pressable(handler.uiReward, () => popup.OnSkillPressed(index)).Exempt());
        return Box(TileSize, TileSize, handler.contentTransform).Add(handler);
    }
}
