/*
 * Builds a stage's wave table from one seeded random stream. Generate first fixes the three horde
 * waves, then the waves that introduce the alternate and the higher tiers, and CreateWave reads
 * those fields as it fills waves 1 to 90 in order as boss, horde or ordinary waves. Ordinary waves
 * draw groups of enemies by weight and merge them into counts. Every draw moves the shared stream
 * on, so adding, removing or reordering one changes what the same seed gives from there on.
 */
namespace Tarnwick.Game;

/// <summary>Lays out a stage's 90 waves from its roster, its weights and its seed.</summary>
public sealed class WaveTableGenerator(ChapterData chapter)
{
    public const int WaveCount = PlayerData.WavesPerStage;
    public const int WavesPerBoss = PlayerData.WavesPerBoss;

    const int HordeCount = 3000;
    const float HordeDuration = 15;
    const float HordeHealth = 0.5f;
    const float TwoElitesRelief = 1.5f;

    /// <summary>For each ten waves, the percent chances of one to five groups of enemies.</summary>
    static readonly int[][] SlotChances =
    [
        [60, 40, 0, 0, 0],
        [30, 50, 20, 0, 0],
        [0, 50, 50, 0, 0],
        [0, 40, 40, 20, 0],
        [0, 20, 50, 30, 0],
        [0, 20, 30, 50, 0],
        [0, 0, 40, 40, 20],
        [0, 0, 20, 50, 30],
        [0, 0, 20, 30, 50],
    ];

    // A generator of its own: loading a stage must not disturb the run's draws.
    readonly RandomStream _random = new(chapter.waveSeed);
    int[] _hordes = [];
    int _altIntroduction;
    (EnemyDataSO Enemy, int Wave)[] _introductions = [];

    public ChapterWaveData[] Generate()
    {
        // Hordes come before the introductions because DrawIntroduction keeps clear of the waves
        // in this array.
        _hordes = [_random.Range(20, 25), DrawHorde(35), DrawHorde(65)];
        _altIntroduction = DrawIntroduction(chapter.t1AltIntroduceWave);
        _introductions =
        [
            (chapter.t2Enemy, DrawIntroduction(chapter.t2IntroduceWave)),
            (chapter.t3Enemy, DrawIntroduction(chapter.t3IntroduceWave)),
            (chapter.t4Enemy, DrawIntroduction(chapter.t4IntroduceWave)),
        ];
        return [.. Enumerable.Range(1, WaveCount).Select(CreateWave)];
    }

    /// <summary>Just after a boss or just before the next, clear of the elite in between.</summary>
    int DrawHorde(int earliest) => earliest + 15 * _random.Range(0, 2) + _random.Range(0, 6);

    /// <summary>
    /// Both ends of the window count, but boss and horde waves drop out: a window of 28 to 31
    /// without hordes leaves 28, 29 and 31. Two tiers may land on the same wave.
    /// </summary>
    int DrawIntroduction(Vec2i window)
    {
        var waves = Enumerable
            .Range(1, WaveCount)
            .Where(n => n >= window.x && n <= window.y)
            .Where(n => n % WavesPerBoss != 0 && !_hordes.Contains(n))
            .ToList();
        return waves.Count > 0
            ? _random.Pick(waves)
            : throw new InvalidDataException($"No wave in {window} can introduce an enemy.");
    }

    ChapterWaveData CreateWave(int number)
    {
        var wave = new ChapterWaveData
        {
            preHorde = _hordes.Contains(number + 1),
            preBoss = number is 29 or 59 or 89,
            preElite = number is 14 or 44 or 74,
            resetCam = _hordes.Contains(number - 1) || number is 31 or 61,
        };

        if (number % WavesPerBoss == 0)
            FillBossWave(wave, number / WavesPerBoss);
        else if (_hordes.Contains(number))
            FillHordeWave(wave);
        else
            FillOrdinaryWave(wave, number);

        // This runs after the fill because it replaces entries of the finished array; the counts
        // beside them stay as they are.
        if (!wave.isHorde && number >= _altIntroduction)
            MixInAlternative(wave.enemies);
        return wave;
    }

    void FillBossWave(ChapterWaveData wave, int milestone)
    {
        EnemyDataSO[] bosses = [chapter.boss1, chapter.boss2, chapter.boss3];
        wave.enemies = [bosses[milestone - 1]];
        wave.enemyCount = [1];
        wave.isBoss = true;
        wave.duration = 0;
        wave.isFirstMilestone = milestone == 1;
        wave.isSecondMilestone = milestone == 2;
        wave.isFinalMilestone = milestone == 3;
    }

    void FillHordeWave(ChapterWaveData wave)
    {
        wave.enemies = [chapter.t1Enemy];
        wave.enemyCount = [HordeCount];
        wave.isHorde = true;
        wave.duration = HordeDuration;
        wave.healthMultiplier = HordeHealth;
    }

    void FillOrdinaryWave(ChapterWaveData wave, int number)
    {
        wave.elites = number switch
        {
            15 => [chapter.elite1],
            45 => [chapter.elite2],
            75 => [chapter.elite1, chapter.elite2],
            _ => [],
        };
        wave.isElite = wave.elites.Length > 0;
        if (wave.elites.Length > 1)
        {
            // Only wave 75 has two elites; its health and damage multipliers fall from 1 to about
            // 0.67.
            wave.healthMultiplier /= TwoElitesRelief;
            wave.damageMultiplier /= TwoElitesRelief;
        }

        // Groups of one kind merge, so draws of 10 and 12 become a single entry of 22. Keys and
        // values keep the same order, which pairs each enemy with its count.
        var counts = new OrderedDictionary<EnemyDataSO, int>();
        foreach (var kind in DrawSlots(number))
        {
            var count = _random.Range(kind.spawnCount.x, kind.spawnCount.y);
            counts[kind] = counts.GetValueOrDefault(kind) + count;
        }
        wave.enemies = [.. counts.Keys];
        wave.enemyCount = [.. counts.Values];
        wave.duration = ChapterWaveData.RemoteDuration;
    }

    List<EnemyDataSO> DrawSlots(int number)
    {
        var slotCount = GetSlotCount(number);
        List<EnemyDataSO> slots = [];
        if (_random.Range(0, 100) < chapter.bonusT1SlotChance)
        {
            // The bonus group raises the target and fills it at once, so it takes no place from
            // the other draws.
            slotCount++;
            slots.Add(chapter.t1Enemy);
        }

        // A new tier is shown once, rests for a wave, and only then joins the draw.
        List<EnemyDataSO> candidates = [chapter.t1Enemy];
        foreach (var (enemy, introduction) in _introductions)
        {
            if (number == introduction)
                slots.Add(enemy);
            else if (number > introduction + 1)
                candidates.Add(enemy);
        }

        // Judged once, before the weighted draws: the bonus and the introductions alone must fill
        // three slots. The next draw may still bring a new kind, after which only kinds already in
        // the wave remain.
        var crowded = slots.Count >= 3;
        while (slots.Count < slotCount)
        {
            var drawn = GetEnemyDataByWeight(candidates);
            slots.Add(drawn);
            // The weighted draws give a wave at most one group of the third tier.
            if (drawn == chapter.t3Enemy)
                candidates.Remove(drawn);
            if (crowded)
                candidates.RemoveAll(kind => !slots.Contains(kind));
        }
        return slots;
    }

    void MixInAlternative(EnemyDataSO[] enemies)
    {
        for (var i = 0; i < enemies.Length; i++)
        {
            // Groups are already merged, so one roll turns the wave's whole first-tier group or
            // leaves it.
            if (enemies[i] == chapter.t1Enemy && _random.Range(0, 100) < 50)
                enemies[i] = chapter.t1AltEnemy;
        }
    }

    int GetSlotCount(int wave)
    {
        if (wave <= 1)
            return 1;
        // Waves 2 to 9 use the first row and 10 to 19 the second. Wave 35 uses the fourth, where
        // index 2 means three groups.
        var chances = SlotChances[Math.Min(wave / 10, SlotChances.Length - 1)];
        return DrawIndex(chances) + 1;
    }

    EnemyDataSO GetEnemyDataByWeight(List<EnemyDataSO> candidates) =>
        candidates.Count > 0 ? candidates[DrawIndex([.. candidates.Select(GetEnemyWeight)])] : chapter.t1Enemy;

    int GetEnemyWeight(EnemyDataSO enemy) =>
        enemy == chapter.t1Enemy ? chapter.t1Weight
        : enemy == chapter.t2Enemy ? chapter.t2Weight
        : enemy == chapter.t3Enemy ? chapter.t3Weight
        : enemy == chapter.t4Enemy ? chapter.t4Weight
        : 0;

    /// <summary>
    /// When PickIndex yields no index, the first entry is taken.
    /// </summary>
    int DrawIndex(int[] weights) => _random.PickIndex(weights) ?? 0;
}
