namespace Tarnwick.Engine;

/// <summary>Plays a motion on the sprite views at and below its object. It does no work until it is drawn or asked.</summary>
public sealed class MotionPlayer : Behaviour
{
    const float BlendSeconds = 0.1f;

    readonly Lock _catchingUp = new();
    Playhead _playhead = new();
    HashSet<string>? _flags;
    string _state = "";
    MotionClip? _clip;
    MotionClip? _leftClip;
    double _leftAt;

    public Motion? Motion
    {
        get;
        set
        {
            field = value;
            Reset();
        }
    }

    public float Speed
    {
        get => _playhead.Speed;
        set => _playhead.Speed = value;
    }

    /// <summary>Whether it plays on while the game is paused.</summary>
    public bool Unscaled
    {
        get => _playhead.Unscaled;
        set => _playhead.Unscaled = value;
    }

    public string State
    {
        get
        {
            CatchUp();
            return _state;
        }
    }

    /// <summary>The whole picture's alpha when it was last drawn, for its shadow to follow.</summary>
    internal float Opacity { get; private set; } = 1;

    /// <summary>Goes to the trigger's state. A trigger that the motion does not know is ignored.</summary>
    public void Trigger(string name)
    {
        CatchUp();
        if (Motion is null || (_clip?.Until is { } allowed && Array.IndexOf(allowed, name) < 0))
            return;
        BlendTo(Motion.Triggers.GetValueOrDefault(name, name));
    }

    public bool GetBool(string name) => _flags?.Contains(name) ?? false;

    /// <summary>Sets a flag. A state that was triggered plays out before the flags count again.</summary>
    public void SetBool(string name, bool value)
    {
        if (GetBool(name) == value)
            return;
        var wasResting = State == RestState();
        _ = value ? (_flags ??= []).Add(name) : _flags!.Remove(name);
        if (wasResting && _state != RestState())
            BlendTo(Motion.Rest);
    }

    /// <summary>Cuts straight to a share of the way through a state.</summary>
    public void Play(string state, float normalisedTime = 0)
    {
        _leftClip = null;
        if (Enter(state))
            _playhead.Seek(normalisedTime * _clip!.Seconds);
    }

    public void Restart(float normalisedTime = 0) => Play(State, normalisedTime);

    public Pose Sample(string part = "")
    {
        CatchUp();
        if (_clip is null)
            return Pose.Rest;
        var seconds = _playhead.Seconds;
        var pose = _clip.Sample(part, seconds);
        if (_leftClip is not null && seconds < BlendSeconds)
            pose = _leftClip.Sample(part, _leftAt).Toward(pose, (float)seconds / BlendSeconds);
        if (part.Length == 0)
            Opacity = pose.Alpha;
        return pose;
    }

    // A pooled creature must not come back in its death pose.
    protected override void OnEnable() => Reset();

    void Reset()
    {
        (_state, _clip, Opacity) = ("", null, 1);
        Play(Motion.Rest);
    }

    void BlendTo(string state)
    {
        var (clip, seconds) = (_clip, _playhead.Seconds);
        if (!Enter(state))
            return;
        (_leftClip, _leftAt) = (clip, seconds);
        _playhead.Seek(0);
    }

    bool Enter(string state)
    {
        if (state == Motion.Rest)
            state = RestState();
        if (Motion is null || !Motion.States.TryGetValue(state, out var clip))
            return false;
        (_state, _clip) = (state, clip);
        return true;
    }

    /// <summary>Catches up for views that share this player and are readied on different threads at once.</summary>
    internal void CatchUpShared()
    {
        lock (_catchingUp)
            CatchUp();
    }

    internal void CatchUp()
    {
        while (_clip is { Then: { } next and not MotionClip.Hold } && _playhead.Seconds >= _clip.Seconds)
        {
            (_leftClip, _leftAt) = (_clip, _clip.Seconds);
            _playhead.Seek(_playhead.Seconds - _clip.Seconds);
            Enter(next);
        }
    }

    string RestState()
    {
        if (Motion is null)
            return "";
        foreach (var (name, clip) in Motion.States)
            if (clip.When is { } flag && GetBool(flag))
                return name;
        return Motion.Start;
    }
}
