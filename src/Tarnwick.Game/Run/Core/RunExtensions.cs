namespace Tarnwick.Game;

/// <summary>The small steps that systems all over the run have in common.</summary>
public static class RunExtensions
{
    public const float SpellVolume = 0.6f;

    /// <summary>An entity that contacts and links can name.</summary>
    public static GameEntity CreateEntityWithId(this GameContext game)
    {
        var entity = game.CreateEntity();
        entity.AddId(entity.CreationIndex);
        return entity;
    }

    public static GameStateEntity CreateEntityWithId(this GameStateContext state)
    {
        var entity = state.CreateEntity();
        entity.AddId(entity.CreationIndex);
        return entity;
    }

    /// <summary>Asks for an enemy; <see cref="EnemySpawnSystem"/> completes it on its next pass.</summary>
    public static GameEntity RequestEnemy(
        this GameContext game,
        EnemyData data,
        float damageMultiplier,
        float healthMultiplier
    )
    {
        var request = game.CreateEntity();
        request.AddEnemyData(data);
        request.AddDamageMultiplier(damageMultiplier);
        request.AddHealthMultiplier(healthMultiplier);
        return request;
    }

    /// <summary>Puts an entity into the world. Its view and its body follow within a frame.</summary>
    public static void Place(this GameEntity entity, Vec3 position, string? view, string? physics)
    {
        entity.ReplacePosition(position);
        if (view is not null)
            entity.ReplacePrefab(view);
        if (physics is not null)
            entity.ReplacePhysicsPrefab(physics);
    }

    /// <summary>Plays "AudioClips/" + <paramref name="clipName"/> once, at the end of this pass.</summary>
    public static void PlaySound(this GameEntity entity, string clipName, float volume = SpellVolume) =>
        entity.ReplaceAudioClip(clipName, volume);

    /// <summary>The unit vector from one entity to another; zero where they coincide.</summary>
    public static Vec3 DirectionTo(this GameEntity from, GameEntity to) =>
        (to.position.value - from.position.value).Normalized;

    /// <summary>Along the ground. It is drawn from a square, so the diagonals are a little more likely.</summary>
    public static Vec3 RandomDirection() => new Vec3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)).Normalized;

    /// <summary>The stage being played: a resumed run's own, which the menu may since have moved on from.</summary>
    public static int Stage(this GameStateContext state) => state.stateEntity.level.value;

    /// <summary>The table of the stage being played.</summary>
    public static ChapterData CurrentChapter(this Contexts contexts) =>
        contexts.config.gameConfig.value.gameSettings.chapterData[contexts.gameState.Stage()];
}
