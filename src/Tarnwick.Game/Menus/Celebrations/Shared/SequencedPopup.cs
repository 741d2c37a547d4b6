/*
 * Manages the life of one showing at a time. Init stores the data, destroys the previous wrapper
 * and puts a hidden new one under the popup; Appear shows it and starts its timeline; Disappear
 * plays it out, hides the popup and destroys it. IsDone is true whenever no wrapper exists, so
 * also before the first Init with data.
 */
namespace Tarnwick.Game;

/// <summary>A full-screen celebration. Each showing gets a wrapper of its own, so nothing has to be rewound for the next.</summary>
public abstract class SequencedPopup<TData, TWrapper> : UiBehaviour
    where TData : class
    where TWrapper : SequencedPopupWrapper<TData>
{
    /// <summary>Composes all that is seen of one showing.</summary>
    public Func<TWrapper> popupTemplate = null!;

    protected TData _popupData = null!;
    protected TWrapper? _activeWrapper;

    /// <summary>
    /// Set by Disappear and cleared only by Init, so a second press during the closing timeline
    /// can't start another.
    /// </summary>
    bool _isClosing;

    /// <summary>A press would close it now.</summary>
    public bool TakesInput => _activeWrapper.Exists() && _activeWrapper.IsInputEnabled && !_isClosing;

    public bool IsDone() => !_activeWrapper.Exists();

    public void Init(TData? data)
    {
        if (data is null)
        {
            Log.Error($"{GetType().Name} data is null!");
            return;
        }
        _popupData = data;
        _isClosing = Owner.Active = false;
        _activeWrapper?.Owner.Destroy();
        _activeWrapper = popupTemplate().Hidden();
        Widget.With(_activeWrapper);
        _activeWrapper.Owner.SiblingIndex = 0;
        _activeWrapper.Init(data);
    }

    public virtual void Appear()
    {
        Owner.Active = true;
        if (!_activeWrapper.Exists())
            return;
        _activeWrapper.Owner.Active = true;
        _activeWrapper.StartRoutine(_activeWrapper.AppearAsync);
    }

    public virtual void Disappear()
    {
        if (_activeWrapper is not { IsDestroyed: false } wrapper || _isClosing)
            return;
        _isClosing = true;
        wrapper.StartRoutine(async token =>
        {
            await wrapper.DisappearAsync(token);
            Owner.Active = false;
            // Comes last because the routine itself runs on this wrapper.
            wrapper.Owner.Destroy();
        });
    }

    protected void OnClosingPress()
    {
        if (TakesInput)
            Disappear();
    }
}
