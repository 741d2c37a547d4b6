namespace Tarnwick.Game;

/// <summary>Fans of short-lived rays. The spell's size is how far they fly, not how large they are.</summary>
public static class Cones
{
    const int Rays = 15;
    const float Degrees = 70;
    const float SecondsPerSize = 0.25f;

    public static Vec3 Aim(Caster caster) => caster.Aim(atClosest: caster.Game.hasRing1_2);

    public static void CreateFan(SpellPart part, Vec3 direction)
    {
        for (var index = 0; index < Rays; index++)
            CreateRay(part, direction, index);
    }

    /// <param name="index">Its place in the fan, from the clockwise edge.</param>
    public static GameEntity CreateRay(SpellPart part, Vec3 direction, int index, float secondsPerSize = SecondsPerSize)
    {
        // A ray that drops patches is linked to the last of them, and so to none yet.
        var ray = part.Without(SpellFigures.LinkedEntity).Create();
        ray.ReplaceSize(1);
        ray.AddDuration(part.Size * secondsPerSize);
        ray.AddDirection(direction.Turned(index * (Degrees / Rays) - Degrees / 2));
        return part.Place(ray, part.Caster.Position);
    }
}
