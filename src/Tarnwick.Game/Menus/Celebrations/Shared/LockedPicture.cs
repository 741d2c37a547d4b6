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

    Tween? _imageFlash;
    Tween? _imageGlow;
    Tween? _lockGlow;

    public Sequence Rattle(float seconds) =>
        new Sequence()
            .For(this)
            .InsertCallback(0, () => UISoundManager.PlaySound(Sound.Load("celebrations/rattle")))
            .Insert(0, lockImage.ShakePosition(seconds, RattleReach, RattleVibrato, fadeOut: false))
            .Insert(0, lockImage.ShakeRotation(seconds, new Vec3(0, 0, RattleDegrees), RattleVibrato, fadeOut: false))
            .Insert(0, chains.ShakePosition(seconds, RattleReach / 3, RattleVibrato));

    /// <summary>The lock and chains fly apart, and light rises behind the picture.</summary>
    public void Unlock(float seconds)
    {
        foreach (var piece in (UiImage[])[lockImage, chains])
        {
            piece.ScaleTo(BurstScale, BurstSeconds).Eased(Ease.OutCubic);
            piece.FadeTo(0, BurstSeconds / 2);
        }
        light.FadeTo(1, seconds);
        UISoundManager.PlaySound(Sound.Load("celebrations/unlock"));
    }

    /// <summary>The picture comes out of a white flash in its own colours; with a glow, most of the flash is glow.</summary>
    public void PlayHitEffect(float seconds, bool glows)
    {
        _imageFlash?.Kill();
        _imageGlow?.Kill();
        (image.Color, image.Grey, image.Flash, image.Glow) = (Color.White, 0, 1, glows ? 1 : 0);
        _imageFlash = image.FlashTo(0, glows ? FlashShare * seconds : seconds).Eased(Ease.Linear);
        _imageGlow = glows ? image.GlowTo(0, seconds).Eased(Ease.OutExpo) : null;
        HapticManager.PlayHapticPreset(HapticPreset.HeavyImpact);
    }

    /// <summary>The lock grows white.</summary>
    public void PlayLockGlow(float seconds)
    {
        _lockGlow?.Kill();
        _lockGlow = lockImage.FlashTo(1, seconds).Eased(Ease.Linear);
    }

    public void PlayHitParticles()
    {
        shineParticle.Play();
        sparkParticle.Play();
    }
}
