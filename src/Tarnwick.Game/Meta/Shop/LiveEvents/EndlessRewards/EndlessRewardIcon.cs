namespace Tarnwick.Game;

/// <summary>A chain's side button, there while its window is open.</summary>
public sealed class EndlessRewardIcon : PromotionIcon
{
    public EndlessRewardPopup endlessRewardPopup = null!;

    /// <summary>Null until the player has earned the chain and the clock can be trusted.</summary>
    EndlessRewardData? _data;

    public void Initialize(bool isV2)
    {
        var chain = EndlessRewardData.Of(isV2);
        if (!chain.IsUnlocked())
            return;

        StartRoutine(async token =>
        {
            await Wait.Until(ServerTimeController.instance.IsOnline, token);
            _data = chain;
            label.Text = Promotions.Wording(chain.remoteData!.title, chain.remoteData.titleIskey);
            Check();
        });
    }

    public void Check()
    {
        Owner.Active = IsOnStartPanel && _data?.IsAvailable() == true;
        if (Owner.Active)
            ShowTimeLeft(_data!.GetRemainingTime());
    }

    public void Open() => endlessRewardPopup.Open(_data!.isV2);
}
