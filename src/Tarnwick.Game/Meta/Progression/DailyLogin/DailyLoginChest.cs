/*
 * Switches a chest between its shut and open pictures and turns its rays and rattle on or off
 * together. The tick doubles as the claimed state, so IsClaimed is right only after OpenChest or
 * CloseChest has run.
 */
namespace Tarnwick.Game;

/// <summary>A milestone chest of the login cycle.</summary>
public sealed class DailyLoginChest : UiBehaviour
{
    public Sprite? spOpen;
    public Sprite? spClose;
    public UiImage image = null!;
    public UiRect check = null!;
    public UiRect shine = null!;
    public Rattle shake = null!;

    public List<Item> Items { get; set; } = [];
    public bool IsClaimed => check.Active;

    public void OpenChest() => Show(spOpen, claimed: true);

    public void CloseChest() => Show(spClose, claimed: false);

    public void PlayShakeAnimation() => shine.Active = shake.Enabled = true;

    public void StopShakeAnimation() => shine.Active = shake.Enabled = false;

    void Show(Sprite? sprite, bool claimed)
    {
        (image.Sprite, check.Active) = (sprite, claimed);
        // Every change of picture ends the shaking, so PlayShakeAnimation has to come after it.
        StopShakeAnimation();
    }
}
