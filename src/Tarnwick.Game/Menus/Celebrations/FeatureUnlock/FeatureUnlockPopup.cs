/*
 * Announces a feature and closes on pointer down, where LevelUpPopup waits for a release without a
 * drag.
 */
namespace Tarnwick.Game;

/// <param name="FeatureName">In the player's language.</param>
public sealed record FeatureUnlockPopupData(Sprite FeatureImage, string FeatureName);

/// <summary>Announces a feature of the menu.</summary>
public sealed class FeatureUnlockPopup
    : SequencedPopup<FeatureUnlockPopupData, FeatureUnlockPopupWrapper>,
        IPressHandler
{
    /// <summary>
    /// IsDone is asked first, because the wrapper is taken to be there once it says no.
    /// </summary>
    [Designed("The open wrapper's picture of the feature; none once the popup has closed.")]
    public UiImage? GetFeatureImage() => IsDone() ? null : _activeWrapper!.FeatureImage;

    public void OnPointerDown(PointerEvent pointer) => OnClosingPress();
}
