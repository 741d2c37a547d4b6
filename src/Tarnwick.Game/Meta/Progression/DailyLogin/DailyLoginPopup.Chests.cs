/*
 * Handles a click on a milestone chest, the bubble with its contents and the bars between chests.
 * UpdateChests copies the rolled items and saved progress into the widgets, and ChestClicked
 * relies on those items both to show and to grant. At most one chest is current; closing the
 * bubble by tap, timer or another click resets it to NoChest.
 */
namespace Tarnwick.Game;

// The milestone chests, and the bubble that shows what is in one.
public sealed partial class DailyLoginPopup
{
    const float TooltipAutoCloseDelay = 5;
    const int NoChest = -1;

    public DailyLoginChest[] chests = [];

    /// <summary>The stretch of the bar that leads up to each chest.</summary>
    public FillBarImage[] rewardProgressBars = [];
    public CustomTooltip chestTooltip = null!;
    public RewardShelf tooltipItems = null!;

    int currentChestIndex = NoChest;
    Tween? _tooltipTimer;

    public void ChestClicked(int index)
    {
        Log.Info($"Clicked at chest#{index}");
        // Read before CloseTooltip clears currentChestIndex, so a second click on the same chest
        // only closes its bubble.
        var (chest, wasShowing) = (chests[index], index == currentChestIndex);
        CloseTooltip();
        if (wasShowing || chest.IsClaimed)
            return;

        // Shown even if the claim fails, as a preview; on success the shelf must already hold the
        // items that Flow sends off.
        ShowChest(index);
        if (!Manager.TryToClaimChest(index))
            return;

        PlayerData.Current.CollectRewards(ContextCategory.DailyLogin, chest.Items);
        PlayerData.Current.Save();
        UISoundManager.PlaySuccessSound();
        tooltipItems.Flow();
    }

    public void OnBlankPressed() => CloseTooltip();

    public void CloseTooltip()
    {
        currentChestIndex = NoChest;
        _tooltipTimer?.Kill();
        chestTooltip.Close();
    }

    public void OpenTooltip() => chestTooltip.Open();

    void ShowChest(int index)
    {
        currentChestIndex = index;
        _tooltipTimer = Tween.After(TooltipAutoCloseDelay, CloseTooltip).For(this);
        tooltipItems.Show(chests[index].Items);
        // Only x follows the chest; the bubble keeps its height.
        chestTooltip.rt.Position = chestTooltip.rt.Position with { x = chests[index].Owner.Position.x };
        OpenTooltip();
    }

    void UpdateChests()
    {
        foreach (var (index, chest) in chests.Index())
        {
            // The first chest has none before it, so its stretch starts at 0. For chests on days 7
            // and 14, a counter of 10 fills the second bar to 3 / 7, about 0.43.
            var (from, to) = (Login.chestDays.ElementAtOrDefault(index - 1), Login.chestDays[index]);
            rewardProgressBars[index].FillAmount = Maths.Clamp01(
                (float)(Login.nextRewardDayCounter - from) / (to - from)
            );

            chest.Items = Manager.ChestRewards.ElementAtOrDefault(index)?.items ?? [];
            if (index <= Login.lastClaimedChest)
                chest.OpenChest();
            else
                chest.CloseChest();
            // Has to follow OpenChest or CloseChest, which both stop the shaking.
            if (Login.CanClaimChest(index))
                chest.PlayShakeAnimation();
        }
    }
}
