/*
 * Sells night guard rewards for a token, for energy or for a video, and tells the watchtower
 * through HasNews when to show its dot. The token and energy handlers take the payment and then
 * call Claim, which checks nothing itself but pays out, saves and refreshes. Refresh decides which
 * offers are visible. Preview and payout are rolled separately from the same saved seed, which is
 * why they agree until a claim moves it on.
 */
namespace Tarnwick.Game;

/// <summary>Hours of the watchtower's earnings at once, for a token, for energy or for a video.</summary>
public sealed class NightGuardPopup : CustomPopup
{
    public RewardShelf uiRewards = null!;
    public UiText introText = null!;
    public UiText remaningAttemptText = null!;
    public UiText nightGuardTokenText = null!;
    public UiRect tokenAmountContainer = null!;
    public CustomButton adButton = null!;
    public CustomButton tokenButton = null!;

    /// <summary>Named after its budget, but it costs energy.</summary>
    public CustomButton gemButton = null!;
    public UiRect gemGo = null!;

    static PlayerData Player => PlayerData.Current;
    static SaveLoadManager Records => SaveLoadManager.instance;
    static RewardedAdData Videos => Player.GetRewardedAdData(RewardedType.NIGHTGUARD);
    static RewardedAdData Purchases => Player.GetRewardedAdData(RewardedType.NIGHTGUARD_GEM);
    static int Tokens => Player.GetToken(TokenType.NIGHTGUARD);
    static int EnergyPrice => (int)Records.remoteConfigData.GuardTokenEnergyValue;

    public static bool HasNews() => Tokens > 0 || Purchases.GetFullNotification() || Videos.GetFullNotification();

    public override void Open()
    {
        Refresh();
        base.Open();
        Purchases.ResetFullNotification();
    }

    public void OnAdPressed()
    {
        // Once a video starts, neither it nor the energy offer can be pressed again. A failed
        // video calls Refresh, which enables both.
        if (Videos.TryShowAd(onFailed: Refresh))
            adButton.Enabled = gemButton.Enabled = false;
    }

    public void OnEnergyPressed()
    {
        // Tested before any energy is taken, so a used up budget costs nothing. The attempt is
        // counted only after the energy has been paid.
        if (!Purchases.CanSpend())
            return;

        if (!Player.TrySpendEnergy(ContextCategory.NightGuard, EnergyPrice))
        {
            StorePanel.instance.ShowEnergyPopup();
            return;
        }

        Purchases.SpendAttempt();
        Claim();
    }

    public void OnTokenPressed()
    {
        if (Player.TrySpendToken(ContextCategory.NightGuard, TokenType.NIGHTGUARD, 1))
            Claim();
    }

    /// <summary>It has to have been paid for already.</summary>
    public void Claim()
    {
        // Rolled before NightguardClaimed raises the seed; the other way round the player would
        // get the next roll and not the one on the shelf.
        var rewards = Records.idleEarningsSaveData.GetNightGuardRewards();
        Records.idleEarningsSaveData.NightguardClaimed();
        Records.dailyQuestsData.GainQuestProgressAndSave(QuestType.IdleEarnings, 1);
        Player.CollectRewards(ContextCategory.NightGuard, rewards);
        Player.Save();
        MainPanel.instance.rewardsPopup.Open(rewards);
        Refresh();
    }

    public void Refresh()
    {
        introText.Text = LanguageManager.Format("ui_nightGuard_intro", Records.remoteConfigData.nightGuardMinutes);
        var rewards = Records.idleEarningsSaveData.GetNightGuardRewards();
        // The conversion is for display only: Claim rolls its own list and pays that out.
        uiRewards.Show(
            RewardData.ConvertHiddenToQmark(
                Item.ConvertToHidden(rewards, [ItemType.Material, ItemType.Gear], hasBpArray: false)
            )
        );

        // Tokens go first: with 2 held, only the token button and the counter show. With none, the
        // energy offer always shows, though greyed out when its attempts are used up, while the
        // video button disappears if no video is available.
        tokenAmountContainer.Active = tokenButton.Owner.Active = Tokens > 0;
        nightGuardTokenText.Text = CalcUtils.FormatNumber(Tokens);
        tokenButton.text.Text = LanguageManager.Format("xAmount", 1);

        adButton.Owner.Active = Tokens == 0 && Videos.IsAvailable();
        gemGo.Active = Tokens == 0;
        gemButton.SetAvailable(Purchases.IsAvailable());
        gemButton.text.Text = LanguageManager.Format("xAmount", EnergyPrice);
        remaningAttemptText.Text = Purchases.GetString();

        // Not at once, or the click that closed the video could land on one of them.
        StartRoutine(async token =>
        {
            await Wait.EndOfFrame(token);
            adButton.Enabled = gemButton.Enabled = true;
        });
    }
}
