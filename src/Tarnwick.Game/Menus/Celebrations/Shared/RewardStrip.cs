/*
 * Builds a row of tiles from a list of entries and plays their entrance. Init must run first: it
 * hides the strip and fills it with one tile from itemTemplate for each entry. AppearAsync then
 * slides the strip in and starts the tiles one by one, scrolling to each and at the end back to
 * the first. Every scroll goes through ScrollTo, which kills the one before it, so two never pull
 * at the row together.
 */
namespace Tarnwick.Game;

/// <summary>A row of tiles that pop in one after another, and that scrolls along with them if it is too long.</summary>
public abstract class RewardStrip<TEntry> : UiBehaviour
{
    const float MoveSeconds = 0.3f;
    const float Rise = 120;
    const float Stagger = 0.1f;
    const float FollowSeconds = 0.2f;
    const float ReturnSpeed = 2.5f;

    public UiScrollView scrollRect = null!;

    /// <summary>Composes the tile for a place in the row.</summary>
    public Func<int, RewardStripItem<TEntry>> itemTemplate = null!;

    readonly List<RewardStripItem<TEntry>> _itemHandlers = [];
    Sequence? _panelSequence;
    Tween? _scrolling;

    public IReadOnlyList<RewardStripItem<TEntry>> Items => _itemHandlers;

    protected abstract string EmptyMessage { get; }

    public void Init(List<TEntry> entries)
    {
        Disappear();
        _itemHandlers.Clear();
        scrollRect.Content.DestroyChildren();
        foreach (var (index, entry) in entries.Index())
        {
            var handler = itemTemplate(index);
            scrollRect.Content.With(handler);
            handler.Init(entry);
            _itemHandlers.Add(handler);
        }
    }

    public Task AppearAsync(CancellationToken token)
    {
        if (_itemHandlers.Count == 0)
        {
            Log.Info(EmptyMessage);
            return Task.CompletedTask;
        }
        _panelSequence?.Kill();
        Widget.Faded(0).Active = true;
        CentreShortRow();

        var rest = Widget.AnchoredY;
        Widget.AnchoredY -= Rise;
        _panelSequence = new Sequence()
            .For(this)
            .Insert(0, Widget.FadeTo(1, MoveSeconds))
            .Insert(0, Widget.SlideYTo(rest, MoveSeconds).Eased(Ease.OutCubic));
        // Tiles start after the slide-in: index 0 at 0.3 s, index 2 at 2 * 0.1 + 0.3 = 0.5 s. A
        // follow takes 0.2 s but the starts come 0.1 s apart, so each new follow cuts off the one
        // before.
        foreach (var (index, handler) in _itemHandlers.Index())
            _panelSequence.Insert(
                index * Stagger + MoveSeconds,
                handler.Appear().OnStart(() => ScrollTo(handler, FollowSeconds).Eased(Ease.InOutSine))
            );
        return _panelSequence
            .OnComplete(() => ScrollTo(_itemHandlers[0], ReturnSpeed).AtSpeed().Eased(Ease.OutBack))
            .Finished(token);
    }

    public void Disappear() => Owner.Active = false;

    void CentreShortRow()
    {
        scrollRect.Content.RebuildLayout();
        // A row narrower than the view shrinks the view to its own width; a longer one leaves it
        // as it is and scrolls. The layout is rebuilt first because the content's width is read
        // here.
        scrollRect.Widget.Width = MathF.Min(scrollRect.Widget.Width, scrollRect.Content.Width);
    }

    ValueTween<float> ScrollTo(UiRect item, float secondsOrSpeed)
    {
        _scrolling?.Kill();
        scrollRect.Horizontal = false;
        var scroll = scrollRect
            .ScrollXTo(scrollRect.GetScrollToCenter(item).x, secondsOrSpeed)
            .OnComplete(() => scrollRect.Horizontal = true);
        _scrolling = scroll;
        return scroll;
    }
}
