using Tarnwick.Desktop;

// Before anything else is loaded, since each assembly is a file to open.
if (FileLimit.Shortfall() is { } shortfall)
{
    FileLimit.Tell(shortfall);
    return 1;
}
return Launcher.Run(args);
