namespace Tarnwick.Game;

/// <summary>Decides what a container holds. Good kinds are locked until a wave, and forced after a run of bad luck.</summary>
public sealed class PowerupDraw(GameStateContext state)
{
    static readonly Odds Heal = new(Percent: 20, LockWaves: 2, Patience: 3);
    static readonly Odds Magnet = new(Percent: 10, LockWaves: 20, Patience: 7);
    static readonly Odds Buff = new(Percent: 10, LockWaves: 20, Patience: 20);
    static readonly Odds DoubleXP = new(Percent: 5, LockWaves: 1000);

    /// <summary>A magnet is no use when all experience goes straight to the hero.</summary>
    public static bool GemsDrop => VeskaFramework.Settings.DirectXpGainAmount < 100;

    public PowerupKind Next()
    {
        var kind = Choose(state.hasWave ? state.wave.value : 0);
        Record(kind);
        return kind;
    }

    static PowerupKind AnyBuff() => Rng.Range(0, 2) == 0 ? PowerupKind.Berserk : PowerupKind.DoubleDamage;

    /// <summary>Whether the roll falls in the next band; it moves on past the band if not.</summary>
    static bool Falls(ref int roll, Odds odds) => (roll -= odds.Percent) < 0;

    PowerupKind Choose(int wave)
    {
        var mayHeal = wave > state.healPowerupLockedWave.value;
        var mayMagnet = wave > state.magnetPowerupLockedWave.value && GemsDrop;
        var mayBuff = wave > state.buffPowerupLockedWave.value;
        var mayDoubleXP = wave > state.doubleXPPowerupLockedWave.value;

        if (mayHeal && state.healPowerupBLPCount.value > Heal.Patience)
            return PowerupKind.Heal;
        if (mayMagnet && state.magnetPowerupBLPCount.value > Magnet.Patience)
            return PowerupKind.Magnet;
        if (mayBuff && state.buffPowerupBLPCount.value > Buff.Patience)
            return AnyBuff();

        var roll = Rng.Range(0, 100);
        if (mayHeal && Falls(ref roll, Heal))
            return PowerupKind.Heal;
        if (mayMagnet && Falls(ref roll, Magnet))
            return PowerupKind.Magnet;
        if (mayBuff && Falls(ref roll, Buff))
            return AnyBuff();
        return mayDoubleXP && Falls(ref roll, DoubleXP) ? PowerupKind.DoubleXP : PowerupKind.Gold;
    }

    void Record(PowerupKind kind)
    {
        var isBuff = kind is PowerupKind.Berserk or PowerupKind.DoubleDamage;
        state.ReplaceHealPowerupBLPCount(kind == PowerupKind.Heal ? 0 : state.healPowerupBLPCount.value + 1);
        state.ReplaceMagnetPowerupBLPCount(kind == PowerupKind.Magnet ? 0 : state.magnetPowerupBLPCount.value + 1);
        state.ReplaceBuffPowerupBLPCount(isBuff ? 0 : state.buffPowerupBLPCount.value + 1);

        // A lock moves on from where it was, not from this wave, so a kind that is overdue can come twice.
        if (kind == PowerupKind.Heal)
            state.ReplaceHealPowerupLockedWave(state.healPowerupLockedWave.value + Heal.LockWaves);
        else if (kind == PowerupKind.Magnet)
            state.ReplaceMagnetPowerupLockedWave(state.magnetPowerupLockedWave.value + Magnet.LockWaves);
        else if (isBuff)
            state.ReplaceBuffPowerupLockedWave(state.buffPowerupLockedWave.value + Buff.LockWaves);
        else if (kind == PowerupKind.DoubleXP)
            state.ReplaceDoubleXPPowerupLockedWave(state.doubleXPPowerupLockedWave.value + DoubleXP.LockWaves);
    }

    /// <param name="Patience">How many other drops may come in a row before this kind is forced.</param>
    readonly record struct Odds(int Percent, int LockWaves, int Patience = int.MaxValue);
}
