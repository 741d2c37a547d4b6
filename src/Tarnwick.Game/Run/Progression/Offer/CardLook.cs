/*
 * Bundles the sprites and text styles that set one kind of skill card apart; Of picks the bundle
 * from the entity's flags, and each read builds a new record.
 */
namespace Tarnwick.Game;

/// <summary>What tells a spell's card from a passive skill's and from an evolution's.</summary>
public sealed record CardLook(Sprite Card, Sprite KindIcon, TextStyle Name, TextStyle Description)
{
    static CardLook Active => new(Frames.Parchment, Icons.Sword, TextStyles.InkHeading, TextStyles.InkNormal);

    static CardLook Passive =>
        new(
            RunArt.Picture("card-passive"),
            Icons.Shield,
            TextStyles.InkHeading,
            TextStyles.InkNormal with
            {
                Color = Color.Hex("#2f5c44"),
            }
        );

    static CardLook Evolve =>
        new(
            RunArt.Picture("card-evolve"),
            Icons.ArrowUp,
            TextStyles.Heading with
            {
                Color = Colors.Gold,
            },
            TextStyles.Normal with
            {
                Size = 36,
            }
        );

    /// <summary>
    /// The evolve flag is tested first, so an evolved spell that is also active still gets the
    /// evolve card.
    /// </summary>
    public static CardLook Of(GameEntity skill) =>
        skill.isEvolveSkill ? Evolve
        : skill.isActive ? Active
        : Passive;
}
