/*
 * Shows the bank's state on the menu's start panel. After PiggyBankManager has called Initialize,
 * OnUpdate reads the shared data on every update: it swaps the sprite when fullness changes, shows
 * the time left and destroys the button during a cooldown.
 */
namespace Tarnwick.Game;

/// <summary>The bank's side button, which leaves when its window closes.</summary>
public sealed class PiggyBankIcon : PromotionIcon
{
    public PiggyBankManager piggyBankManager = null!;
    public Sprite? fullSprite;
    public Sprite? normalSprite;

    PiggyBankData? data;
    bool isFull;

    public void Initialize(PiggyBankData dat)
    {
        holder.Active = false;
        data = dat;
        UpdateIconImage();
    }

    public void UpdateIconImage()
    {
        isFull = data!.IsFull();
        UpdateSprite(isFull ? fullSprite : normalSprite);
    }

    public void OnPressed()
    {
        if (RequireConnection() && data != null)
            piggyBankManager.OnIconPressed();
    }

    protected override void OnUpdate()
    {
        if (!IsOnStartPanel || data == null)
            return;

        // Without a window that has started there is no time to count down.
        if (data.DurationSeconds == 0 || !data.IsDurationStarted())
        {
            ShowLimited();
            return;
        }

        // Lets an expired window turn into a cooldown before the flag is read.
        data.CheckCooldown();
        if (data.IsOnCooldown())
        {
            Owner.Destroy();
            return;
        }

        if (data.IsFull() != isFull)
            UpdateIconImage();
        ShowTimeLeft(data.GetRemainingDurationSeconds());
    }
}
