namespace Tarnwick.Playtest;

/// <summary>Works the game at random: mostly real controls, favouring those that it has pressed least.</summary>
public sealed class Monkey
{
    /// <summary>How often, in a run, it does something other than fight. Each run draws one, so that some go far.</summary>
    static readonly double[] Restlessness = [0.01, 0.05, 0.3];

    /// <summary>How often, in a fight, it presses one of the run's controls twice in a hurry.</summary>
    const double HurryInFight = 0.01;

    static readonly double[] MinutesAway = [0.1, 1, 10, 60, 300, 1440, 3000, 12000, 50000, -5, -2000];

    readonly GameDriver _game;
    readonly Random _dice;
    readonly Dictionary<string, int> _pressed = [];
    readonly (double Weight, Action Act)[] _whims;
    readonly DrawList _draw = new(new Atlas());
    GameController? _run;
    Pilot? _pilot;
    double _restlessness;

    public Monkey(GameDriver game, int seed)
    {
        (_game, _dice) = (game, new Random(seed));
        _whims =
        [
            (52, PressControl),
            (9, DoubleClick),
            (6, PressTwiceQuickly),
            (4, PressTwoControls),
            (3, HoldControl),
            (9, () => Click(Anywhere())),
            (11, Drag),
            (4, TurnWheel),
            (2, PressKeys),
            (2, Minimise),
            (0.5, MoveClock),
            (1, Stall),
            (2, () => Idle(4)),
        ];
    }

    public int Presses { get; private set; }
    public HashSet<string> Screens { get; } = [];

    /// <summary>Hears each thing that it does.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Levels and chests rain on its runs, so that their screens meet each other and the interruptions.</summary>
    public bool Lucky { get; init; }

    public void Act()
    {
        if (LockWatch.IsFighting && !IsRestless())
        {
            Fight();
            return;
        }
        _game.PointerUp();
        Choose(_whims, whim => whim.Weight).Act();
        // Often the next thing comes in the middle of an animation.
        Idle(Chance(0.4) ? 0.15f : 0.9f);
    }

    /// <summary>Tries to get back to the game as a person would: one unhurried press, on a way out if there is one.</summary>
    public void SeekWayOut()
    {
        _game.PointerUp();
        if (LockWatch.IsFighting)
            Fight();
        else if (_game.Controls().Find(control => control.Name == "Close") is { } close && Chance(0.6))
            Click(Aim(close));
        else
            Click(Chance(0.75) ? AnyControl() : Anywhere());
        _game.Run(0.6f);
    }

    bool IsRestless()
    {
        if (_run != GameController.instance)
            (_run, _pilot, _restlessness) = (GameController.instance, null, Pick(Restlessness));
        return Chance(_restlessness);
    }

    void Fight()
    {
        if (Chance(HurryInFight))
        {
            _game.PointerUp();
            PressTwiceQuickly();
            return;
        }
        _pilot ??= new Pilot(_game.World);
        var heading = Chance(0.85) ? _pilot.Decide() : Vec2.Zero;
        _game.Steer(heading == Vec2.Zero ? Vec2.FromAngle(Between(0, 360)) : heading);
        if (Lucky && LockWatch.IsFighting && Chance(0.015))
            Windfall();
        _game.Run(0.25f);
    }

    void Windfall()
    {
        Trace?.Invoke("windfall");
        if (Chance(0.7))
            _game.GainLevels(_dice.Next(1, 4));
        if (Chance(0.4))
            _game.ReceiveChest();
    }

    void PressControl() => Click(AnyControl());

    void DoubleClick()
    {
        var at = AnyControl();
        for (var left = _dice.Next(2, 4); left > 0; left--)
        {
            Click(at);
            Idle(0.12f);
        }
    }

    /// <summary>Two presses on one control a frame or two apart, as a hurried double-click lands them.</summary>
    void PressTwiceQuickly()
    {
        var at = AnyControl();
        Click(at);
        _game.Step(_dice.Next(0, 3));
        Click(at);
    }

    void PressTwoControls()
    {
        var (first, second) = (AnyControl(), AnyControl());
        Click(first);
        Click(second);
    }

    void HoldControl()
    {
        _game.PointerDown(AnyControl());
        Idle(1.5f);
        if (Chance(0.2))
            Minimise();
        Click(Pointer.Position);
    }

    void Drag()
    {
        var from = Chance(0.5) ? AnyControl() : Anywhere();
        var to = Chance(0.6) ? new Vec2(from.x, Anywhere().y) : Anywhere();
        Trace?.Invoke($"drag {from} to {to}");
        _game.Drag(from, to, Between(0.03f, 0.5f));
    }

    void TurnWheel()
    {
        Trace?.Invoke("wheel");
        _game.TurnWheel(Anywhere(), _dice.Next(-8, 9));
    }

    void PressKeys()
    {
        var keys = Pick(Enum.GetValues<Keys>()) | Pick(Enum.GetValues<Keys>());
        Trace?.Invoke($"keys {keys}");
        _game.Hold(keys);
        Idle(0.5f);
        _game.Hold(Keys.None);
    }

    void Minimise()
    {
        var away = TimeAway(_dice);
        Trace?.Invoke($"minimise for {away}");
        _game.Minimise(away);
    }

    void MoveClock()
    {
        var shift = TimeAway(_dice);
        Trace?.Invoke($"move the clock by {shift}");
        _game.Calendar.AdjustTime(_game.Calendar.GetUtcNow() + shift);
    }

    void Stall()
    {
        var seconds = Chance(0.8) ? Between(0.1f, 5) : Between(60, 90_000);
        Trace?.Invoke($"stall for {seconds} s");
        _game.Stall(seconds);
    }

    /// <summary>From seconds to a month, and now and then backwards.</summary>
    public static TimeSpan TimeAway(Random dice) =>
        TimeSpan.FromMinutes(MinutesAway[dice.Next(MinutesAway.Length)] * (0.5 + dice.NextDouble()));

    void Click(Vec2 at)
    {
        Trace?.Invoke($"click {at}");
        Presses++;
        _game.Click(at);
    }

    Vec2 AnyControl()
    {
        var controls = _game.Controls();
        if (controls.Count == 0)
            return Anywhere();
        // Look-alikes, such as the tiles of a list, share one chance between them.
        var kinds = controls.GroupBy(control => control.ToString()).ToList();
        var kind = Choose(kinds, kind => 1 / Math.Sqrt(1 + _pressed.GetValueOrDefault(kind.Key)));
        return Aim(Pick([.. kind]));
    }

    Vec2 Aim(UiRect control)
    {
        var path = control.ToString();
        _pressed[path] = _pressed.GetValueOrDefault(path) + 1;
        Trace?.Invoke($"aim at {path} {control.GetInChildren<UiText>()?.Text}");
        // Drawing can fail too, but costs too much to do for every frame.
        if (Screens.Add(ScreenOf(control)) || Chance(0.05))
            Renderer.Draw(_draw, 0.1f);
        return control.ScreenCenter;
    }

    static string ScreenOf(UiRect control)
    {
        for (SceneObject? above = control; above is not null; above = above.Parent)
            if (above.Behaviours.Any(part => part is CustomPopup or CustomPanel))
                return above.Behaviours.FirstOrDefault(part => part.GetType() != typeof(CustomPopup))?.GetType().Name
                    ?? above.Name;
        return control.Canvas?.Behaviours.FirstOrDefault()?.GetType().Name ?? $"{control.Canvas}";
    }

    Vec2 Anywhere() => new(Between(0, Screen.Width), Between(0, Screen.Height));

    void Idle(float longestSeconds) => _game.Run(Between(0, longestSeconds));

    bool Chance(double probability) => _dice.NextDouble() < probability;

    float Between(float low, float high) => Maths.Lerp(low, high, _dice.NextSingle());

    T Pick<T>(T[] options) => options[_dice.Next(options.Length)];

    T Choose<T>(IReadOnlyList<T> options, Func<T, double> weigh)
    {
        var left = _dice.NextDouble() * options.Sum(weigh);
        foreach (var option in options)
            if ((left -= weigh(option)) < 0)
                return option;
        return options[^1];
    }
}
