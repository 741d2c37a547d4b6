/*
 * Shows hits on the hero with an animation, a sound and a haptic, and hits on enemies with a
 * sound, a flash, a spark and a number. Sparks come from a fixed ring of copies, numbers from the
 * pool that the game controller owns. The only other state is the frame of the last sound.
 */
namespace Tarnwick.Game;

/// <summary>How a hit looks and sounds: the flash, the spark and the number.</summary>
public sealed class HitFeedback(GameContext game)
{
    // More than this many at once only hide the fight.
    const int MostSparks = 32;

    const float NumberPace = 1.6f;
    const float SmallestNumber = 0.8f;
    const float LargestNumber = 1.2f;
    const float LargestNumberDamage = 280;

    static readonly Color Doubled = new(1, 0, 0);
    static readonly Color Critical = new(0.99f, 0.75f, 0.07f);

    readonly SceneObject _container = GameController.CreateContainer("Hit Feedback");
    readonly FloatingTexts _numbers = GameController.instance.DamageNumbers;
    readonly EffectRing<ParticleEmitter> _sparks = new("combat/hit-spark", MostSparks);
    long _lastSoundFrame = -1;

    public static void ShowOnHero(GameEntity hero)
    {
        hero.Animate("Damage");
        hero.PlaySound("HeroHurtClip");
        HapticManager.PlayHapticPreset(HapticPreset.MediumImpact);
    }

    public void ShowOnEnemy(GameEntity enemy, float damage, bool isCrit)
    {
        PlaySound();
        enemy.ReplaceEmission(1);

        var position = enemy.position.value;
        // The ring hands the copy back switched off, so it is moved first and then enabled. The
        // 33rd spark takes over the copy of the first.
        var spark = _sparks.Next(_container);
        spark.Owner.LocalPosition = position;
        spark.Enabled = true;

        // The pace falls between 1.45 and 1.7, so a number lasts about 0.6 to 0.7 seconds.
        var pace = NumberPace + Rng.Effects.Range(-0.15f, 0.1f);
        Span<char> buffer = stackalloc char[CalcUtils.LongestNumber];
        // The double damage colour wins over the critical one. The size grows with the damage: 140
        // is half of 280, which gives a scale of 1.
        _numbers
            .Next()
            .Show(
                CalcUtils.FormatNumber(buffer, damage, isInt: true),
                game.isDoubleDamageBuff ? Doubled
                    : isCrit ? Critical
                    : Color.White,
                position.WithZ(FloatingText.Height),
                rise: Rng.Effects.Range(0.6f, 1),
                scale: Maths.Lerp(SmallestNumber, LargestNumber, damage / LargestNumberDamage),
                pace
            );
    }

    /// <summary>Playing restarts the sound, so once a frame is all that can be heard.</summary>
    void PlaySound()
    {
        // The last frame starts at -1, which matches no real frame, so the first hit can sound.
        if (_lastSoundFrame == Clock.FrameCount || SaveLoadManager.instance.settingsData.soundMuted)
            return;
        _lastSoundFrame = Clock.FrameCount;
        game.hitAudioSource.value.Play();
    }
}
