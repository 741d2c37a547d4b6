namespace Tarnwick.Engine;

// Tweens of plain values. Give them a target with For, so that they die with what they animate.
public abstract partial class Tween
{
    /// <summary>Runs for a while and moves nothing.</summary>
    public static Tween Timer(float seconds) => new TimerTween(seconds);

    public static Tween After(float seconds, Action action) => Timer(seconds).OnComplete(action);

    /// <summary>
    /// Calls back with the state when the seconds are over, as a timer for the target would, unless the target dies or
    /// its tweens are killed first. The timer is not handed out, so it is used again once it is over: for what comes
    /// by the dozen every second, where a timer handed out each time would leave garbage behind.
    /// </summary>
    public static void Linger<TState>(object target, float seconds, TState state, Action<TState> then) =>
        LingerTween<TState>.Start(target, seconds, state, null, then);

    /// <summary>As <see cref="Linger{TState}(object, float, TState, Action{TState})"/>, also calling back as it begins.</summary>
    public static void Linger<TState>(
        object target,
        float seconds,
        TState state,
        Action<TState> begin,
        Action<TState> then
    ) => LingerTween<TState>.Start(target, seconds, state, begin, then);

    /// <summary>As <see cref="ValueTween{T}"/> of a float of the target's, for what is set anew many times a second.</summary>
    public static void ValueOnce<TTarget>(
        TTarget target,
        Func<TTarget, float> get,
        Action<TTarget, float> set,
        float end,
        float seconds
    )
        where TTarget : class => FloatOnceTween<TTarget>.Start(target, get, set, end, seconds);

    /// <summary>Moves a value from whatever it is when the tween begins.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float seconds) =>
        new(Blends.Float, get, set, end, seconds);

    public static ValueTween<int> To(Func<int> get, Action<int> set, int end, float seconds) =>
        new(Blends.Int, get, set, end, seconds);

    public static ValueTween<Vec2> To(Func<Vec2> get, Action<Vec2> set, Vec2 end, float seconds) =>
        new(Blends.Vector2, get, set, end, seconds);

    public static ValueTween<Vec3> To(Func<Vec3> get, Action<Vec3> set, Vec3 end, float seconds) =>
        new(Blends.Vector3, get, set, end, seconds);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new(Blends.Colour, get, set, end, seconds);

    /// <summary>Reports each value between two given ones.</summary>
    public static ValueTween<float> Value(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    public static ValueTween<int> Value(int from, int to, float seconds, Action<int> set) =>
        To(() => from, set, to, seconds);

    /// <summary>Rattles a value about where it is, by up to <paramref name="strength"/> on each axis.</summary>
    /// <param name="vibrato">Jolts a second.</param>
    /// <param name="randomness">Degrees by which a jolt may stray from straight back.</param>
    public static Tween Shake(
        Func<Vec3> get,
        Action<Vec3> set,
        float seconds,
        Vec3 strength,
        int vibrato = 10,
        float randomness = 90,
        bool fadeOut = true
    ) => OffsetTween.Jolts(get, set, seconds, strength, vibrato, randomness, fadeOut);

    /// <summary>Knocks a value aside and lets it spring back.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
    public static Tween Punch(
        Func<Vec3> get,
        Action<Vec3> set,
        Vec3 punch,
        float seconds,
        int vibrato = 10,
        float elasticity = 1
    ) => OffsetTween.Spring(get, set, punch, seconds, vibrato, elasticity);

    /// <summary>Travels from the current value through the waypoints, at an even pace before easing.</summary>
    public static Tween Path(
        Func<Vec3> get,
        Action<Vec3> set,
        IEnumerable<Vec3> waypoints,
        float seconds,
        bool smooth = true
    ) => new PathTween(get, set, [.. waypoints], seconds, smooth);

    sealed class TimerTween(float seconds) : Tween(seconds)
    {
        private protected override void Apply(float progress, int loop) { }
    }

    /// <summary>
    /// As <see cref="TransformTweens.MoveTo"/> at a speed and eased, calling back with the state at its end, for what
    /// comes by the dozen every second: the tween is not handed out, so it is used again once it is over.
    /// </summary>
    public static void MoveOnce<TState>(
        SceneObject target,
        Vec3 end,
        float unitsPerSecond,
        Ease ease,
        TState state,
        Action<TState> then
    ) => OnceTween<TState>.Start(target, scales: false, end, unitsPerSecond, unitsPerSecond, ease, state, then);

    /// <summary>As <see cref="MoveOnce{TState}"/> over a given time.</summary>
    public static void MoveOnceIn<TState>(
        SceneObject target,
        Vec3 end,
        float seconds,
        Ease ease,
        TState state,
        Action<TState> then
    ) => OnceTween<TState>.Start(target, scales: false, end, seconds, speed: null, ease, state, then);

    /// <summary>As <see cref="TransformTweens.ScaleTo(SceneObject, Vec3, float)"/>, eased and calling back at its end.</summary>
    public static void ScaleOnce<TState>(
        SceneObject target,
        Vec3 end,
        float seconds,
        Ease ease,
        TState state,
        Action<TState> then
    ) => OnceTween<TState>.Start(target, scales: true, end, seconds, speed: null, ease, state, then);

    internal static void ScaleOnce(
        SceneObject target,
        Vec3 end,
        float seconds,
        Ease ease,
        float delay,
        bool unscaled
    ) => OnceTween<bool>.Start(target, scales: true, end, seconds, speed: null, ease, false, null, delay, unscaled);

    /// <summary>What a scale or a move made by <see cref="TransformTweens"/> does, with a callback at its end.</summary>
    sealed class OnceTween<TState> : Tween
    {
        static readonly Stack<OnceTween<TState>> Spare = [];

        SceneObject? _target;
        bool _scales;
        Vec3 _start;
        Vec3 _end;
        TState _state = default!;
        Action<TState>? _then;

        OnceTween(float seconds)
            : base(seconds) => Completed = CallBack;

        Vec3 Current
        {
            get => _scales ? _target!.LocalScale : _target!.Position;
            set
            {
                if (_scales)
                    _target!.LocalScale = value;
                else
                    _target!.Position = value;
            }
        }

        /// <param name="speed">Units a second, the duration being worked out when it begins; null to keep the duration.</param>
        public static void Start(
            SceneObject target,
            bool scales,
            Vec3 end,
            float seconds,
            float? speed,
            Ease ease,
            TState state,
            Action<TState>? then,
            float delay = 0,
            bool unscaled = false
        )
        {
            if (Spare.TryPop(out var tween))
                tween.Revive(seconds);
            else
                tween = new OnceTween<TState>(seconds);
            (tween.Target, tween._target, tween._scales, tween._end) = (target, target, scales, end);
            (tween.Ease, tween.Speed, tween._state, tween._then) = (ease, speed, state, then);
            tween.Delay = Math.Max(delay, 0);
            tween.IsUnscaled = unscaled;
        }

        internal override void Removed()
        {
            (Target, _target, _state, _then) = (null, null, default!, null);
            Spare.Push(this);
        }

        void CallBack() => _then?.Invoke(_state);

        private protected override float Prepare()
        {
            _start = Current;
            return Vec3.Distance(_start, _end);
        }

        private protected override void Apply(float progress, int loop) =>
            Current = progress switch
            {
                0 => _start,
                1 => _end,
                _ => Vec3.LerpUnclamped(_start, _end, progress),
            };
    }

    sealed class LingerTween<TState> : Tween
    {
        static readonly Stack<LingerTween<TState>> Spare = [];

        TState _state = default!;
        Action<TState>? _begin;
        Action<TState>? _then;

        LingerTween(float seconds)
            : base(seconds) => (Started, Completed) = (Begin, CallBack);

        public static void Start(object target, float seconds, TState state, Action<TState>? begin, Action<TState> then)
        {
            if (Spare.TryPop(out var tween))
                tween.Revive(seconds);
            else
                tween = new LingerTween<TState>(seconds);
            (tween.Target, tween._state, tween._begin, tween._then) = (target, state, begin, then);
        }

        internal override void Removed()
        {
            (Target, _state, _begin, _then) = (null, default!, null, null);
            Spare.Push(this);
        }

        void Begin() => _begin?.Invoke(_state);

        void CallBack() => _then?.Invoke(_state);

        private protected override void Apply(float progress, int loop) { }
    }

    /// <summary>A float of a target's, read and written through static delegates so that nothing is captured.</summary>
    sealed class FloatOnceTween<TTarget> : Tween
        where TTarget : class
    {
        static readonly Stack<FloatOnceTween<TTarget>> Spare = [];

        TTarget? _target;
        Func<TTarget, float> _get = null!;
        Action<TTarget, float> _set = null!;
        float _start;
        float _end;

        FloatOnceTween(float seconds)
            : base(seconds) { }

        public static void Start(
            TTarget target,
            Func<TTarget, float> get,
            Action<TTarget, float> set,
            float end,
            float seconds
        )
        {
            if (Spare.TryPop(out var tween))
                tween.Revive(seconds);
            else
                tween = new FloatOnceTween<TTarget>(seconds);
            (tween.Target, tween._target, tween._get, tween._set, tween._end) = (target, target, get, set, end);
        }

        internal override void Removed()
        {
            (Target, _target) = (null, null);
            Spare.Push(this);
        }

        private protected override float Prepare()
        {
            _start = _get(_target!);
            return Math.Abs(_end - _start);
        }

        private protected override void Apply(float progress, int loop) =>
            _set(
                _target!,
                progress switch
                {
                    0 => _start,
                    1 => _end,
                    _ => _start + (_end - _start) * progress,
                }
            );
    }
}
