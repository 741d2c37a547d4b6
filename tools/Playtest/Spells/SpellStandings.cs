namespace Tarnwick.Playtest;

/// <summary>Compares the spells that have been tried, and names those whose damage is out of line.</summary>
public sealed class SpellStandings(List<SpellTrial> trials)
{
    const float FairFactor = 3;

    readonly List<SpellTrial> _damaging = trials.FindAll(trial => trial is { Parents: [], Damage: > 0 });

    public int BaseMedian =>
        (int)_damaging.Select(trial => trial.Damage).Order().ElementAtOrDefault(_damaging.Count / 2);

    public IEnumerable<string> Outliers =>
        _damaging
            .Where(trial => trial.Damage < BaseMedian / FairFactor || trial.Damage > BaseMedian * FairFactor)
            .Select(trial => trial.Id);

    /// <summary>Shield Blast is taken for its shield.</summary>
    public IEnumerable<string> WeakerThanAParent =>
        trials
            .Where(trial => trial.Id != "ShieldBlast")
            .Where(trial => _damaging.Exists(other => trial.Parents.Contains(other.Id) && other.Damage >= trial.Damage))
            .Select(trial => trial.Id);
}
