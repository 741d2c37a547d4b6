/*
 * Runs the flights, whatever they carry. Launch clones the template once per piece, gives each
 * clone a share of the total and a staggered delay, and starts it; the piece then moves itself and
 * calls back into OnLanded. There the shared Flight record counts the landings, and the last one
 * ends the flight. flowCount holds the number of flights in the air, which IsFlowing and
 * UntilLanded report to those who wait.
 */
namespace Tarnwick.Game;

/// <summary>Flies icons from where something was won to where it is kept. The menu's queues wait while it does.</summary>
public sealed partial class VeskaFlowHandler : UiBehaviour
{
    const float PunchScale = 1.2f;
    const float PunchSeconds = 0.3f;
    /// <summary>
    /// Landings closer than this to the last sound stay silent, so a dense flight does not stack
    /// its clips.
    /// </summary>
    const float SoundGap = 0.05f;

    public static VeskaFlowHandler instance = null!;

    public Sound? clip;

    // Remembered once: a target that an earlier flight is still punching would pass its swollen size off as normal.
    readonly Dictionary<SceneObject, float> _restScales = [];
    double lastAudioTime;
    /// <summary>
    /// Counts flights, not pieces. It goes down only when the last piece has reported, so each
    /// piece must report its landing exactly once.
    /// </summary>
    int flowCount;

    /// <summary>A piece has landed, with its share and on its target.</summary>
    [Designed("Raised on every landing of a flying piece, with its value and its target.")]
    public event Action<double, SceneObject>? OnVeskaReach;

    public UiRect rootRect => Widget;

    public bool IsFlowing() => flowCount > 0;

    /// <summary>
    /// Waits for all flights, including those launched during the wait.
    /// </summary>
    public Task UntilLanded(CancellationToken token) => Wait.Until(() => !IsFlowing(), token);

    /// <summary>
    /// The floor of 1.1 leaves at least one piece after the caller's cast to int, however small the
    /// total.
    /// </summary>
    public static double VariableVeskaAmount(double totalValue, double veskaPerPoint) =>
        Math.Max(totalValue / veskaPerPoint, 1.1);

    /// <param name="side">1 bursts to the left, -1 to the right.</param>
    public static DistortedMovementSettings GetDefaultMovementSettings(int side) =>
        new()
        {
            scale = 0.9f,
            speedFactor = 3,
            minXA = -2.5f * side,
            maxXA = -0.5f * side,
            minYA = -2,
            timeToGenerate = 0.5f,
        };

    /// <summary>
    /// Start and goal both go through here, since pieces move in the local space of rootRect.
    /// </summary>
    public Vec3 TransformToScreenPosition(Vec3 position) => rootRect.ToLocal(position) with { z = 0 };

    /// <summary>A flight whose landings only punch the target.</summary>
    public void SpawnVeskaFlowDistorted(
        double total,
        int pieces,
        Vec3 start,
        SceneObject target,
        Action? onComplete,
        VeskaFlowPiece template,
        DistortedMovementSettings? settings = null
    ) => Launch(new Flight(total, pieces, start, target, template) { OnComplete = onComplete }, settings);

    protected override void OnCreate() => instance = this;

    static int RandomSide() => Rng.Effects.Value < 0.5f ? -1 : 1;

    void Launch(Flight flight, DistortedMovementSettings? settings)
    {
        if (flight.Pieces <= 0 || !flight.Target.Exists() || !flight.Template.Exists())
            return;
        settings ??= GetDefaultMovementSettings(RandomSide());
        // Punch reads this entry without a fallback, so it has to be there before the first
        // landing.
        _restScales.TryAdd(flight.Target, flight.Target.LocalScale.x);
        // Lets the new flight's first landing sound even right after another flight's.
        lastAudioTime = 0;
        flowCount++;

        // 17 over 5 pieces is a share of 3 with 2 extra, so the pieces carry 4, 4, 3, 3, 3. The
        // cast cuts off any fraction of the total.
        var (share, extra) = Math.DivRem((long)flight.Total, flight.Pieces);
        // Twenty pieces in 0.5 seconds leave 0.025 apart; the cap keeps a flight of few pieces
        // from dragging.
        var step = MathF.Min(settings.maxTimeStep, settings.timeToGenerate / flight.Pieces);
        // Taken once for the whole flight: a target that moves later is not followed.
        var goal = TransformToScreenPosition(flight.Target.Position);
        for (var i = 0; i < flight.Pieces; i++)
        {
            var piece = flight.Template.Owner.Clone().Require<VeskaFlowPiece>();
            piece.Owner.Parent = rootRect;
            (piece.Owner.LocalPosition, piece.Owner.Active) = (flight.Start, true);
            piece.OnVeskaReach = value => OnLanded(flight, value);
            piece.Start(i * step, i < extra ? share + 1 : share, new Vec2(goal.x, goal.y), settings).Forget();
        }
    }

    /// <summary>
    /// The flight is off the count before OnComplete runs, so the callback can already see
    /// IsFlowing as false. The last share reaches Count only after it.
    /// </summary>
    void OnLanded(Flight flight, double value)
    {
        var isLast = ++flight.Landed == flight.Pieces;
        if (isLast)
        {
            flowCount--;
            flight.OnComplete?.Invoke();
        }
        if (flight.Punches)
            Punch(flight.Target, isLast);
        flight.Count?.Invoke(value, isLast);
        if (lastAudioTime + SoundGap < Clock.Time)
        {
            lastAudioTime = Clock.Time;
            UISoundManager.PlaySound(clip);
        }
        OnVeskaReach?.Invoke(value, flight.Target);
    }

    /// <summary>
    /// Landings before the last swell the target to a fixed scale. The last stops those tweens,
    /// which would otherwise pull against the return to the remembered scale.
    /// </summary>
    void Punch(SceneObject target, bool isLast)
    {
        if (isLast)
            target.KillTweens();
        target.ScaleTo(isLast ? _restScales[target] : PunchScale, PunchSeconds).Unscaled();
    }

    /// <summary>
    /// Shared by all pieces of one launch through their callbacks, which is how Landed can tell the
    /// last landing whatever the order of arrival.
    /// </summary>
    sealed record Flight(double Total, int Pieces, Vec3 Start, SceneObject Target, VeskaFlowPiece Template)
    {
        public bool Punches { get; init; } = true;

        /// <summary>Hears each landing's share, and whether it was the last.</summary>
        public Action<double, bool>? Count { get; init; }
        public Action? OnComplete { get; init; }
        public int Landed { get; set; }
    }
}
