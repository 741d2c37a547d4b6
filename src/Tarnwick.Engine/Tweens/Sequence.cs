namespace Tarnwick.Engine;

/// <summary>
/// Tweens and callbacks on one timeline. Give a step its options before adding it. An endless step takes up
/// one loop of the timeline, and then keeps going until the sequence is rewound or killed.
/// </summary>
public sealed class Sequence() : Tween(0, Ease.Linear)
{
    /// <summary>By the time at which they begin; steps that begin together keep the order they were added in.</summary>
    readonly List<Step> _steps = [];

    float _joinTime;
    float _playhead;
    int _loop;

    /// <summary>Without a target of its own, a sequence lives while anything that it animates does.</summary>
    internal override bool HasLostTarget => Target is null ? CountTargets() is (> 0, 0) : base.HasLostTarget;

    private protected override bool Lingers => _steps.Exists(step => step.Tween.IsEndless);

    /// <summary>Adds a step after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_joinTime = Duration, tween);

    /// <summary>Adds a step that starts together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(_joinTime, tween);

    public Sequence AppendInterval(float seconds)
    {
        _joinTime = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(After(0, callback));

    public Sequence InsertCallback(float time, Action callback) => Insert(time, After(0, callback));

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        if (tween.Speed is not null)
            tween.EnsurePrepared();

        var begin = time + tween.Delay / tween.TimeScale;
        var end = begin + tween.Duration * Math.Max(tween.Loops, 1) / tween.TimeScale;
        _steps.Insert(_steps.FindLastIndex(step => step.Begin <= begin) + 1, new(tween, time, begin, end));
        Duration = Math.Max(Duration, end);
        return this;
    }

    internal override void Advance(float seconds)
    {
        AdvanceEndlessSteps(seconds);
        base.Advance(seconds);
    }

    internal override void Discard()
    {
        base.Discard();
        foreach (var step in _steps)
            step.Tween.Discard();
    }

    private protected override void Apply(float progress, int loop)
    {
        if (loop != _loop && LoopMode != LoopMode.Yoyo)
            Undo(begun: true, restore: false);
        _loop = loop;

        var time = Math.Clamp(progress, 0, 1) * Duration;
        var backwards = time < _playhead;
        _playhead = time;

        // By index, and watching the epoch: a step's callback may do anything to this sequence.
        var epoch = Epoch;
        for (var i = 0; i < _steps.Count && epoch == Epoch; i++)
            _steps[backwards ? _steps.Count - 1 - i : i].MoveTo(time);
    }

    /// <summary>Last step first, so that a value that several steps changed ends as the first one found it.</summary>
    private protected override void Undo(bool begun, bool restore)
    {
        (_playhead, _loop) = (0, 0);
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i].Reached = false;
            _steps[i].Tween.Reset(restore);
        }
    }

    void AdvanceEndlessSteps(float seconds)
    {
        seconds *= TimeScale;
        for (var i = 0; i < _steps.Count; i++)
        {
            var tween = _steps[i].Tween;
            if (!_steps[i].Reached || !tween.Survives())
                continue;
            if (tween.IsEndless)
                tween.Advance(seconds);
            else if (tween is Sequence nested)
                nested.AdvanceEndlessSteps(seconds);
        }
    }

    (int All, int Left) CountTargets()
    {
        var (all, left) = (0, 0);
        foreach (var step in _steps)
        {
            var counts = step.Tween switch
            {
                { Target: not null } => (All: 1, Left: step.Tween.HasLostTarget ? 0 : 1),
                Sequence nested => nested.CountTargets(),
                _ => (All: 0, Left: 0),
            };
            (all, left) = (all + counts.All, left + counts.Left);
        }
        return (all, left);
    }

    /// <summary>A tween placed at <paramref name="at"/>, which begins once its own delay is over.</summary>
    sealed class Step(Tween tween, float at, float begin, float end)
    {
        public Tween Tween => tween;
        public float Begin => begin;
        public bool Reached { get; set; }

        public void MoveTo(float time)
        {
            var wasReached = Reached;
            Reached = time >= begin;
            if (!(Reached || wasReached) || !tween.Survives())
                return;

            if (!Reached)
                tween.Reset(restore: false);
            else if (tween.IsEndless && wasReached)
                return;
            else if (time < end || tween.IsEndless)
                tween.Seek((time - at) * tween.TimeScale);
            else if (!tween.IsComplete)
                tween.Seek(double.PositiveInfinity);
        }
    }
}
