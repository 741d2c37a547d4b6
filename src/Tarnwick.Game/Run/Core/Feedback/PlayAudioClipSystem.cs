/*
 * Plays clips as entities gain an audio clip component, through the game context's one audio
 * source and at the volume each request carries. Resource paths are kept by clip name, so each is
 * built once.
 */
namespace Tarnwick.Game;

/// <summary>Plays each sound that an entity asks for, once.</summary>
public sealed class PlayAudioClipSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string Folder = "AudioClips";

    readonly Dictionary<string, string> _paths = [];

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AudioClip);

    protected override bool Filter(GameEntity entity) => entity.hasAudioClip;

    protected override void Execute(List<GameEntity> entities)
    {
        // Requests that arrive while sound is muted are dropped, not queued.
        if (SaveLoadManager.instance.settingsData.soundMuted)
            return;
        foreach (var entity in entities)
        {
            var request = entity.audioClip;
            if (!_paths.TryGetValue(request.clipName, out var path))
            {
                // The path is stored before the check, so a missing sound is logged once per name.
                _paths[request.clipName] = path = $"{Folder}/{request.clipName}";
                if (!Sound.Exists(path))
                    Log.Error($"There is no sound \"{path}\".");
            }
            contexts.game.audioSource.value.PlayOneShot(CustomResourceManager.LoadAudioClip(path), request.volume);
        }
    }
}
