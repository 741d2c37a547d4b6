namespace Tarnwick.Game;

/// <summary>Plays the sounds of the interface, unless the player has muted them.</summary>
public sealed class UISoundManager : Behaviour
{
    public static UISoundManager? instance
    {
        get => World.Sole<UISoundManager>.Value;
        set => World.Sole<UISoundManager>.Value = value;
    }

    public SoundPlayer buttonSound = null!;
    public SoundPlayer sound = null!;
    public Sound? successClip;

    static bool IsMuted => SaveLoadManager.instance?.settingsData?.soundMuted == true;

    static UISoundManager? Audible => instance.Exists() && !IsMuted ? instance : null;

    public static void PlayButtonSound() => Audible?.buttonSound.Play();

    /// <summary>Plays over whatever else is playing.</summary>
    public static void PlaySound(Sound? clip) => Audible?.sound.PlayOneShot(clip);

    public static void PlaySuccessSound() => PlaySound(instance?.successClip);

    /// <summary>Cuts off what this played last.</summary>
    public static void PlaySoundOver(Sound? clip)
    {
        if (Audible is not { sound: var player })
            return;
        player.Stop();
        player.Sound = clip;
        player.Play();
    }

    protected override void OnCreate() => instance = this;
}
