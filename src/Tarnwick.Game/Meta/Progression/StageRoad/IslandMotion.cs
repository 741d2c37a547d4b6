/*
 * Builds the tween sequences that lift an island out of the sea and drop it back, with its boss,
 * props and particles shrinking away or growing again. Rise and Sink both pause the island's
 * animations and leave resuming them to the caller, through Settle or PauseAnimations. The scales
 * come from StageObject, whose Init must have run.
 */
namespace Tarnwick.Game;

/// <summary>How an island leaves the sea and returns to it.</summary>
static class IslandMotion
{
    public const float Seconds = 0.44f;
    public const float RaisedHeight = 1.2f;

    const float ShrinkSeconds = 0.33f;
    const float Overshoot = 3;

    /// <summary>The ease of the island, and of whatever travels with it.</summary>
    public static Tween Heaved(this Tween tween) => tween.Eased(Ease.InOutBack, Overshoot);

    public static Sequence Rise(StageObject stage)
    {
        stage.PauseAnimations(true);
        var rise = new Sequence().Join(stage.islandObject.LocalMoveYTo(RaisedHeight, Seconds).Heaved());
        // They shrink in 0.33 of the 0.44 seconds, so they are gone before the island is fully up.
        foreach (var (dweller, _) in Dwellers(stage))
            rise.Join(dweller.ScaleTo(0, ShrinkSeconds).Eased(Ease.InBack));
        return rise;
    }

    public static Sequence Sink(StageObject stage)
    {
        // A rise cut short may leave the island shifted or scaled, so everything is reset first.
        // Settle also resumes the animations, so the pause has to follow it.
        Settle(stage);
        stage.PauseAnimations(true);
        stage.islandObject.LocalPosition = new Vec3(0, RaisedHeight, 0);
        var sink = new Sequence().Join(stage.islandObject.LocalMoveYTo(0, Seconds).Heaved());
        foreach (var (dweller, scale) in Dwellers(stage))
        {
            dweller.LocalScale = Vec3.Zero;
            sink.Join(dweller.ScaleTo(scale, Seconds).Eased(Ease.OutBack));
        }
        return sink;
    }

    /// <summary>Puts everything back as it was authored, for whoever shows this island next.</summary>
    public static void Settle(StageObject stage)
    {
        stage.Owner.LocalPosition = stage.islandObject.LocalPosition = Vec3.Zero;
        stage.islandObject.LocalScale = Vec3.One;
        foreach (var (dweller, scale) in Dwellers(stage))
            dweller.LocalScale = scale;
        stage.PauseAnimations(false);
    }

    static IEnumerable<(SceneObject Dweller, Vec3 Scale)> Dwellers(StageObject stage) =>
        [
            (stage.bossObj, stage.bossScale),
            .. stage.otherObjects.Zip(stage.objectScales),
            .. stage.particleSystems.Select(particles => particles.Owner).Zip(stage.particleScales),
        ];
}
