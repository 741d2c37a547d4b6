/*
 * Runs one showing of a fuse. Init hands out the pieces and the product, Appear then starts a
 * single sequence that holds all their animations, and Disappear ends it and calls OnDisappear.
 * The flags _isInputEnabled and _isPlaying decide whether a press hurries the show, closes it or
 * does nothing.
 */
namespace Tarnwick.Game;

/// <summary>Shows three pieces becoming one. A press hurries it along, and a press at the end closes it.</summary>
public sealed class FusePopup : UiBehaviour, IPressHandler
{
    const float BackgroundSeconds = 1;
    const float ChargeAt = 1.4f;
    /// <summary>
    /// The pieces finish drawing back at 1.2 + 1.5 = 2.7 and dive then, so the product appears as
    /// they meet.
    /// </summary>
    const float RevealAt = 2.7f;
    const float HurriedSpeed = 3.5f;

    public UiRect backgroundCanvasGroup = null!;
    public FuseItemHandler[] fuseItemHandlers = [];
    public EndProductHandler endProductHandler = null!;

    /// <summary>Runs once, when this showing closes.</summary>
    public Action? OnDisappear;

    FusePopupData? _fusePopupData;
    Sequence? _appearSequence;
    bool _isInputEnabled;
    bool _isPlaying;
    bool _isOpen;

    public bool IsDone() => !_isPlaying;

    public bool IsOpen() => _isOpen;

    public void Init(FusePopupData? data)
    {
        (_fusePopupData, _isInputEnabled) = (data, false);
        if (data is null)
            return;
        // A handler beyond the given items gets null, hides itself and is skipped in Appear.
        foreach (var (index, handler) in fuseItemHandlers.Index())
            handler.Init(data.ItemsToFuse.ElementAtOrDefault(index), endProductHandler.GetMergePosition());
        endProductHandler.Init(data.EndProduct);
    }

    public void Appear()
    {
        Owner.Active = _isOpen = _isInputEnabled = _isPlaying = true;
        backgroundCanvasGroup.Alpha = 0;
        _appearSequence?.Kill();
        _appearSequence = new Sequence()
            .For(this)
            .Insert(0, backgroundCanvasGroup.FadeTo(1, BackgroundSeconds))
            .InsertCallback(ChargeAt, () => UISoundManager.PlaySound(GearArt.ChargeSound))
            .Insert(
                RevealAt,
                endProductHandler.PlaySequence().OnComplete(() => (_isInputEnabled, _isPlaying) = (true, false))
            );
        foreach (var handler in fuseItemHandlers)
            if (handler.HasItem)
                _appearSequence.Insert(0, handler.PlaySequence());
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!_isInputEnabled)
            return;
        if (_isPlaying)
            SpeedUpAnimations();
        else
            Disappear();
    }

    /// <summary>
    /// Input goes off so that another press cannot close the popup while it is rushing; it comes
    /// back when the product's sequence completes. IsDone is true from this moment on.
    /// </summary>
    public void SpeedUpAnimations()
    {
        _appearSequence?.TimeScale = HurriedSpeed;
        _isInputEnabled = _isPlaying = false;
    }

    public void Disappear()
    {
        _appearSequence?.Kill();
        Owner.Active = _isOpen = false;
        // The callback runs before the fields are cleared, so a new OnDisappear set inside it
        // would be wiped.
        OnDisappear?.Invoke();
        (_fusePopupData, _isPlaying, OnDisappear) = (null, false, null);
    }
}
