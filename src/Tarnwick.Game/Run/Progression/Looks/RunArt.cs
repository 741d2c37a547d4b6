namespace Tarnwick.Game;

/// <summary>The pictures and sounds of the run's screens.</summary>
public static class RunArt
{
    public static Sprite Flag => Picture("flag");
    public static Sprite FinalBoss => Picture("final-boss");
    public static Sprite CooldownRing => Picture("cooldown");

    public static Sprite Picture(string name) => Sprite.Load("hud/" + name);

    public static void Play(string sound) => UISoundManager.PlaySound(Sound.Load("hud/" + sound));

    /// <summary>A burst of confetti, for its owner to play.</summary>
    public static UiDiorama Confetti() => new("effects/confetti");
}
