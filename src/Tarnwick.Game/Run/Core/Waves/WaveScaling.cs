namespace Tarnwick.Game;

/// <summary>How tough a wave's enemies are, and how much experience they carry between them.</summary>
public readonly record struct WaveScaling(float Damage, float Health, float Experience)
{
    const int ActLength = WaveTableGenerator.WavesPerBoss;
    const float OpeningExperience = 120;
    const float TutorialHealth = 10;

    /// <summary>The stage difficulty that a hero without gear is a match for.</summary>
    const float BareHeroDifficulty = 30;

    /// <summary>The share of a level that a wave is worth as each act begins, and at the end.</summary>
    static readonly float[] Shares = [0.7f, 0.5f, 0.3f, 0.2f];

    public static WaveScaling ForStage(int stage, ChapterData chapter, int wave, float heroDamage)
    {
        var (remote, settings) = (SaveLoadManager.instance.remoteConfigData, VeskaFramework.Settings);
        var data = chapter.chapterWaveData[wave];
        var difficulty = Difficulty(stage, wave);
        var enforcer = Enforcer(stage, wave, data.isBoss, difficulty / (heroDamage * BareHeroDifficulty));
        var (healthFactor, damageFactor) =
            stage == 0 ? (0.5f * enforcer, MathF.Min(0.25f * enforcer, 1.5f)) : (enforcer, 1);

        var damageBase = difficulty;
        if (settings.LimitEnemyDamageScaling)
        {
            var limit = EconomyFormulas.GetMinStageDifficulty(stage) * settings.EnemyDamageLimitMultiplier / 100;
            damageBase = MathF.Min(difficulty, limit);
        }

        // Multiplied in this order, for the rounding to come out the same every time.
        var health =
            healthFactor
            * difficulty
            * chapter.healthMultiplier
            * remote.enemyHealthMultiplier
            * data.healthMultiplier
            * Growth(wave)
            / 3;
        var damage =
            damageBase
            * remote.enemyDamageMultiplier
            * data.damageMultiplier
            * chapter.damageMultiplier
            * damageFactor
            / BareHeroDifficulty;
        return new(damage, health, WaveExperience(wave));
    }

    public static WaveScaling ForTutorial(ChapterData chapter, int wave, float heroHealth)
    {
        var data = chapter.chapterWaveData[wave];
        var frailty = SaveLoadManager.instance.remoteConfigData.baseHealth / heroHealth;
        var damage = frailty > 1 ? (frailty * frailty - 1) * 0.5f + 1 : 1;
        var ramp = wave switch
        {
            < 30 => 1 + 0.35f * wave,
            < 60 => 13.5f + 0.8f * (wave - 30),
            _ => 37.5f + (wave - 60),
        };
        return new(
            damage * data.damageMultiplier * chapter.damageMultiplier,
            ramp * chapter.healthMultiplier * data.healthMultiplier * TutorialHealth,
            // Just over a level, so that the lesson on gems ends in the first offer.
            wave == 1
                ? 101
                : 50
        );
    }

    public static float WaveExperience(int wave) => wave < 1 ? OpeningExperience : 100 * Share(wave);

    /// <summary>The levels the hero should have gained by now, so that enemy health keeps pace.</summary>
    public static float Growth(int wave)
    {
        var act = Act(wave);
        var levels = 1f;
        for (var earlier = 0; earlier < act; earlier++)
            levels += ActLength / 2 * (Shares[earlier] + Shares[earlier + 1]);
        levels += (wave - act * ActLength) * (Shares[act] + Share(wave)) / 2;
        return wave > ActLength ? levels + (wave - ActLength) / 1.5f : levels;
    }

    static int Act(int wave) => Math.Min(wave / ActLength, 2);

    static float Share(int wave)
    {
        var act = Act(wave);
        return Shares[act] - (Shares[act] - Shares[act + 1]) * (wave - act * ActLength) / ActLength;
    }

    static float Difficulty(int stage, int wave)
    {
        var min = EconomyFormulas.GetMinStageDifficulty(stage);
        if (wave < ActLength)
            return min;

        var progress = 1 - (3f * ActLength - wave) / (2 * ActLength);
        if (stage != 0)
            progress = MathF.Pow(2, 4 * progress - 4);
        return min + (EconomyFormulas.GetMaxStageDifficulty(stage) - min) * progress;
    }

    /// <summary>After the first boss, widens the gap between the stage and a hero unfit for it.</summary>
    static float Enforcer(int stage, int wave, bool isBoss, float gap)
    {
        var (remote, settings) = (SaveLoadManager.instance.remoteConfigData, VeskaFramework.Settings);
        var strength =
            gap <= 1 ? remote.negativeEnforcerStrength
            : stage == 0 ? settings.Stage1EnforcerStrength
            : remote.positiveEnforcerStrength;

        var ramp = wave <= ActLength ? 0 : 1 - Math.Max(70 - wave, 0) / 40f;
        if (stage == 0 && isBoss)
            ramp = ramp * settings.Stage1BossEnforcerMultiplier / 100;
        return MathF.Max((MathF.Pow(gap, strength) - 1) * ramp + 1, 0.8f);
    }
}
