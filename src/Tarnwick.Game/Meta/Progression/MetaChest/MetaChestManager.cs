namespace Tarnwick.Game;

/// <summary>The start panel's chest: a bar that the waves survived fill up, and the keys that it has paid out.</summary>
public sealed class MetaChestManager : UiBehaviour
{
    public static MetaChestManager instance = null!;

    public NotificationManager dots = null!;
    public UiImage bgImage = null!;
    public FillBarImage fillImage = null!;
    public UiText amountText = null!;
    public UiText percentageText = null!;
    public UiRect notifGo = null!;
    public CustomTooltip tooltip = null!;

    /// <summary>The progress that the running flight has delivered.</summary>
    float flowAmount;
    int keyAmount;

    static MetaChestData Data => SaveLoadManager.instance.metaChestData;
    static float Requirement => SaveLoadManager.instance.remoteConfigData.ChestRewardProgressRequirement;

    public void Initialize()
    {
        var keys = Data.GetTotalKeyCount();
        bgImage.Sprite = keys > 0 ? dots.highlightedButtonSprite : dots.normalButtonSprite;
        Show(keys, Data.progress / Requirement);
    }

    public void OnClick()
    {
        if (Data.GetTotalKeyCount() == 0)
        {
            if (!tooltip.GetIsOpen())
                tooltip.Open();
            return;
        }
        PlayerData.Current.metaChestTutorialComplete = true;
        PlayerData.Current.Save();
        ChestShopItem.OnChestBoughtWithKeys(ChestShopItem.Small, Data.OpenChests());
        ResetValues();
    }

    /// <summary>Flies the progress that the player has not seen yet into the bar.</summary>
    public async Task Flow(SceneObject flowTransform)
    {
        if (!Data.unlocked || !Data.CanFlow())
            return;

        GainFlow(0);
        var flight = VeskaFlowHandler.instance;
        flight.SpawnVeskaFlow(Data.UnflowedProgressAmount(), flowTransform, ItemType.MetaChest, item: null);
        await flight.UntilLanded(Lifetime);
        ResetValues();
    }

    public void GainFlow(double value)
    {
        if (!Data.unlocked)
            return;
        flowAmount += (float)value;
        var keys = (flowAmount + Data.lastProgress) / Requirement;
        Show(Data.lastKeys + (int)keys, keys % 1);
    }

    /// <summary>Steps the shown count by hand during a flight, for an animation that wants to time it.</summary>
    [Designed("Counts a key up as it lands; an animation or a control may be bound to it.")]
    public void UpdateKeyCount()
    {
        if (!VeskaFlowHandler.instance.IsFlowing())
            return;
        var keys = Data.lastKeys + ++keyAmount;
        Log.Info($"KEY AMOUNT: {keys}");
        amountText.Text = $"{keys}";
    }

    public void ResetValues()
    {
        Data.FlowComplete();
        flowAmount = keyAmount = 0;
        Initialize();
    }

    public void CloseTooltip() => tooltip.Close();

    public void OnClickCustomButton(ButtonCategory category)
    {
        if (category != ButtonCategory.METACHEST)
            CloseTooltip();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => ListenForBlankPresses();

    protected override void OnEnable()
    {
        Initialize();
        CustomButton.OnClickedButton += OnClickCustomButton;
        ListenForBlankPresses();
    }

    protected override void OnDisable()
    {
        CustomButton.OnClickedButton -= OnClickCustomButton;
        NavMenuController.instance?.OnBlankPress -= CloseTooltip;
    }

    // The menu is not there yet when the panel is first built, so the start tries again.
    void ListenForBlankPresses()
    {
        if (NavMenuController.instance is not { } menu)
            return;
        menu.OnBlankPress -= CloseTooltip;
        menu.OnBlankPress += CloseTooltip;
    }

    void Show(int keys, float share)
    {
        notifGo.Active = keys > 0;
        amountText.Text = $"{keys}";
        percentageText.Text = Captions.Percent((int)(share * 100));
        fillImage.FillAmount = share;
    }
}
