/*
 * Runs the token drop-down and its tooltip. Open refreshes the tiles, shows the menu and listens
 * for blank presses and for clicks on buttons of other categories, either of which closes
 * everything; Close and OnDisable stop the listening. An index into uiItems doubles as a TokenType
 * and as an index into TypeNames, so all three must keep one order.
 */
namespace Tarnwick.Game;

/// <summary>The drop-down under the header's pouch: how many of each token there are, and what they do.</summary>
public sealed class TokenInventory : UiBehaviour
{
    const float MenuSeconds = 0.2f;
    const float TooltipDrop = 80;
    const int NoTooltip = -1;

    /// <summary>By <see cref="TokenType"/>, as the tooltip's keys name them.</summary>
    static readonly string[] TypeNames = ["reviveToken", "nightGuardToken", "rerollToken"];

    public CustomButton button = null!;
    public UiRect menu = null!;

    /// <summary>By <see cref="TokenType"/>.</summary>
    public UIItem[] uiItems = [];
    public CustomTooltip tooltip = null!;
    public UiText tooltipText = null!;
    public bool open;

    Tween? menuTween;
    int currentTooltipIndex = NoTooltip;

    public void Open()
    {
        // Unsubscribes first so that opening twice still leaves one subscription to each event.
        StopListening();
        CustomButton.OnClickedButton += OnClickCustomButton;
        NavMenuController.instance?.OnBlankPress += CloseAll;
        SetItems();
        open = true;
        // A running close has to end before the menu is shown, or its completion would scale the
        // menu to 0 and hide it.
        menuTween?.Kill(complete: true);
        menu.Faded(1).Active = true;
        menuTween = menu.ScaleTo(1, MenuSeconds);
    }

    public void SetItems()
    {
        var player = PlayerData.Current;
        var hasNightGuard = player.HasWatchtower();
        foreach (var (index, tile) in uiItems.Index())
        {
            var type = (TokenType)index;
            if (type == TokenType.NIGHTGUARD && !hasNightGuard)
                tile.Owner.Active = false;
            else
                tile.InitializeItem(new Token { subType = type, amount = player.GetToken(type) });
        }
    }

    public void OnClick()
    {
        // Takes two presses when a tooltip is open: the first closes the tooltip, the second the
        // menu.
        if (tooltip.GetIsOpen())
            CloseTooltip();
        else
            Close();
    }

    public void OpenTooltip(int i)
    {
        if (i == currentTooltipIndex)
            return;
        currentTooltipIndex = i;
        // Index 0 gives the key ui_reviveToken_info.
        tooltipText.Text = LanguageManager.GetString("ui_" + TypeNames[i] + "_info");
        tooltip.rt.Position = uiItems[i].Owner.Position - new Vec3(0, TooltipDrop, 0);
        tooltip.Open();
    }

    public void OnClickCustomButton(ButtonCategory category)
    {
        if (category != ButtonCategory.TOKENINVENTORY)
            CloseAll();
    }

    public void CloseAll()
    {
        CloseTooltip();
        Close();
    }

    public void Close()
    {
        StopListening();
        open = false;
        menuTween?.Kill(complete: true);
        menuTween = menu.FadeTo(0, MenuSeconds).OnComplete(() => menu.Scaled(0).Hidden());
    }

    protected override void OnDisable() => StopListening();

    void CloseTooltip()
    {
        tooltip.Close();
        // Reset so that the same tile can open its tooltip again.
        currentTooltipIndex = NoTooltip;
    }

    void StopListening()
    {
        CustomButton.OnClickedButton -= OnClickCustomButton;
        NavMenuController.instance?.OnBlankPress -= CloseAll;
    }
}
