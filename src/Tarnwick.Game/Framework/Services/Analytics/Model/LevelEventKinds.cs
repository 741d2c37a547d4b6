namespace Tarnwick.Game;

/// <summary>What a progression event is about.</summary>
public enum EventType
{
    Undefined = 0,
    Level = 2,
    Custom = 10,
}

/// <summary>How a level began.</summary>
public enum StartType
{
    First,
    Retry,
    Continue,
}

/// <summary>How a level ended.</summary>
public enum EndType
{
    Success,
    Fail,
    Quit,
    Skip,
}
