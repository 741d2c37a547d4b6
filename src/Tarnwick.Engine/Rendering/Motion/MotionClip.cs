using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine;

/// <summary>Curves that pose a picture and its parts. It loops unless it says what comes next.</summary>
[JsonConverter(typeof(TokenReader<MotionClip>))]
public sealed class MotionClip : IReadFromToken<MotionClip>
{
    /// <summary>As <see cref="Then"/>: stay on the last pose.</summary>
    public const string Hold = "hold";

    // Grouped by part, in the order written, since every sprite asks for each of its parts every frame.
    readonly List<(string Part, List<(Channel Channel, Curve Curve)> Tracks)> _parts = [];

    // Where a clip that does not loop stops changing, and each part's pose from there on: something that drops and
    // lands rests on its last pose for all its life.
    float _settlesAt;
    Pose[] _settled = [];

    enum Channel
    {
        X,
        Y,
        Scale,
        ScaleX,
        ScaleY,
        Squash,
        Rotate,
        Lean,
        Alpha,
        Flash,
    }

    public float Seconds { get; private set; } = 1;

    /// <summary>The state that follows, <see cref="Hold"/>, or <see cref="Motion.Rest"/>; null to loop.</summary>
    public string? Then { get; private set; }

    /// <summary>The flag that makes this the state to rest in.</summary>
    public string? When { get; private set; }

    /// <summary>The only triggers that can interrupt it; null for any.</summary>
    public string[]? Until { get; private set; }

    public static MotionClip Read(JToken token)
    {
        var clip = new MotionClip();
        foreach (var (name, value) in (JObject)token)
            clip.Set(name, value!);
        if (clip.Seconds <= 0)
            throw new FormatException("seconds must be above 0");
        clip.Settle();
        return clip;
    }

    /// <summary>The pose of a part, or with an empty name of the whole picture.</summary>
    public Pose Sample(string part, double seconds)
    {
        var laps = seconds / Seconds;
        var time = (float)(Then is null ? laps - Math.Floor(laps) : laps);
        var settled = Then is not null && time >= _settlesAt;
        for (var i = 0; i < _parts.Count; i++)
            if (_parts[i].Part == part)
                return settled ? _settled[i] : PoseOf(_parts[i].Tracks, time);
        return Pose.Rest;
    }

    static Pose PoseOf(List<(Channel Channel, Curve Curve)> tracks, float time)
    {
        var pose = Pose.Rest;
        foreach (var (channel, curve) in tracks)
            pose = Apply(pose, channel, curve.At(time));
        return pose;
    }

    void Settle()
    {
        foreach (var (_, tracks) in _parts)
        foreach (var (_, curve) in tracks)
            _settlesAt = MathF.Max(_settlesAt, curve.LastTime);
        _settled = new Pose[_parts.Count];
        for (var i = 0; i < _parts.Count; i++)
            _settled[i] = PoseOf(_parts[i].Tracks, _settlesAt);
    }

    void Set(string name, JToken value)
    {
        switch (name)
        {
            case "seconds":
                Seconds = (float)value;
                break;
            case "then":
                Then = (string?)value;
                break;
            case "when":
                When = (string?)value;
                break;
            case "until":
                Until = value.ToObject<string[]>();
                break;
            default:
                var dot = name.LastIndexOf('.');
                if (!Enum.TryParse<Channel>(name[(dot + 1)..], ignoreCase: true, out var channel))
                    throw new FormatException($"'{name}' is not something a motion can move");
                TracksOf(name[..Math.Max(dot, 0)]).Add((channel, Curve.Read(value)));
                break;
        }
    }

    List<(Channel, Curve)> TracksOf(string part)
    {
        foreach (var (name, tracks) in _parts)
            if (name == part)
                return tracks;
        _parts.Add((part, []));
        return _parts[^1].Tracks;
    }

    static Pose Apply(in Pose pose, Channel channel, float value) =>
        channel switch
        {
            Channel.X => pose with { X = value },
            Channel.Y => pose with { Y = value },
            Channel.Scale => pose with { ScaleX = pose.ScaleX * value, ScaleY = pose.ScaleY * value },
            Channel.ScaleX => pose with { ScaleX = pose.ScaleX * value },
            Channel.ScaleY => pose with { ScaleY = pose.ScaleY * value },
            Channel.Squash => pose with { ScaleX = pose.ScaleX * (1 + value), ScaleY = pose.ScaleY * (1 - value) },
            Channel.Rotate => pose with { Rotate = value },
            Channel.Lean => pose with { Lean = value },
            Channel.Alpha => pose with { Alpha = value },
            _ => pose with { Flash = value },
        };
}
