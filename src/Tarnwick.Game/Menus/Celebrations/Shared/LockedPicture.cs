namespace Tarnwick.Game;

/// <summary>A dark picture in chains, whose padlock rattles, glows and bursts.</summary>
public sealed class LockedPicture : UiBehaviour
{
    const float RattleReach = 14;
    const float RattleDegrees = 16;
    const int RattleVibrato = 22;
    const float BurstSeconds = 0.4f;
    const float BurstScale = 1.5f;

    /// <summary>How much of a glowing hit is the white flash.</summary>
    const float FlashShare = 0.23f;

    public UiImage image = null!;
    public UiImage lockImage = null!;
    public UiImage chains = null!;
    public UiRect light = null!;
    public UiDiorama shineParticle = null!;
    public UiDiorama sparkParticle = null!;

    /// <summary>The lock grows whiter as it shakes.</summary>
    public Sequence Rattle(float seconds) =>
        new Sequence()
            .For(this)
            .InsertCallback(0, () => UISoundManager.PlaySound(Sound.Load("celebrations/rattle")))
            .Insert(0, lockImage.ShakePosition(seconds, RattleReach, RattleVibrato, fadeOut: false))
            .Insert(0, lockImage.ShakeRotation(seconds, new Vec3(0, 0, RattleDegrees), RattleVibrato, fadeOut: false))
            .Insert(0, chains.ShakePosition(seconds, RattleReach / 3, RattleVibrato))
            .Insert(0, lockImage.FlashTo(1, seconds).Eased(Ease.Linear));

    /// <summary>The lock and chains fly apart, and the picture comes out of a white flash in its own colours.</summary>
    public void Unlock(float seconds, bool glows)
    {
        foreach (var piece in (UiImage[])[lockImage, chains])
        {
            piece.ScaleTo(BurstScale, BurstSeconds).Eased(Ease.OutCubic);
            piece.FadeTo(0, BurstSeconds / 2);
        }
        light.FadeTo(1, seconds);
        PlayHitEffect(seconds, glows);
        PlayHitParticles();
        UISoundManager.PlaySound(Sound.Load("celebrations/unlock"));
    }

    void PlayHitEffect(float seconds, bool glows)
    {
        (image.Color, image.Grey, image.Flash, image.Glow) = (Color.White, 0, 1, glows ? 1 : 0);
        image.FlashTo(0, glows ? FlashShare * seconds : seconds).Eased(Ease.Linear);
        image.GlowTo(0, seconds).Eased(Ease.OutExpo);
        HapticManager.PlayHapticPreset(HapticPreset.HeavyImpact);
    }

    void PlayHitParticles()
    {
        shineParticle.Play();
        sparkParticle.Play();
    }
}
