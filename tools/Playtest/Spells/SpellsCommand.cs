/*
 * Runs the trials one after another in a single launched game. Run picks the spells, Try takes
 * each through a fresh run and back to the main menu, and SpellStandings then compares the
 * finished trials. Each trial prints its own JSON line as it ends, ahead of the closing report.
 */
using System.CommandLine;

namespace Tarnwick.Playtest;

/// <summary>Gives the hero each spell in turn, in a run of its own, and says what it did.</summary>
public sealed class SpellsCommand : IPlaytestCommand
{
    readonly Argument<string?> _folder = new("DIR")
    {
        Description = "Where a picture of each spell in action goes.",
        Arity = ArgumentArity.ZeroOrOne,
    };
    readonly Option<string[]> _only = new("--only")
    {
        Description = "The ids of some spells, as \"FrostNova\".",
        AllowMultipleArgumentsPerToken = true,
    };
    readonly Option<int> _pictures = new("--pictures")
    {
        Description = "How many pictures of each, each of another cast.",
        DefaultValueFactory = _ => 1,
    };

    public Command Create()
    {
        _only.AcceptOnlyFromAmong([.. GameDriver.AllSpells.Select(type => SkillCatalog.SkillTypeToString(type)!)]);
        var command = new Command("spells", "Tries every spell against the same crowd.") { _folder, _only, _pictures };
        command.SetAction(given => Run(given.GetValue(_folder), given.GetValue(_only), given.GetValue(_pictures)));
        return command;
    }

    static int Run(string? folder, string[]? only, int pictures)
    {
        using var game = GameDriver.LaunchToMenu();
        // Both a missing and an empty list fall through to all the spells.
        var spells = only is [_, ..] ? only.Select(SkillCatalog.StringToSkillType) : GameDriver.AllSpells;
        // ToList plays the trials here, once; left lazy, each later query over them would fight
        // them all again.
        var trials = spells.Select(type => Try(game, type, folder, pictures)).ToList();

        var harmless = trials.Where(trial => trial.Damage <= 0).Select(trial => trial.Id).ToList();
        var leaked = trials.Sum(trial => trial.Leaked);
        var standings = new SpellStandings(trials);
        // The `or` joins the two patterns, so a leak fails the command in either case, and
        // FrostShield is the one spell that may do no damage. Outliers and spells weaker than a
        // parent are reported without affecting success.
        return Report.Finish(
            new
            {
                spells = trials.Count,
                harmless,
                baseMedian = standings.BaseMedian,
                outliers = standings.Outliers,
                weakerThanAParent = standings.WeakerThanAParent,
                leaked,
                errors = Report.Errors,
            },
            succeeded: leaked == 0 && harmless is [] or ["FrostShield"]
        );
    }

    static SpellTrial Try(GameDriver game, SkillType type, string? folder, int pictures)
    {
        game.EnterRun(GameDriver.SpellRange);
        game.CallTruce();
        // Seeded anew for each spell, after the run is entered, so that a trial's random draws do
        // not depend on which spells came before it.
        Rng.Seed(1);
        var trial = new SpellTrial(game, type);
        trial.Run();
        if (folder is not null)
            trial.Photograph(folder, pictures);
        // The cast drops the fraction, so a damage of 0.4 prints as 0 yet is not counted as
        // harmless.
        Console.WriteLine(
            Json.Write(
                new
                {
                    id = trial.Id,
                    parents = trial.Parents,
                    damage = (int)trial.Damage,
                    leaked = trial.Leaked,
                }
            )
        );

        // The game is shared, so the steering, saved state and scene are put back before the next
        // trial enters its run.
        game.Steer(Vec2.Zero);
        SaveLoadManager.instance.gameStateData.ResetValues();
        GameController.instance.LoadMainMenu();
        return trial;
    }
}
