namespace Tarnwick.Game;

/// <summary>A spell that the offered one evolves with, ticked when the hero has it.</summary>
public sealed class EvolveHint : UiBehaviour
{
    public Sprite defaultSprite = null!;
    public Sprite ownedSprite = null!;
    public UiImage bg = null!;
    public UiImage icon = null!;
    public UiRect checkmark = null!;

    public void Initialize(bool owned, Sprite iconSprite)
    {
        bg.Sprite = owned ? ownedSprite : defaultSprite;
        icon.Sprite = iconSprite;
        checkmark.Active = owned;
        Owner.Active = true;
    }
}
