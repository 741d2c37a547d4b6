/*
 * Draws how full the piggy bank is and plays its emptying after a purchase. Open reads the bank's
 * data, subscribes to the static OnBoughtAction and tells the bank it has been shown; Close and
 * OnDisable drop the subscription. UpdateState redraws button, gems, texts and bar, either from
 * the bank's own count or from a positive count passed in. OnBought runs such a count down to 0
 * through UpdateState and then calls Close.
 */
namespace Tarnwick.Game;

/// <summary>Shows how full the bank is, and breaks it.</summary>
public sealed partial class PiggyBankPopup : CustomPopup
{
    public const float BarWidth = 750;
    const float LeastTooltipX = 20;
    const float EmptyingSeconds = 2;

    static readonly Color Reached = new(0, 1, 0, 1);

    public PiggyBankManager manager = null!;
    public CustomPopup infoPopup = null!;

    public UiRect rt = null!;

    /// <summary>Everything but the bar.</summary>
    public UiRect holder = null!;
    public UiText titleText = null!;
    public UiText statusText = null!;
    public UiText currentGemText = null!;
    public UiImage overlayImage = null!;
    public Sprite? halfSprite;
    public Sprite? fullSprite;
    public SteadyTimer timerObj = null!;
    public UiRect discountObject = null!;
    public UiText discountText = null!;
    public UiRect valueObject = null!;
    public UiText valueText = null!;
    public CustomButton claimButton = null!;

    public UiRect rewardsContainerRt = null!;
    public UiRect progressBarRt = null!;
    public FillBarImage fill = null!;
    public UiRect milestoneGemRt = null!;
    public UiImage gem1Image = null!;
    public UiImage gem2Image = null!;
    public UiText milestoneGemText = null!;
    public UiText finalGemText = null!;
    public UiRect tooltipRT = null!;
    public UiText tooltipText = null!;

    bool firstShown;
    Tween? buySequence;

    static PiggyBankData Data => PiggyBankManager.GetData();

    public override void Open()
    {
        OpenActions();
        ResetEndGameChanges();
        base.Open();
    }

    public override void Close()
    {
        // The emptying tween ends in Close too, so a call while the popup is not open must do
        // nothing, or the icon and the return to the end of the game would be triggered again.
        if (!isOpen)
            return;

        buySequence?.Kill();
        endgameSeq?.Complete();
        // Without an argument, so the bank's own count replaces whatever number an interrupted
        // emptying left on screen.
        UpdateState();
        PiggyBankData.OnBoughtAction -= OnBought;
        base.Close();
        if (firstShown)
            manager.EnableIcon(flow: true);
        if (isIngame)
            ReturnToEndGame();
    }

    public void OnClaimPressed()
    {
        // Success draws nothing here, as the emptying starts from OnBoughtAction. The toast gets a
        // finished text, hence isKey: false.
        if (!Data.TryClaim())
            ToastManager.ShowToast(
                LanguageManager.Format("ui_piggyBankNotReady", Data.MilestoneGemLimit),
                ToastType.Warning,
                isKey: false
            );
    }

    public void OnInfoPressed() => infoPopup.Open();

    /// <param name="rolling">Above 0, a count on its way down, shown in place of the bank's own.</param>
    public void UpdateState(int rolling = 0)
    {
        var amount = rolling > 0 ? rolling : Data.GetCurrentGemCount();
        // A rolling count must exceed a limit to keep its mark: with a milestone of 500 the mark
        // is lost at 500, not at 499. The tween's last value, 0, falls back to the bank's own
        // count and state.
        var isReady = rolling > 0 ? rolling > Data.MilestoneGemLimit : Data.IsMilestone();
        var isFull = rolling > 0 ? rolling > Data.FinalGemLimit : Data.IsFull();

        claimButton.SetAvailable(isReady);
        Mark(gem1Image, milestoneGemText, isReady);
        Mark(gem2Image, finalGemText, isFull);
        fill.Sprite = Frames.BarFill(isFull ? Tone.Gold : Tone.Blue);
        (var status, overlayImage.Sprite) =
            isFull ? ("ui_magicBankFull", fullSprite)
            : isReady ? ("ui_magicBankReady", halfSprite)
            : ("ui_magicBankEmpty", null);
        statusText.Text = LanguageManager.GetString(status);
        overlayImage.Active = isFull || isReady;
        currentGemText.Text = $"{amount}";
        ShowOnBar(amount);
    }

    protected override void OnDisable() => PiggyBankData.OnBoughtAction -= OnBought;

    protected override void OnUpdate()
    {
        if (isOpen && timerObj.Owner.Active)
            timerObj.Show(Data.GetRemainingDurationSeconds());
    }

    static void Mark(UiImage gem, UiText limit, bool reached) =>
        (gem.Grey, limit.Color) = reached ? (0, Reached) : (1, Color.White);

    /// <summary>
    /// The float parameter keeps the fraction: 250 of 1000 gives 0.25, where whole-number division
    /// would give 0. The result is not capped at 1.
    /// </summary>
    static float ShareOfCap(float amount) => amount / Data.FinalGemLimit;

    void OpenActions()
    {
        // Asked before Data.OnShown() below and kept for Close, which brings in the icon only
        // after a first showing.
        firstShown = !Data.IsShown();
        Initialize();
        // Removing first leaves one subscription even if Open runs twice; removing an absent
        // handler does nothing.
        PiggyBankData.OnBoughtAction -= OnBought;
        PiggyBankData.OnBoughtAction += OnBought;
        Data.OnShown();
    }

    void Initialize()
    {
        titleText.Text = Promotions.Wording(Data.Title, Data.TitleIsKey);
        (milestoneGemText.Text, finalGemText.Text) = ($"{Data.MilestoneGemLimit}", $"{Data.FinalGemLimit}");
        // On a bar 750 wide, a milestone of 500 under a cap of 1000 puts the gem at 375.
        milestoneGemRt.AnchoredX = progressBarRt.Width * ShareOfCap(Data.MilestoneGemLimit);
        timerObj.Owner.Active = Data.DurationSeconds != 0 && Data.IsDurationStarted();
        ShowBadges();
        UpdateState();
    }

    void ShowBadges()
    {
        var (count, reference) = (Data.GetCurrentGemCount(), Data.RealGemValue);
        var shows = (Data.IsMilestone() || Data.IsFull()) && count > 0 && reference > 0;
        // In floats a reference of 0 throws nothing, and shows keeps the result from being used
        // then.
        var times = (float)count / reference;
        // For 1500 gems against a reference of 1000, times is 1.5, the deal is 0.5 * 100 / 1.5,
        // cut to 33, and the value is 500 * 100 / 1000 + 100 = 150. Null hides a badge.
        int? deal = shows && Data.ShowDiscountBadgeWhenAvailable ? (int)((times - 1) * 100 / times) : null;
        int? value = shows && Data.ShowValueBadgeWhenAvailable ? (count - reference) * 100 / reference + 100 : null;
        Promotions.ShowPercentage(discountObject, discountText, "ui_offer_deal", deal);
        Promotions.ShowPercentage(valueObject, valueText, "ui_offer_value", value);
    }

    void ShowOnBar(float amount)
    {
        fill.FillAmount = ShareOfCap(amount);
        MoveTooltip(amount);
        tooltipText.Text = Data.IsFull() ? LanguageManager.GetString("ui_full") : $"{Maths.CeilToInt(amount)}";
    }

    /// <summary>
    /// The lower bound holds the tooltip on the bar when little is saved: 10 of 1000 on a width of
    /// 750 would be 7.5, so it stays at 20.
    /// </summary>
    public void MoveTooltip(float amount) =>
        tooltipRT.AnchoredX = MathF.Max(LeastTooltipX, progressBarRt.Width * ShareOfCap(amount));

    void OnBought(Currency gems)
    {
        gems.Flow(tooltipRT);
        UISoundManager.PlaySound(Sound.Load("offers/piggy-break"));
        discountObject.Active = valueObject.Active = false;
        // A second purchase replaces the running countdown, so two tweens never write to the bar
        // together.
        buySequence?.Kill();
        buySequence = Tween
            .Value((int)gems.GetAmount(), 0, EmptyingSeconds, left => UpdateState(left))
            .Unscaled()
            .For(this)
            .OnComplete(Close);
    }
}
