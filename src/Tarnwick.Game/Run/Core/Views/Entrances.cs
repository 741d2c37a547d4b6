namespace Tarnwick.Game;

/// <summary>How a new view arrives: growing, falling from the sky, or flying out of whatever dropped it.</summary>
public static class Entrances
{
    static readonly Vec3 Sky = new(0, 0, -30);

    public static void Play(GameEntity entity)
    {
        var visual = entity.visual.gameObject;
        Grow(entity, visual);

        if (entity.isChest && !entity.isGuardianEncounter)
            DropChest(visual);
        else if (entity.isMeteor && !entity.isBurningBlast)
        {
            // The height is the tween's own: rendering puts the root on the ground before it starts.
            entity.view.gameObject.MoveZTo(0, 0.1f).From(Sky.z);
        }
        else if (entity.isIcicleRain)
        {
            visual.LocalPosition = Sky;
            // Icicles fall by the dozen a second: on a tween that is used again, as a local move would play.
            Tween.ValueOnce(
                visual,
                static falling => falling.LocalPosition.z,
                static (falling, z) => falling.LocalPosition = falling.LocalPosition with { z = z },
                0,
                0.2f
            );
        }

        if (entity.hasSpawnAnimation)
        {
            visual.LocalPosition = entity.spawnAnimation.initialPos - entity.position.value;
            visual.LocalMoveTo(Vec3.Zero, entity.spawnAnimation.duration).Eased(Ease.OutCubic);
        }
    }

    public static void GrowIn(SceneObject visual)
    {
        visual.LocalScale = Vec3.Zero;
        visual.ScaleOnce(1, 1, Ease.OutBack);
    }

    static void Grow(GameEntity entity, SceneObject visual)
    {
        var size = entity.hasSize ? entity.size.value : 1;
        if (entity.isSpawnScaling)
        {
            // Its own system grows it, together with its collider.
            entity.ReplaceTargetScale(Vec3.One * size);
            visual.LocalScale = Vec3.Zero;
        }
        else if (entity.isEnemy)
            GrowIn(visual);
        else if (entity.hasSize && entity.isArcaneBeam && entity.isFrostBeam)
        {
            visual.LocalScale = Vec3.Zero;
            visual.ScaleTo(size, 0.4f).Delayed(0.1f);
        }
        else if (entity.hasSize)
            visual.LocalScale = Vec3.One * size;
    }

    /// <summary>The chest's first two children are the dust and the glow of its landing.</summary>
    static void DropChest(SceneObject visual)
    {
        ShowLanding(false);
        visual.LocalPosition = Sky;
        visual.LocalMoveZTo(0, 0.3f).Eased(Ease.InSine).OnComplete(() => ShowLanding(true));

        void ShowLanding(bool landed) => visual.Children[0].Active = visual.Children[1].Active = landed;
    }
}
