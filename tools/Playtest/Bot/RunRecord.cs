/*
 * Gathers the figures of one run from the live game state. Bot calls Watch after every step of
 * play and Finish once at the end, which adds the outcome and the evolved skills. Some figures are
 * simply overwritten at each reading, while the extremes, boss times and hash build up, so a
 * skipped or extra reading changes them.
 */
namespace Tarnwick.Playtest;

/// <summary>Watches a run frame by frame, for the figures that say how it went.</summary>
public sealed class RunRecord(GameDriver game)
{
    const uint FnvPrime = 16777619;

    readonly Group<GameEntity> _bosses = game.World.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Boss).NoneOf(GameMatcher.BossEncounter)
    );
    readonly float[] _bossSeconds = new float[PlayerData.BossesPerStage];
    /// <summary>
    /// The usual 32-bit starting value of the FNV hash.
    /// </summary>
    uint _hash = 2166136261;

    /// <summary>Counted from 1.</summary>
    public int Wave { get; private set; }
    public int Level { get; private set; }
    public int Kills { get; private set; }
    public int Seconds { get; private set; }
    public bool Won { get; private set; }
    public bool Revived { get; set; }
    public int LowestHealthPercent { get; private set; } = 100;
    public int MostEnemies { get; private set; }

    /// <summary>All the damage taken, in percent of the hero's health.</summary>
    public int WoundsPercent { get; private set; }
    public string[] Evolutions { get; private set; } = [];

    /// <summary>
    /// Reads "died" until Finish has run, since Won is set there.
    /// </summary>
    public string Result => Won ? "won" : "died";
    /// <summary>
    /// Bosses that were not fought are left out, so an index here need not match the boss's number.
    /// A fight of half a second shows as 0.
    /// </summary>
    public int[] BossSeconds => [.. _bossSeconds.Where(seconds => seconds > 0).Select(seconds => (int)seconds)];

    /// <summary>Of the hero's every position and state of health, so that any difference between two runs shows.</summary>
    public string Hash => _hash.ToString("x8");

    public void Watch()
    {
        var (hero, state) = (game.Hero, game.RunState);
        // The game counts waves from 0, and 0 here means that no wave has begun.
        Wave = state.hasWave ? state.wave.value + 1 : 0;
        (Level, Kills, Seconds) = (hero.level.value, (int)hero.killCount.value, (int)state.time.value);
        LowestHealthPercent = Math.Min(LowestHealthPercent, (int)(100 * hero.health.value / hero.maxHealth.value));
        // Can pass 100, because healing does not take damage off the total. It can also fall when
        // maximum health grows: 50 damage is 50% of 100 but 25% of 200.
        WoundsPercent = (int)(100 * state.totalDamageTaken.value / hero.maxHealth.value);
        MostEnemies = Math.Max(MostEnemies, game.Enemies.Count);
        // Integer division puts waves 1 to WavesPerBoss in slot 0, the next lot in slot 1, and so
        // on.
        if (_bosses.Count > 0)
            _bossSeconds[(Wave - 1) / PlayerData.WavesPerBoss] += Clock.Delta;
        // Hashes the exact bits and not rounded values, so the smallest drift counts. The order of
        // the three figures is part of the result.
        foreach (var figure in (ReadOnlySpan<float>)[hero.position.value.x, hero.position.value.y, hero.health.value])
            _hash = (_hash ^ BitConverter.SingleToUInt32Bits(figure)) * FnvPrime;
    }

    public void Finish()
    {
        // Takes a last reading after Bot's closing Steer. The line below needs the run to be over.
        Watch();
        Won = game.RunState.gameOver.success;
        var evolved = game.World.GetGroup(GameMatcher.AllOf(GameMatcher.EvolveSkill, GameMatcher.Evolved));
        Evolutions = [.. evolved.Select(skill => skill.name.value)];
    }

    public override string ToString()
    {
        // Levels are stored from 0, so a stored 2 is shown as 3. An evolved skill gets a star in
        // place of its level.
        var skills = game
            .World.GetGroup(GameMatcher.AllOf(GameMatcher.Skill, GameMatcher.Level))
            .Select(skill => $"{skill.name.value}{(skill.isEvolved ? "*" : skill.level.value + 1)}");
        return $"wave {Wave, 2}  {Seconds, 3} s  level {Level, 2}  health {game.Hero.health.value, 4:0}  "
            + $"wounds {WoundsPercent, 3}%  enemies {game.Enemies.Count, 3}  kills {Kills, 4}  {string.Join(' ', skills)}";
    }
}
