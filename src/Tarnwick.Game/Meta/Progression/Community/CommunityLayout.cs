/*
 * Builds the community dialog around a DiscordPopup and points the main menu's button at its Open.
 * The tag, reward tile and button are stored in the popup's fields as they are made, and
 * InitializeVisuals sets them at each opening; the paragraph is chosen here, once, from
 * HasAddress.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The community's invitation.</summary>
public static class CommunityLayout
{
    public static void AddTo(MenuParts menu)
    {
        var popup = Popup<DiscordPopup>();
        menu.Main.discordGo.button.onClick = popup.Open;
        menu.Add(
            Dialog(
                popup,
                "ui_community_title",
                Box(600, 280, Glow(Colors.Blue.WithAlpha(0.4f), 520), Icon(MenuArt.Community, 280).Bobbing(8)),
                Paragraph(DiscordPopup.HasAddress ? "ui_community_desc" : "ui_community_thanks"),
                RewardTileLayout
                    .Create(200)
                    .With(Tag("ui_claimed", Colors.Green).Turned(8).At(0, 10).As(out popup.claimedGo))
                    .As(out popup.uiRewardItem),
                Button(Tone.Blue, popup.OnButtonPressed, Text(TextStyles.Heading))
                    .PressedBy(Keys.Enter)
                    .As(out popup.button)
            )
        );
    }
}
