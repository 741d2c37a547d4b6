/*
 * Turns waypoints into points with running distances, then places the value by distance travelled,
 * so legs of uneven length don't change its speed. Prepare must run before Apply, since it reads
 * the start value and fills both lists, which share their indexes.
 */
namespace Tarnwick.Engine;

/// <summary>Follows straight lines, or a Catmull-Rom spline, from the current value through waypoints.</summary>
sealed class PathTween(Func<Vec3> get, Action<Vec3> set, Vec3[] waypoints, float seconds, bool smooth) : Tween(seconds)
{
    const int SamplesPerLeg = 12;

    readonly List<Vec3> _points = [];

    /// <summary>The distance along the path to each point.</summary>
    readonly List<float> _distances = [];

    private protected override float Prepare()
    {
        var start = get();
        List<Vec3> knots = [start];
        foreach (var waypoint in waypoints)
        {
            var knot = IsRelative ? start + waypoint : waypoint;
            // A knot equal to the one before would add a leg that goes nowhere.
            if (knot != knots[^1])
                knots.Add(knot);
        }

        AddPoint(start);
        for (var leg = 0; leg < knots.Count - 1; leg++)
        {
            for (var sample = 1; smooth && sample < SamplesPerLeg; sample++)
                AddPoint(Spline(knots, leg, (float)sample / SamplesPerLeg));
            AddPoint(knots[leg + 1]);
        }
        return _distances[^1];
    }

    private protected override void Apply(float progress, int loop)
    {
        var distance = Math.Clamp(progress, 0, 1) * _distances[^1];
        var found = _distances.BinarySearch(distance);
        if (found >= 0)
        {
            set(_points[found]);
            return;
        }

        // The complement is the first point further on. With distances 0, 3 and 7, progress 0.5
        // gives distance 3.5, next 2 and t 0.125.
        var next = ~found;
        var t = (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]);
        set(Vec3.Lerp(_points[next - 1], _points[next], t));
    }

    void AddPoint(Vec3 point)
    {
        _distances.Add(_points.Count == 0 ? 0 : _distances[^1] + (point - _points[^1]).Length);
        _points.Add(point);
    }

    static Vec3 Spline(List<Vec3> knots, int leg, float t)
    {
        // At either end of the path the end knot doubles as its own missing neighbour.
        var (a, b) = (knots[Math.Max(leg - 1, 0)], knots[leg]);
        var (c, d) = (knots[leg + 1], knots[Math.Min(leg + 2, knots.Count - 1)]);
        // Gives b at t 0 and c at t 1, so the curve passes through the knots.
        return b + ((c - a) + ((a * 2 - b * 5 + c * 4 - d) + ((b - c) * 3 + d - a) * t) * t) * (t / 2);
    }
}
