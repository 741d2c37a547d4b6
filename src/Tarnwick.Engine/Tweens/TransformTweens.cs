/*
 * Builds tweens that read and write a scene object's position, angles or scale through a pair of
 * lambdas, and names the object as target with For, so that they die with it. The factories of
 * Tween do the moving: To heads for a value, Shake and Punch swing about the present one, and Path
 * follows waypoints. Start values are read when a tween begins, after its delay, not when the
 * method is called. The single-axis moves share one helper, which leaves the other axes alone.
 */
namespace Tarnwick.Engine;

/// <summary>Tweens of an object's transform. Each has the object as its target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Goes by the target that For has set, so it also reaches tweens of this object that were made
    /// elsewhere.
    /// </summary>
    public static void KillTweens(this SceneObject target, bool complete = false) => Tweens.Kill(target, complete);

    /// <summary>
    /// With AtSpeed chained, the seconds are read as units a second: a distance of 10 at 4 takes
    /// 2.5 seconds.
    /// </summary>
    public static ValueTween<Vec3> MoveTo(this SceneObject target, Vec3 end, float seconds) =>
        Tween.To(() => target.Position, value => target.Position = value, end, seconds).For(target);

    /// <summary>
    /// The setter reads the position afresh at each write and replaces z alone, so x and y may be
    /// moved by something else meanwhile.
    /// </summary>
    public static ValueTween<float> MoveZTo(this SceneObject target, float end, float seconds) =>
        Tween
            .To(() => target.Position.z, z => target.Position = target.Position with { z = z }, end, seconds)
            .For(target);

    /// <summary>
    /// Writes all three axes at each step, so beside a single-axis move of the same object the
    /// later write wins on that axis.
    /// </summary>
    public static ValueTween<Vec3> LocalMoveTo(this SceneObject target, Vec3 end, float seconds) =>
        Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, end, seconds).For(target);

    public static ValueTween<float> LocalMoveXTo(this SceneObject target, float end, float seconds) =>
        target.LocalMoveAxisTo(0, end, seconds);

    public static ValueTween<float> LocalMoveYTo(this SceneObject target, float end, float seconds) =>
        target.LocalMoveAxisTo(1, end, seconds);

    public static ValueTween<float> LocalMoveZTo(this SceneObject target, float end, float seconds) =>
        target.LocalMoveAxisTo(2, end, seconds);

    public static ValueTween<Vec3> ScaleTo(this SceneObject target, Vec3 end, float seconds) =>
        Tween.To(() => target.LocalScale, value => target.LocalScale = value, end, seconds).For(target);

    /// <summary>
    /// Sets every axis to the same scale, so an object at (1, 2, 1) scaled to 2 ends at (2, 2, 2)
    /// and loses its proportions.
    /// </summary>
    public static ValueTween<Vec3> ScaleTo(this SceneObject target, float end, float seconds) =>
        target.ScaleTo(Vec3.One * end, seconds);

    /// <summary>
    /// As <see cref="ScaleTo(SceneObject, float, float)"/> with the ease, for what comes by the dozen every second: the
    /// tween is not handed out, so it is used again once it is over and leaves no garbage behind.
    /// </summary>
    /// <param name="unscaled">Plays on while the game is slowed or paused, as <see cref="TweenOptions.Unscaled{T}"/> makes a tween do.</param>
    public static void ScaleOnce(
        this SceneObject target,
        float end,
        float seconds,
        Ease ease,
        float delay = 0,
        bool unscaled = false
    ) => Tween.ScaleOnce(target, Vec3.One * end, seconds, ease, delay, unscaled);

    /// <summary>Turns to Euler angles, the short way round on each axis.</summary>
    public static ValueTween<Vec3> LocalRotateTo(this SceneObject target, Vec3 euler, float seconds) =>
        Tween
            .To(() => Nearest(target.LocalEulerAngles, euler), value => target.LocalEulerAngles = value, euler, seconds)
            .For(target);

    /// <summary>Shakes in the x-y plane.</summary>
    public static Tween ShakePosition(
        this SceneObject target,
        float seconds,
        float strength,
        int vibrato = 10,
        float randomness = 90,
        bool fadeOut = true
    ) => target.ShakePosition(seconds, new Vec3(strength, strength, 0), vibrato, randomness, fadeOut);

    /// <summary>
    /// Strength is set for each axis, and an axis at 0 stays still. Vibrato counts jolts a second,
    /// so 10 over half a second comes to about 5.
    /// </summary>
    public static Tween ShakePosition(
        this SceneObject target,
        float seconds,
        Vec3 strength,
        int vibrato = 10,
        float randomness = 90,
        bool fadeOut = true
    ) =>
        Tween
            .Shake(
                () => target.LocalPosition,
                value => target.LocalPosition = value,
                seconds,
                strength,
                vibrato,
                randomness,
                fadeOut
            )
            .For(target);

    /// <summary>
    /// Strength is in degrees about each axis, as it is applied to the Euler angles.
    /// </summary>
    public static Tween ShakeRotation(
        this SceneObject target,
        float seconds,
        Vec3 strength,
        int vibrato = 10,
        float randomness = 90,
        bool fadeOut = true
    ) =>
        Tween
            .Shake(
                () => target.LocalEulerAngles,
                value => target.LocalEulerAngles = value,
                seconds,
                strength,
                vibrato,
                randomness,
                fadeOut
            )
            .For(target);

    /// <summary>
    /// The punch is an offset from the present scale, not a goal: 0.2 on an axis at 1 swings
    /// towards 1.2 and comes back to 1.
    /// </summary>
    public static Tween PunchScale(
        this SceneObject target,
        Vec3 punch,
        float seconds,
        int vibrato = 10,
        float elasticity = 1
    ) =>
        Tween
            .Punch(() => target.LocalScale, value => target.LocalScale = value, punch, seconds, vibrato, elasticity)
            .For(target);

    /// <summary>
    /// Waypoints are local positions and are read to the end during this call, so changing the list
    /// later has no effect. The path sets out from the current position, which need not be listed.
    /// </summary>
    public static Tween LocalMoveAlong(
        this SceneObject target,
        IEnumerable<Vec3> waypoints,
        float seconds,
        bool smooth = true
    ) =>
        Tween
            .Path(() => target.LocalPosition, value => target.LocalPosition = value, waypoints, seconds, smooth)
            .For(target);

    /// <summary>The same angles, written within half a turn of the goal.</summary>
    static Vec3 Nearest(Vec3 angles, Vec3 goal) =>
        new(Nearest(angles.x, goal.x), Nearest(angles.y, goal.y), Nearest(angles.z, goal.z));

    /// <summary>
    /// The remainder lies between -180 and 180. From 350 to a goal of 10, 340 becomes -20, so the
    /// start is written as -10 and the turn covers 20 degrees instead of 340.
    /// </summary>
    static float Nearest(float angle, float goal) => goal + MathF.IEEERemainder(angle - goal, 360);

    /// <summary>
    /// The axis is 0 for x, 1 for y and 2 for z. Since each write keeps the other two as they are
    /// at that moment, moves on different axes can run together.
    /// </summary>
    static ValueTween<float> LocalMoveAxisTo(this SceneObject target, int axis, float end, float seconds) =>
        Tween
            .To(
                () => Axis(target.LocalPosition, axis),
                value => target.LocalPosition = WithAxis(target.LocalPosition, axis, value),
                end,
                seconds
            )
            .For(target);

    /// <summary>
    /// Must number the axes as WithAxis does, or a tween would read one axis and write another. Any
    /// index but 0 and 1 means z.
    /// </summary>
    static float Axis(Vec3 vector, int axis) =>
        axis switch
        {
            0 => vector.x,
            1 => vector.y,
            _ => vector.z,
        };

    /// <summary>
    /// Returns a changed copy, which the caller has to assign back: (1, 2, 3) with axis 1 and value
    /// 9 gives (1, 9, 3).
    /// </summary>
    static Vec3 WithAxis(Vec3 vector, int axis, float value) =>
        axis switch
        {
            0 => vector with { x = value },
            1 => vector with { y = value },
            _ => vector with { z = value },
        };
}
