namespace Tarnwick.Game;

/// <summary>One owned skill, with a star for each of its levels.</summary>
public sealed class PauseSkillBarItem : UiBehaviour
{
    public const float Side = 128;
    public const float Gap = 12;

    /// <summary>What an evolution's frame adds to twice a slot's width, to cover the gap between the pair.</summary>
    const float EvolvedExtraWidth = 12;

    public UiRect starsHolder = null!;
    public UiRect evolveHolder = null!;
    public UiImage icon = null!;
    public UiImage bg = null!;
    public HoloImage holoBg = null!;
    public UiImage[] stars = [];
    public int? entityId;

    public void SetSkillInfo(GameEntity entity, int targetLevel)
    {
        var data = entity.Definition();
        entityId = entity.id.value;
        (icon.Sprite, bg.Color) = (data.icon, entity.TileColor());
        SetStars(targetLevel, data.maxLevel);
        Owner.Active = true;
    }

    public void SetEvolved(Sprite evolveIcon)
    {
        bg.Width = 2 * bg.Width + EvolvedExtraWidth;
        (icon.Sprite, bg.Color) = (evolveIcon, SkillLooks.EvolvedTile);
        SetStars(1, 1);
        holoBg.Restart();
        holoBg.Active = evolveHolder.Active = true;
    }

    void SetStars(int targetLevel, int maxLevel) => stars.ShowLevel(targetLevel, maxLevel, Icons.Star, Icons.StarEmpty);
}
