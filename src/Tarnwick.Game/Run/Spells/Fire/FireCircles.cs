namespace Tarnwick.Game;

/// <summary>Rings that swell from nothing for half their life, and shrink back.</summary>
public static class FireCircles
{
    public static GameEntity Create(SpellPart part, Vec3 position)
    {
        var circle = part.CreateLasting(position);
        circle.ReplaceSize(0);
        return circle;
    }

    /// <param name="skill">Fire Circle, whose current size and duration shape the ring.</param>
    /// <returns>Whether it is past its widest.</returns>
    public static bool Swell(GameEntity circle, GameEntity skill, float now)
    {
        var (elapsed, duration) = (now - circle.lastActiveTime.value, skill.duration.value);
        var half = duration * 0.5f;
        var growth = elapsed < half ? elapsed / half : (duration - elapsed) / half;
        // In the frame that it outlives its duration, it would otherwise turn inside out before it goes.
        circle.Resize(skill.size.value * MathF.Max(0, growth));
        return elapsed > half;
    }
}
