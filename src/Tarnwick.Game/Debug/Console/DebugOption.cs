namespace Tarnwick.Game;

/// <summary>One entry of the debug console.</summary>
public abstract class DebugOption(string name, string category)
{
    public string Name { get; } = name;
    public string Category => category;
    public string Label { get; init; } = name;
    public Needs Needs { get; init; }

    /// <summary>A refusal is said in the console, and is no error.</summary>
    protected void Attempt(Action work, string success)
    {
        if (Needs.Lack() is { } lack)
        {
            DebugConsole.Say($"{Label}: {lack}");
            return;
        }

        // Shown first, so that whatever the option itself says has the last word.
        DebugConsole.Status = $"{Label}: {success}";
        try
        {
            work();
        }
        catch (OptionRefusedException refusal)
        {
            DebugConsole.Say($"{Label}: {refusal.Message}");
        }
    }
}

/// <summary>An option that is a button.</summary>
public sealed class DebugAction(string name, string category, Action action) : DebugOption(name, category)
{
    public void Run() => Attempt(action, "done.");
}
