namespace Tarnwick.Game;

/// <summary>A rating alert that shows nothing, for a store whose own review sheet must be the only prompt.</summary>
public sealed class CustomAndroidRatingWindow : Behaviour, IDialogPresenter
{
    public Action? onDismiss;

    public Task<bool> Ask(SystemDialog dialog) => Task.FromResult(false);
}
