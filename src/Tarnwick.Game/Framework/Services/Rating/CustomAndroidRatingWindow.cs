namespace Tarnwick.Game;

/// <summary>A rating alert that shows nothing, for a store whose own review sheet must be the only prompt.</summary>
public sealed class CustomAndroidRatingWindow : Behaviour, IDialogPresenter
{
    [Designed("The rating alert keeps the dismiss action it is given, and shows nothing.")]
    public Action? onDismiss;

    public Task<bool> Ask(SystemDialog dialog) => Task.FromResult(false);
}
