/*
 * Runs once when a run starts and puts in place what later steps rely on. The state entity, clocks
 * and counters come first, then four ground chunks, walls where the stage has them, and the skill
 * entities. GameStartSystem later looks those skills up to give the hero a first spell, so they
 * must exist before it runs. Gold and keys are left unset here for the game start to fill.
 */
namespace Tarnwick.Game;

/// <summary>Lays down a run's world: its clock and counters, the ground, the walls and the skills on offer.</summary>
public sealed class BootstrapSystem(Contexts contexts) : IInitializeSystem
{
    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;

    /// <summary>
    /// Stages count from zero and chapters from one, so stage 0 gives "Chapter1GroundChunkVisual".
    /// </summary>
    public static string GetGroundTemplateName(int stage) => $"Chapter{stage + 1}GroundChunkVisual";

    public void Initialize()
    {
        var (stage, start) = (RunOrigin.Stage, RunOrigin.HeroPosition);
        var state = _state.CreateEntity();
        state.isState = true;
        state.AddLevel(stage);
        state.AddLastActiveTime(0);

        FindSoundPlayers();
        StartClocks();
        RunCounters.Reset(_state);
        LayGround(GetGroundTemplateName(stage), start);
        if (RunOrigin.FindWalls(stage) is { } walls)
            StageWalls.Build(_game, walls, start);

        var unlocked = SaveLoadManager.instance.playerData.GetUnlockedSkills();
        new SkillEntities(_game, contexts.config.gameConfig.value, unlocked).CreateAll();
        _state.SetContainerSpawnData([new Vec2i(0, 0)]);
    }

    void FindSoundPlayers()
    {
        var players = Scenes.FindAll<SoundPlayer>();
        _game.SetAudioSource(Named(GameScene.SoundSource));
        _game.SetXPAudioSource(Named(GameScene.XpSource));
        _game.SetHitAudioSource(Named(GameScene.HitSource));

        // Throws if no player has that name; if several share it, the last one found wins.
        SoundPlayer Named(string name) => players.Last(player => player.Owner.Name == name);
    }

    void StartClocks()
    {
        _state.SetTime(0);

        // Long enough ago for the pause after a boss to be over.
        _state.SetBossKillTime(-10);
        _state.SetLastTimeCheck(0);
        _state.SetLastDamaged(0);
        _state.SetLastMoved(0);
    }

    void LayGround(string template, Vec3 start)
    {
        for (var row = 0; row < 2; row++)
        for (var column = 0; column < 2; column++)
        {
            var chunk = _game.CreateEntity();
            chunk.isGroundChunk = true;
            (chunk.isLeft, chunk.isRight) = (column == 0, column == 1);
            (chunk.isTop, chunk.isBottom) = (row == 0, row == 1);
            // The top left chunk has offset zero, so it is the one placed at the hero's start. Row
            // 1, column 1 lands one chunk right and one down.
            chunk.isCurrentChunk = chunk.isLeft && chunk.isTop;
            chunk.Place(start + new Vec3(column, -row) * GroundMovementSystem.ChunkSize, template, null);
        }
    }
}
