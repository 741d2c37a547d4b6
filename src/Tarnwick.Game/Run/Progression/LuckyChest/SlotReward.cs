namespace Tarnwick.Game;

/// <summary>One picture on a reel.</summary>
public sealed class SlotReward : UiBehaviour
{
    public UiImage bg = null!;
    public UiImage icon = null!;
    public UiImage glow = null!;

    /// <summary>Shows a skill, or without one, gold.</summary>
    public void SetImages(GameEntity? skill) =>
        (bg.Color, icon.Sprite) = skill is null
            ? (Colors.Gold, ItemArt.Gold)
            : (skill.TileColor(), skill.Definition().icon);
}
