/*
 * Plays a locked picture's release as one sequence on a fixed timeline. The picture fades in until
 * 0.7 seconds, the padlock rattles until 1.7, then Unlock bursts it, and the name appears from
 * 2.05. AppearAsync only starts this and returns a finished task, so its caller doesn't wait for
 * the end. Init must have set the picture and name before.
 */
namespace Tarnwick.Game;

/// <summary>The feature's picture breaks out of its chains and is named. The player may leave before it has.</summary>
public sealed class FeatureUnlockPopupWrapper : SequencedPopupWrapper<FeatureUnlockPopupData>
{
    const float FadeSeconds = 0.7f;
    const float RattleSeconds = 1;
    const float GlowSeconds = 0.35f;
    const float InfoSeconds = 0.3f;
    const float UnlocksAt = FadeSeconds + RattleSeconds;
    /// <summary>
    /// Comes to 0.7 seconds, so the player may leave a full second before the lock bursts.
    /// </summary>
    const float InputFrom = UnlocksAt - 1;
    const float StartScale = 0.5f;

    public LockedPicture featureVisual = null!;
    public UiRect featureInfo = null!;
    public UiText featureNameLabel = null!;

    Sequence? _appearSequence;

    public UiImage FeatureImage => featureVisual.image;

    public override void Init(FeatureUnlockPopupData data) =>
        (FeatureImage.Sprite, featureNameLabel.Text) = (data.FeatureImage, data.FeatureName);

    public override Task AppearAsync(CancellationToken token)
    {
        var visual = featureVisual.Widget.Faded(0).Scaled(StartScale);
        UISoundManager.PlaySound(Sound.Load("ui/whoosh"));
        // A second call replaces the running timeline, so that two don't drive the same widgets.
        _appearSequence?.Kill();
        _appearSequence = new Sequence()
            .For(this)
            .Insert(0, background.FadeTo(1, BackgroundSeconds))
            .Insert(0, visual.ScaleTo(1, FadeSeconds).Eased(Ease.OutBack))
            .Insert(0, visual.FadeTo(1, FadeSeconds))
            .Insert(FadeSeconds, featureVisual.Rattle(RattleSeconds))
            .InsertCallback(FadeSeconds, () => PlayLockImageHGlowEffect(RattleSeconds))
            .InsertCallback(UnlocksAt, Unlock)
            .Insert(UnlocksAt + GlowSeconds, featureInfo.FadeTo(1, InfoSeconds))
            .Insert(InputFrom, FadeInPrompt())
            .InsertCallback(InputFrom, () => SetInputState(true));
        return Task.CompletedTask;
    }

    public void PlayFeatureImageHitEffect(float duration) => featureVisual.PlayHitEffect(duration, glows: false);

    public void PlayLockImageHGlowEffect(float duration) => featureVisual.PlayLockGlow(duration);

    /// <summary>What is still appearing plays on under the fade: the popup goes when the name has faded.</summary>
    public override Task DisappearAsync(CancellationToken token)
    {
        background.FadeTo(0, InfoSeconds);
        prompt.FadeTo(0, InfoSeconds);
        featureVisual.Widget.ScaleTo(StartScale, InfoSeconds).Eased(Ease.InBack);
        // All four tweens last InfoSeconds, so waiting for this one covers the others. It takes
        // that time even if the name had not yet appeared.
        return featureInfo.FadeTo(0, InfoSeconds).Finished(token);
    }

    /// <summary>
    /// LockedPicture.Unlock only throws off the lock and chains and raises the light. The hit
    /// effect is what turns the dim, grey picture to its own colours.
    /// </summary>
    void Unlock()
    {
        featureVisual.Unlock(GlowSeconds);
        PlayFeatureImageHitEffect(GlowSeconds);
        featureVisual.PlayHitParticles();
    }
}
