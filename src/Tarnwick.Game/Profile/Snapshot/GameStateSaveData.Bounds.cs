/*
 * Decides whether a stored run may be resumed. IsIntact runs FindFlaw, which tests the fields in
 * turn and stops at the first one out of range; the reason stays in _flaw, where Flaw reads it.
 * Small helpers hold numbers, places and list entries to their limits. Lists and entries that are
 * null pass, since a snapshot need not have them.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

// What a snapshot may hold. One beyond these was damaged or made by hand: resumed, it would hold the launch for as long
// as it took to read, or give a run that cannot be played.
[MostEntries(MostEntries)]
public sealed partial class GameStateSaveData : IDocument
{
    /// <summary>Many times what a full field, its spawn pool and the ground can hold.</summary>
    public const int MostEntries = 10_000;

    const int MostHeroLevel = 1_000;
    const int MostLives = 100;
    const int MostParameters = 16;
    const float FarthestPosition = 100_000;

    /// <summary>
    /// Working state of the last IsIntact call, not part of the run; null before the first call and
    /// after a sound one.
    /// </summary>
    [JsonIgnore]
    string? _flaw;

    /// <summary>
    /// The fallback serves a caller that turned the document down without FindFlaw naming a reason.
    /// </summary>
    string IDocument.Flaw => _flaw ?? "it is incomplete";

    bool IDocument.IsIntact() => (_flaw = FindFlaw()) is null;

    /// <summary>Only a snapshot that can be resumed is held to the ranges of a run: a new one has no hero yet.</summary>
    string? FindFlaw()
    {
        if (!available)
            return null;
        if (stageId is < 0 or >= PlayerData.StageCapacity)
            return $"its stage {stageId} does not exist";
        // Stages are indexes, so StageCapacity itself is refused above; waves are counts, so
        // WavesPerStage itself is allowed.
        if (waveCount is < 0 or > PlayerData.WavesPerStage || encounterWave is < 0 or > PlayerData.WavesPerStage)
            return $"its wave {waveCount} or encounter wave {encounterWave} does not exist";
        if (level is < 0 or > MostHeroLevel || lastLevel is < 0 or > MostHeroLevel)
            return $"its hero's level {level} is out of range";
        // Leaves room for one level beyond the highest: at 100 a level the limit would be 100 *
        // 1,001 = 100,100.
        if (!IsAmount(xp, LevelUpSystem.XpPerLevel * (MostHeroLevel + 1)))
            return $"its hero's experience {xp} is out of range";
        // Current health needs only to be finite and may be below zero, while maxHp may not.
        if (!float.IsFinite(currentHp) || !IsAmount(maxHp) || lives is < 0 or > MostLives)
            return "its hero's health or lives are out of range";
        if (!IsPlace(playerXPos, playerYPos, playerZPos))
            return "its hero is nowhere on the stage";
        if (!IsAmount(gameTime) || !IsAmount(survivalTime) || !float.IsFinite(waveLastActiveTime))
            return "its clock is out of range";
        // EncounterType.count is let through, although it lies one past the last kind.
        if (!float.IsFinite(bossKillTime) || currentEncounterType is < 0 or > EncounterType.count)
            return "its encounter is out of range";
        if (Counters().Any(counter => counter < 0))
            return "one of its counters is below zero";
        // The three tables share one test. A level must stay below MostStars, because it is used
        // as an index.
        if (new[] { activeSkills, evolveSkills, passiveSkills }.Any(HasLevelOutOfRange))
            return "one of its skills has a level out of range";
        if (entitySaveData?.Any(saved => saved is not null && !IsSound(saved)) == true)
            return "one of the things on its ground is out of range";
        if (enemyEntitySaveData?.Any(saved => saved is not null && !IsSound(saved)) == true)
            return "one of its enemies is out of range";
        return null;
    }

    IEnumerable<int> Counters() =>
        [
            goldCollected,
            silverKeysCollected,
            goldKeysCollected,
            specialEnemiesKilled,
            totalKills,
            totalSpawnedContainer,
            totalOpenedContainer,
            totalOpenedGoldContainer,
            totalOpenedHealthContainer,
            totalOpenedMagnetContainer,
            totalOpenedDoubleDamageContainer,
            totalOpenedBerserkContainer,
            totalOpenedFreezeContainer,
            totalOpenedDoubleXPContainer,
            totalCollectedContainer,
            totalCollectedGoldContainer,
            totalCollectedHealthContainer,
            totalCollectedMagnetContainer,
            totalCollectedDoubleDamageContainer,
            totalCollectedBerserkContainer,
            totalCollectedFreezeContainer,
            totalCollectedDoubleXPContainer,
            totalDroppedChest,
            totalCollectedChest,
            adReviveIndex,
            tokenReviveIndex,
            gemReviveIndex,
        ];

    // A skill's figures are tables by level.
    static bool HasLevelOutOfRange(Dictionary<string, int>? levels) =>
        levels?.Values.Any(level => level is < 0 or >= SkillLooks.MostStars) == true;

    /// <summary>
    /// A missing array counts as length 0. Sixteen parameters pass and seventeen do not; floats
    /// must also be finite, as one NaN would spread through whatever is reckoned from it.
    /// </summary>
    static bool IsSound(EntitySaveData saved) =>
        IsPlace(saved.xPos, saved.yPos, saved.zPos)
        && (saved.intParams?.Length ?? 0) <= MostParameters
        && (saved.boolParams?.Length ?? 0) <= MostParameters
        && (saved.stringParams?.Length ?? 0) <= MostParameters
        && (
            saved.floatParams is null
            || saved.floatParams.Length <= MostParameters && saved.floatParams.All(float.IsFinite)
        );

    /// <summary>
    /// The direction goes through IsPlace as well, which keeps out NaN and infinity without asking
    /// for unit length.
    /// </summary>
    static bool IsSound(EnemyEntitySaveData saved) =>
        IsPlace(saved.xPos, saved.yPos, saved.zPos)
        && IsPlace(saved.directionXPos, saved.directionYPos, saved.directionZPos)
        && float.IsFinite(saved.health)
        && float.IsFinite(saved.healthMultiplier)
        && float.IsFinite(saved.damageMultiplier)
        && float.IsFinite(saved.xpAmount)
        && float.IsFinite(saved.lastActiveTime);

    /// <summary>
    /// NaN fails every comparison and infinity exceeds the limit, so neither needs a test of its
    /// own.
    /// </summary>
    static bool IsPlace(float x, float y, float z) =>
        MathF.Abs(x) <= FarthestPosition && MathF.Abs(y) <= FarthestPosition && MathF.Abs(z) <= FarthestPosition;

    /// <summary>
    /// Also refuses NaN, and infinity even by default, since that is greater than float.MaxValue.
    /// Zero passes.
    /// </summary>
    static bool IsAmount(float amount, float most = float.MaxValue) => amount >= 0 && amount <= most;
}
