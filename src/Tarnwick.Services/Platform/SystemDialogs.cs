namespace Tarnwick.Services;

/// <summary>
/// A question that a service puts to the player. Without a second button it is only a notice. Each text may be a key
/// of the game's texts, which the presenter looks up.
/// </summary>
public sealed record SystemDialog(string Title, string Body, string AcceptButton, string? OtherButton = null)
{
    /// <summary>
    /// The second button only puts the question off, so leaving the dialog may answer with it. A notice can always be
    /// left; a question whose second button does something else must be answered.
    /// </summary>
    public bool OtherPutsOff { get; init; }

    public bool CanBeLeft => OtherButton == null || OtherPutsOff;
}

/// <summary>Draws the services' dialogs. The game supplies it, since only the game has a look.</summary>
public interface IDialogPresenter
{
    /// <summary>True for the accept button, false for the other.</summary>
    Task<bool> Ask(SystemDialog dialog);
}

/// <summary>Stands in for the dialogs that a phone would draw itself.</summary>
public static class SystemDialogs
{
    public static IDialogPresenter Presenter
    {
        get => field ?? throw new InvalidOperationException("The game has supplied no dialog presenter.");
        set;
    }
}
