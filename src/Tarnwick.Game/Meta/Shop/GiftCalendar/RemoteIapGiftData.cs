namespace Tarnwick.Game;

/// <summary>The gift calendar's rewards, and when it is offered.</summary>
public sealed class RemoteIapGiftData
{
    public const int WaitForShop = -1;

    public bool Enabled;

    /// <summary>Runs to be played first, or <see cref="WaitForShop"/>.</summary>
    public int MinCumAttempt = WaitForShop;

    /// <summary>Seconds that it stays on offer; 0 is for ever.</summary>
    public int TimeLimit;
    public RemoteRewardData? Day1Rewards;
    public RemoteRewardData? Day2Rewards;
    public RemoteRewardData? Day3Rewards;
    public string? Title1Text;
    public bool Title1TextIsKey;
}
