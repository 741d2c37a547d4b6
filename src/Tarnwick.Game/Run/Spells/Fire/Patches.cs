namespace Tarnwick.Game;

/// <summary>Burning ground, left behind by something that moves.</summary>
public static class Patches
{
    public const float Spacing = 1.5f;

    const float PerkSizeFactor = 1.65f;

    public static GameEntity Drop(SpellPart part, Vec3 position)
    {
        var patch = part.CreateLasting(position);
        if (part.Caster.Game.hasBoot4_2)
            patch.ReplaceSize(part.Size * PerkSizeFactor);
        return patch;
    }
}
