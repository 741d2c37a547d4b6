/*
 * Gives a showing its contract: Init fills it, AppearAsync plays it in and DisappearAsync, which
 * by default finishes at once, plays it out. Input starts disabled, and a subclass can end its
 * entrance with InviteToClose to allow closing.
 */
namespace Tarnwick.Game;

/// <summary>One showing of a <see cref="SequencedPopup{TData, TWrapper}"/>: its pictures and their timeline.</summary>
public abstract class SequencedPopupWrapper<TData> : UiBehaviour
{
    protected const float BackgroundSeconds = 0.25f;

    const float PromptSeconds = 0.3f;

    public UiRect background = null!;
    public UiRect prompt = null!;

    public bool IsInputEnabled { get; private set; }

    public abstract void Init(TData data);

    public abstract Task AppearAsync(CancellationToken token);

    public virtual Task DisappearAsync(CancellationToken token) => Task.CompletedTask;

    public void SetInputState(bool enabled) => IsInputEnabled = enabled;

    protected Tween FadeInPrompt() => prompt.FadeTo(1, PromptSeconds);

    protected async Task InviteToClose(CancellationToken token)
    {
        // Awaited, so input comes on only after the 0.3 s fade.
        await FadeInPrompt().Finished(token);
        SetInputState(true);
    }
}
