namespace Tarnwick.Game;

/// <summary>On a spell's visual: the effect that its hits leave on their targets.</summary>
public sealed class SpellImpact : Behaviour
{
    /// <summary>More than this at once could not be told apart, and would only cost fill rate.</summary>
    const int MostInAFrame = 8;

    static long _frame;
    static int _shown;

    /// <summary>The path of a template that hands itself back to its pool.</summary>
    public string effect = "";

    public void Show(Vec3 position)
    {
        if (_frame != Clock.FrameCount)
            (_frame, _shown) = (Clock.FrameCount, 0);
        if (_shown++ < MostInAFrame)
            PoolManager.instance.Instantiate(effect, position).Active = true;
    }
}
