namespace Tarnwick.Game;

/// <summary>
/// Saved time stamps that a clock once set ahead has left in the future. Each counts as now: a timer that runs from one
/// would stand still for as long as the clock had been ahead.
/// </summary>
public static class FutureStamps
{
    /// <summary>True when the stamp lay after <paramref name="now"/> and has been brought back to it.</summary>
    public static bool Clamp(ref DateTime stamp, DateTime now)
    {
        if (stamp <= now)
            return false;
        stamp = now;
        return true;
    }
}
