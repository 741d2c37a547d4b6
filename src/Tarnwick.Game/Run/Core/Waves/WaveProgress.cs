namespace Tarnwick.Game;

/// <summary>The step from one wave to the next, whichever rule called for it.</summary>
public static class WaveProgress
{
    public static bool IsLastWave(this Contexts contexts) =>
        contexts.gameState.wave.value + 1 >= contexts.CurrentChapter().chapterWaveData.Length;

    public static void NextWave(this GameStateContext state)
    {
        state.ReplaceWave(state.wave.value + 1);
        state.waveEntity.isNoSpawnWave = false;
        state.stateEntity.ReplaceLastActiveTime(state.time.value);
    }
}
