using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The game's title picture: the wizard above the village, under the moon, with the monsters closing in.</summary>
static class TitleArt
{
    public static UiRect Compose() =>
        Group(
            new UiImage(Sprite.Load("title/night")) { Stretched = true }.Fill(),
            Creature("bat", 150, -350, 270, beat: 1.3f).Bobbing(22, 1.3f),
            Creature("bat", 110, 330, 330, beat: 1.7f).Bobbing(18, 1.7f),
            Creature("ghost", 170, 400, -210, beat: 2.9f).Bobbing(16, 2.9f),
            Image(Sprite.Load("title/wizard")).Sized(563, 634).At(-10, -150).Bobbing(4, 3),
            Glow(Colors.Frost.WithAlpha(0.55f), 330).At(197, 52).Pulsing(0.18f),
            Glow(Colors.Fire.WithAlpha(0.5f), 280).At(-204, -135).Pulsing(0.14f),
            Creature("skeleton", 250, -400, -400, beat: 1.1f),
            Creature("mushroom", 230, 400, -440, beat: 1.5f),
            Creature("slime", 190, -290, -500, beat: 0.9f),
            Image(Sprite.Load("title/logo")).At(0, 570).Bobbing(8, 4)
        );

    // Creatures are drawn facing right, so those on the right are mirrored to face the wizard.
    static UiRect Creature(string name, float size, float x, float y, float beat)
    {
        var picture = Icon(Sprite.Load($"creatures/{name}"), size).At(0, 0).Bobbing(5, beat);
        picture.LocalScale = new Vec3(x > 0 ? -1 : 1, 1, 1);
        return Box(size, size, picture).At(x, y);
    }
}
