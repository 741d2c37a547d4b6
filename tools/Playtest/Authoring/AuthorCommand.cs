/*
 * Builds the `author` command, whose subcommands each pair a parser definition with a function
 * that does the work and returns an object to report. Chore wires the two together: it turns on
 * logging, runs the work, hands the result to Report.Finish for the exit code, and gives the
 * failures it expects the same route. The heavier work lives in WaveTables, Figures, SettingsFile
 * and LocalizationConverter, so a method here mostly reads the parsed arguments and passes them
 * on. Nothing is read or written until a subcommand is invoked.
 */
using System.CommandLine;

namespace Tarnwick.Playtest;

/// <summary>The chores of whoever authors the game's data.</summary>
public sealed class AuthorCommand : IPlaytestCommand
{
    public Command Create() =>
        new("author", "Generates wave tables and the figures, checks the settings, and imports keys and texts.")
        {
            Waves(),
            WriteFigures(),
            Validate(),
            ImportKeys(),
            Localization(),
            BossRoot(),
        };

    /// <summary>
    /// The seed stays null when the option is left out, and WriteAll then keeps each stage's own
    /// seed. A given seed goes to every stage alike.
    /// </summary>
    static Command Waves()
    {
        var folder = new Argument<string>("DIR") { Description = "Where to write one table for each stage." };
        var seed = new Option<int?>("--seed") { Description = "Try this in place of each stage's waveSeed." };
        return Chore(
            new("waves", "Generates the stages' wave tables and writes them out.") { folder, seed },
            given => new { stages = WaveTables.WriteAll(given.GetRequiredValue(folder), given.GetValue(seed)) }
        );
    }

    static Command WriteFigures()
    {
        // The default is worked out by a factory, so the content root is asked for only when
        // parsing needs it, not while the command is being built.
        var output = new Option<string>("--out") { DefaultValueFactory = _ => Figures.DefaultPath };
        return Chore(
            new("figures", $"Writes the spells', creatures' and stages' numbers to {Figures.Document}.") { output },
            given =>
            {
                var path = given.GetRequiredValue(output);
                File.WriteAllText(path, Figures.Table());
                return new { written = path };
            }
        );
    }

    static Command Validate()
    {
        var settings = SettingsOption();
        return Chore(
            new("validate", "Checks that the settings hold every key that a release needs.") { settings },
            given => new { valid = new SettingsFile(given.GetValue(settings)).Settings.Validate() }
        );
    }

    static Command ImportKeys()
    {
        // The four names are the columns that a row is expected to have; the parsing itself is
        // done by the settings object, which SettingsFile.Import calls.
        var sheet = new Argument<string>("SHEET") { Description = "A key sheet: Type,Data,Platform,Value." };
        var settings = SettingsOption();
        return Chore(
            new("import-keys", "Writes a key sheet into the settings.") { sheet, settings },
            given => new { changed = new SettingsFile(given.GetValue(settings)).Import(given.GetRequiredValue(sheet)) }
        );
    }

    static Command Localization()
    {
        var list = new Argument<string>("LIST") { Description = "A text file of key,text lines." };
        var output = new Option<string>("--out") { DefaultValueFactory = _ => LocalizationConverter.OutputFile };
        return Chore(
            new("localization", "Converts a list of texts into the translation service's records.") { list, output },
            given => new
            {
                records = LocalizationConverter.Print(given.GetRequiredValue(list), given.GetRequiredValue(output)),
            }
        );
    }

    static Command BossRoot()
    {
        var template = new Argument<string>("TEMPLATE") { Description = "A boss's model, such as bosses/yeti." };
        return Chore(
            new("boss-root", "Stands a copy of a model under a turned root, and lists the result.") { template },
            given =>
            {
                Template.RegisterBehaviours(typeof(TarnwickGame).Assembly);
                var root = Template.Load(given.GetRequiredValue(template)).Build().Add<BossSizeFixer>().Reset();
                // Inactive parts are asked for too, so the listing and the count cover what would
                // not show on screen.
                var parts = root.GetAllInChildren<SceneObject>(includeInactive: true);
                parts.ForEach(part => Log.Info($"{part}: at {part.Position}, turned {part.EulerAngles}"));
                return new { objects = parts.Count };
            }
        );
    }

    /// <summary>
    /// Without a default the value is null, which SettingsFile takes to mean the shipped settings.
    /// Each caller gets an option object of its own.
    /// </summary>
    static Option<string> SettingsOption() =>
        new("--settings") { Description = "A settings file other than the shipped one." };

    /// <summary>Shows what the work logs, and turns a bad file into a message and a failing exit code.</summary>
    static Command Chore(Command command, Func<ParseResult, object> work)
    {
        command.SetAction(given =>
        {
            Log.Filter = LogSeverity.Info;
            Log.Written += Print;
            try
            {
                // The work has to run inside the try, after the subscription, so that its log
                // lines are printed while it goes on and its expected failures are caught.
                return Report.Finish(work(given));
            }
            catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
            {
                // Only bad content and file trouble end here, a missing file included, since that
                // is an IOException. Any other exception passes through, with its stack trace,
                // once the finally block has run.
                Console.Error.WriteLine(error.Message);
                return Report.Finish(new { error = error.Message }, succeeded: false);
            }
            finally
            {
                // The event outlives this action, so a handler left behind would print each line
                // twice if a second chore ran in the same process.
                Log.Written -= Print;
            }
        });
        return command;
    }

    // The report prints the errors.
    static void Print(LogSeverity severity, string message)
    {
        if (severity != LogSeverity.Error)
            Console.WriteLine(message);
    }
}
