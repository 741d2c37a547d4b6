namespace Tarnwick.Game;

/// <summary>The last moments of a view. It outlives its entity, so it keeps what it needs of it.</summary>
public readonly struct Exit(GameEntity departed)
{
    public const string DeathEffect = "VisualPrefabs/Effects/DeathEffect";
    const string EliteDeathEffect = "VisualPrefabs/Effects/EliteDeathEffect";
    const float RecoilSpeed = 5;
    const float LingerSeconds = 1.5f;

    readonly SceneObject _root = departed.view.gameObject;
    readonly SceneObject? _visual = departed.hasVisual ? departed.visual.gameObject : null;

    /// <summary>Whether the visual is destroyed rather than handed back to its pool.</summary>
    readonly bool _isUnpooled = departed.isBossSkill;

    /// <summary>Hands the visual and the root back to their pools and removes the rest.</summary>
    public void Finish() => Finish(_isUnpooled);

    void Finish(bool destroyVisual)
    {
        if (_visual.Exists())
        {
            // An entrance that is still playing must not reach whoever takes this visual next.
            _visual.KillTweens();
            PoolManager.instance.DestroyObject(_visual, destroyVisual);
        }
        if (_root.Get<ViewRoot>() is null)
        {
            _root.Destroy();
            return;
        }
        _root.Name = AddViewSystem.RootPath;
        _root.KillTweens();
        _root.DestroyChildren();
        PoolManager.instance.DestroyObject(_root);
    }

    public void PlayForEnemy(GameEntity enemy, Vec3 hero)
    {
        var isFallingBoss = enemy.isBoss && enemy.hasAnimator;
        var effect =
            enemy.isOutOfSight ? null
            : enemy.isElite && !isFallingBoss ? EliteDeathEffect
            : DeathEffect;

        if (isFallingBoss)
        {
            enemy.animator.value.Trigger("Die");
            FinishAfter(_root.ScaleTo(0, 0.5f).Delayed(LingerSeconds).Eased(Ease.InBack), effect);
            return;
        }

        if (enemy.hasRenderer)
            enemy.renderer.value.Flash = 1;
        var recoil = (_root.Position - hero).Normalized * Rng.Effects.Range(1f, 2f);
        // A crowd dies by the dozen, so the recoil is a tween that is used again.
        Tween.MoveOnce(
            _root,
            _root.Position + recoil,
            RecoilSpeed,
            Ease.OutSine,
            (exit: this, effect),
            static ended => ended.exit.FinishWith(ended.effect)
        );
    }

    public void PlayForObject(GameEntity entity)
    {
        if (entity.isFrostOrbs || entity.isMagicArrow)
            Tween.ScaleOnce(_root, Vec3.Zero, 0.15f, Ease.InOutCubic, this, static exit => exit.Finish());
        else if (entity.isChainLightning)
            Linger(0.15f);
        else if (
            entity.isArcaneBlast
            || entity.isLightningStrike
            || entity.isFrostNova
            || entity.isFireballExplosion
            || entity.isIcicleRain
        )
            Linger(LingerSeconds);
        else if (entity.isMeteor || entity.isFieryBoots || entity.isFireBreath)
            BurnOut(entity, LingerSeconds);
        else if (entity.isTornado)
            DriftAway(entity);
        else if (entity.isFrostBeam && entity.isArcaneBeam)
            FinishAfter(entity.visual.gameObject.ScaleTo(0, 0.15f));
        else if (entity.isEnemySplittingProjectiles || entity.isEnemyMovingZones)
            DriftAway(entity, destroyVisual: true);
        else if (entity.isEnemyBombs)
            Linger(LingerSeconds, destroyVisual: true);
        else if (entity.isFrostShield || entity.isConeOfCold)
            BurnOut(entity, 0.3f);
        else if (entity.isEnemyPoisonZone)
            BurnOut(entity, 5);
        else
        {
            if (entity.isPowerup)
                _visual?.GetInChildren<PickupEffect>()?.Show();
            Finish();
        }
    }

    // Most spells end this way, so the wait is a tween that is used again.
    void Linger(float seconds, bool destroyVisual = false) =>
        Tween.Linger(
            _root,
            seconds,
            (exit: this, destroyVisual),
            static ended => ended.exit.Finish(ended.destroyVisual)
        );

    /// <summary>Stops emitting as the wait begins, and waits for the particles that are already out.</summary>
    void BurnOut(GameEntity entity, float seconds) =>
        Tween.Linger(
            _root,
            seconds,
            (exit: this, emitters: entity.hasVisualReferences ? entity.visualReferences.value.particleSystems : null),
            static begun =>
            {
                foreach (var emitter in begun.emitters ?? [])
                    emitter.Stop();
            },
            static ended => ended.exit.Finish()
        );

    void DriftAway(GameEntity entity, bool destroyVisual = false)
    {
        var drift = entity.hasDirection ? entity.direction.value * 3 : Vec3.Zero;
        _root.ScaleOnce(0, 0.5f, Ease.OutQuad);
        Tween.MoveOnceIn(
            _root,
            _root.Position + drift,
            0.5f,
            Ease.OutQuad,
            (exit: this, destroyVisual),
            static ended => ended.exit.Finish(ended.destroyVisual)
        );
    }

    void FinishAfter(Tween tween, string? effect = null, bool? destroyVisual = null)
    {
        var exit = this;
        tween.OnComplete(() => exit.FinishWith(effect, destroyVisual ?? exit._isUnpooled));
    }

    void FinishWith(string? effect, bool? destroyVisual = null)
    {
        if (effect is not null)
            PoolManager.instance.Instantiate(effect, _root.Position).Active = true;
        Finish(destroyVisual ?? _isUnpooled);
    }
}
