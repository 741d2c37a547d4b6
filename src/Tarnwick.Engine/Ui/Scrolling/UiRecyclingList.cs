namespace Tarnwick.Engine;

/// <summary>What a <see cref="UiRecyclingList"/> shows.</summary>
public interface IRecyclingListSource
{
    int GetNumberOfCells();

    float GetCellViewSize(int dataIndex);

    /// <summary>Fills a view from <see cref="UiRecyclingList.TakeCell"/> with one entry.</summary>
    UiRect GetCellView(int dataIndex);
}

/// <summary>A sideways list that keeps views only for the cells in sight, and comes to rest with one in the middle.</summary>
public sealed class UiRecyclingList : UiScrollView
{
    const float SnapBelowSpeed = 500;
    const float SnapPerSecond = 12;

    readonly List<float> _edges = [];
    readonly Dictionary<int, UiRect> _views = [];
    readonly Stack<UiRect> _spare = [];
    float _reportedPosition;
    int? _snapTarget;

    public event Action<bool>? ScrollingChanged;

    public event Action<float>? Scrolled;

    public event Action<int>? Snapped;

    public IRecyclingListSource? Source { get; set; }

    public bool IsScrolling { get; private set; }

    public int CellCount => Math.Max(0, _edges.Count - 1);

    /// <summary>How far the list has moved from having its first cell in the middle.</summary>
    public float ScrollPosition => -FromStart.x;

    /// <summary>A recycled view, or a new copy of the template.</summary>
    public UiRect TakeCell(UiRect template) => _spare.TryPop(out var view) ? view : template.Clone();

    /// <summary>The view of an entry, or null while it is out of sight.</summary>
    public UiRect? GetCellViewAt(int dataIndex) => _views.GetValueOrDefault(dataIndex);

    /// <summary>The cell at a distance from the start of the list, its padding included.</summary>
    public int GetCellIndexAtPosition(float position)
    {
        var found = _edges.BinarySearch(position);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, Math.Max(0, CellCount - 1));
    }

    public void ReloadData()
    {
        Recycle(keepFrom: 0, keepTo: -1);
        _edges.Clear();
        if (Source?.GetNumberOfCells() is not (> 0 and var count))
            return;
        _edges.Add((Widget.Width - Source.GetCellViewSize(0)) / 2);
        for (var i = 0; i < count; i++)
            _edges.Add(_edges[i] + Source.GetCellViewSize(i));
        Content.Width = _edges[count] + (Widget.Width - Source.GetCellViewSize(count - 1)) / 2;
        ShowCellsInSight();
    }

    /// <summary>Puts a cell in the middle at once.</summary>
    public void JumpTo(int dataIndex)
    {
        MoveTo(PositionOf(dataIndex));
        (_snapTarget, IsScrolling, Velocity) = (null, false, Vec2.Zero);
        _reportedPosition = ScrollPosition;
        ShowCellsInSight();
    }

    /// <summary>Glides to a cell, with the same events as a drag.</summary>
    public void SnapTo(int dataIndex)
    {
        if (CellCount == 0 || IsDragging)
            return;
        dataIndex = Math.Clamp(dataIndex, 0, CellCount - 1);
        if (!IsScrolling && dataIndex == MiddleCell)
            return;
        _snapTarget = dataIndex;
        SetScrolling(true);
    }

    public override bool OnWheel(float notches)
    {
        SnapTo((_snapTarget ?? MiddleCell) - MathF.Sign(notches));
        return true;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (CellCount == 0)
            return;
        if (IsDragging)
        {
            _snapTarget = null;
            SetScrolling(true);
        }
        else if (IsScrolling && MathF.Abs(Velocity.x) < SnapBelowSpeed)
            _snapTarget ??= MiddleCell;

        var hasArrived = _snapTarget is { } target && Glide(target);
        ReportMovement();
        if (hasArrived)
            Settle(MiddleCell);
    }

    int MiddleCell => GetCellIndexAtPosition(ScrollPosition + Widget.Width / 2);

    float PositionOf(int dataIndex) => (_edges[dataIndex] + _edges[dataIndex + 1] - Widget.Width) / 2;

    void MoveTo(float position) => Content.AnchoredX -= position - ScrollPosition;

    bool Glide(int dataIndex)
    {
        Velocity = Vec2.Zero;
        var left = (PositionOf(dataIndex) - ScrollPosition) * MathF.Exp(-SnapPerSecond * Clock.UnscaledDelta);
        var hasArrived = MathF.Abs(left) < 2;
        MoveTo(PositionOf(dataIndex) - (hasArrived ? 0 : left));
        return hasArrived;
    }

    void Settle(int dataIndex)
    {
        _snapTarget = null;
        SetScrolling(false);
        Snapped?.Invoke(dataIndex);
    }

    void SetScrolling(bool scrolling)
    {
        if (IsScrolling == scrolling)
            return;
        IsScrolling = scrolling;
        ScrollingChanged?.Invoke(scrolling);
    }

    void ReportMovement()
    {
        if (_reportedPosition == ScrollPosition)
            return;
        _reportedPosition = ScrollPosition;
        ShowCellsInSight();
        Scrolled?.Invoke(ScrollPosition);
    }

    void ShowCellsInSight()
    {
        var (first, last) = (
            GetCellIndexAtPosition(ScrollPosition),
            GetCellIndexAtPosition(ScrollPosition + Widget.Width)
        );
        Recycle(first, last);
        for (var i = first; i <= last; i++)
        {
            if (_views.ContainsKey(i))
                continue;
            var view = _views[i] = Source!.GetCellView(i);
            view.Parent = Content;
            view.CenteredAt(Anchor.LeftEdge, (_edges[i] + _edges[i + 1]) / 2).Wide(_edges[i + 1] - _edges[i]).Active =
                true;
        }
    }

    void Recycle(int keepFrom, int keepTo)
    {
        foreach (var (index, view) in _views)
        {
            if (index >= keepFrom && index <= keepTo)
                continue;
            view.Active = false;
            _spare.Push(view);
            _views.Remove(index);
        }
    }
}
