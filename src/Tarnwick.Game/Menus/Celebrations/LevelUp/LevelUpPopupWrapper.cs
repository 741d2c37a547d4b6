/*
 * Runs the level-up celebration as a series of timed waits. The crest pops at once, the number
 * lights up at 0.2 seconds, the hit comes at 0.7, and at 2.2 the crest rises while the rewards
 * appear. Init must run first, as it hides the number and label that AppearAsync brings in.
 */
namespace Tarnwick.Game;

/// <summary>The crest spreads its wings, the new level lights up on it, and the rewards follow.</summary>
public sealed class LevelUpPopupWrapper : SequencedPopupWrapper<LevelUpPopupData>
{
    const float NumberDelay = 0.2f;
    const float NumberSeconds = 0.25f;
    const float HitDelay = 0.5f;
    const float TextSeconds = 0.4f;
    const float RewardsDelay = 1.5f;
    const float MoveSeconds = 0.45f;
    const float RaisedY = 400;

    public UiRect levelUpVisual = null!;
    public LevelUpFigure animatedFigure = null!;
    public UiText currentLevelLabel = null!;
    public UiText levelUpLabel = null!;
    public UiRect light = null!;
    public UiDiorama shineParticle = null!;
    public UiDiorama sparkParticle = null!;
    public RewardPanelHandler rewardPanelHandler = null!;

    public override void Init(LevelUpPopupData data)
    {
        rewardPanelHandler.Init(data.RewardItemDatas);
        (currentLevelLabel.Color, currentLevelLabel.Text) = (Color.White.WithAlpha(0), $"{data.CurrentLevel}");
        levelUpLabel.Faded(0).Text = LanguageManager.Format("ui_reachedLevel", data.CurrentLevel);
    }

    public override async Task AppearAsync(CancellationToken token)
    {
        // The tweens are started and not awaited, so they overlap; the waits and the strip alone
        // set the pace.
        _ = PlayLevelUpAppearAnimation();
        await Wait.Seconds(NumberDelay, token);
        _ = PlayCurrentLevelGlowAnimation();
        await Wait.Seconds(HitDelay, token);
        PlayHitParticles();
        _ = PlayCurrentLevelGlowAnimation();
        _ = levelUpLabel.FadeTo(1, TextSeconds);
        await Wait.Seconds(RewardsDelay, token);
        _ = levelUpVisual.SlideYTo(RaisedY, MoveSeconds).Eased(Ease.InOutSine);
        await rewardPanelHandler.AppearAsync(token);
        // The prompt comes only after the strip has finished, unlike the feature's popup, which
        // lets the player leave early.
        await InviteToClose(token);
    }

    public Sequence PlayLevelUpAppearAnimation()
    {
        background.FadeTo(1, BackgroundSeconds);
        UISoundManager.PlaySound(Sound.Load("celebrations/level-up"));
        // The wings are spread at 0.2 + 0.5 = 0.7 seconds, just when AppearAsync plays the hit.
        // Both use the same two constants, so changing one keeps them together.
        return animatedFigure.Appear(landsAt: NumberDelay + HitDelay);
    }

    public ValueTween<Color> PlayCurrentLevelGlowAnimation() => currentLevelLabel.TintTo(Color.White, NumberSeconds);

    public void PlayHitParticles()
    {
        light.FadeTo(1, TextSeconds);
        shineParticle.Play();
        sparkParticle.Play();
        HapticManager.PlayHapticPreset(HapticPreset.HeavyImpact);
    }
}
