/*
 * Finds every concrete IPlaytestCommand by reflection, makes it through its parameterless
 * constructor, and runs the one the arguments name, whose result becomes the exit code.
 */
using System.CommandLine;
using Tarnwick.Playtest;

var root = new RootCommand("Drives the real game for screenshots, bots and benchmarks.");
var commands = typeof(IPlaytestCommand)
    .Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IPlaytestCommand)))
    .Select(type => ((IPlaytestCommand)Activator.CreateInstance(type)!).Create());
foreach (var command in commands.OrderBy(command => command.Name))
    root.Add(command);
App.Configure(TarnwickGame.Settings);
Report.WatchLog();
return root.Parse(args).Invoke();
