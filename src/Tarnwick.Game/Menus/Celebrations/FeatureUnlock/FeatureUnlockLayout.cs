using static Tarnwick.Game.CelebrationLayout;
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The announcement of a feature.</summary>
public static class FeatureUnlockLayout
{
    public static FeatureUnlockPopup Create() => Shell(new FeatureUnlockPopup { popupTemplate = Wrapper });

    // The picture is in the middle of the screen, where its flight to its button starts.
    static FeatureUnlockPopupWrapper Wrapper()
    {
        var wrapper = new FeatureUnlockPopupWrapper();
        return Showing(
                wrapper,
                Locked(new Vec2(560, 560)).As(out wrapper.featureVisual),
                Group(
                        Ribbon("ui_featureUnlocked").At(0, 520),
                        Text(TextStyles.Banner).Sized(980, 140).At(0, -420).As(out wrapper.featureNameLabel)
                    )
                    .Faded(0)
                    .As(out wrapper.featureInfo)
            )
            .Add(wrapper);
    }
}
