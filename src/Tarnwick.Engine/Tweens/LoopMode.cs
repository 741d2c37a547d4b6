namespace Tarnwick.Engine;

/// <summary>What a tween does when a loop ends.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Turns round; there and back is two loops.</summary>
    Yoyo,

    /// <summary>Makes the same change again from where it ended. A sequence restarts instead.</summary>
    Incremental,
}
