/*
 * Fades the grey of all images together, under a shade that shows from the start of disabling to
 * the end of enabling.
 */
namespace Tarnwick.Game;

/// <summary>Greys a reward tile out, and back.</summary>
public sealed class UIRewardItemHelper : UiBehaviour
{
    public UiRect faderGO = null!;

    /// <summary>The pictures that lose their colour.</summary>
    public UiImage[] images = [];

    public void SetDisabled(float duration)
    {
        faderGO.Active = true;
        GreyTo(1, duration);
    }

    public void SetEnabled(float duration) => GreyTo(0, duration).OnComplete(() => faderGO.Active = false);

    Tween GreyTo(float grey, float duration)
    {
        Tweens.Kill(this);
        // Starts from the current grey, so a reversal halfway does not jump. Needs at least one
        // image.
        return Tween.To(() => images[0].Grey, SetGrey, grey, duration).For(this);
    }

    void SetGrey(float grey)
    {
        foreach (var image in images)
            image.Grey = grey;
    }
}
