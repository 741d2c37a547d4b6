/*
 * Credits a pulled gem's experience to the hero once the gem is marked destroyed, with a
 * rate-limited sound.
 */
namespace Tarnwick.Game;

/// <summary>Adds the experience of each gem that reaches the hero.</summary>
public sealed class XPHitSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Pulled, GameMatcher.Xp, GameMatcher.Destroyed))
{
    const float SoundSpacing = 0.05f;

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && entity.hasXpAmount;

    protected override void Execute(GameEntity gem)
    {
        // Mute and cooldown gate the sound alone; gems that arrive within the spacing still give
        // their experience below.
        if (!SaveLoadManager.instance.settingsData.soundMuted && !Game.hasXpAudioCooldown)
        {
            Game.xPAudioSource.value.Play();
            Game.SetXpAudioCooldown(Now + SoundSpacing);
        }
        Hero.GainXp(gem.xpAmount.value);
    }
}
