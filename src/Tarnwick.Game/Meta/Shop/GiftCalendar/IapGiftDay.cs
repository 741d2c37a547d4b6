/*
 * Shows one day of the gift calendar as a tab, with its lock, tick and text colour taken from the
 * saved IapGiftData. The popup calls Initialize on opening and after a claim, then marks the
 * chosen tab with Activate. Between those calls each frame rechecks the colour, so a day turns
 * green when it falls due.
 */
namespace Tarnwick.Game;

/// <summary>One day's tab in the gift calendar.</summary>
public sealed class IapGiftDay : UiBehaviour
{
    static readonly Color Claimable = new(0, 1, 0, 1);

    /// <summary>
    /// Shared by all tabs and static, so a listener that does not unsubscribe is kept alive by it.
    /// </summary>
    public static event Action<int>? OnClickedDay;

    public UiImage mainImage = null!;
    public UiRect lockGo = null!;
    public UiRect checkGo = null!;
    public UiText text = null!;
    public Sprite? activeImage;
    public Sprite? deactiveImage;

    int _index;
    IapGiftData? _data;

    public void Initialize(int index)
    {
        (_data, _index) = (SaveLoadManager.instance.iapGiftData, index);
        text.Text = LanguageManager.Format("ui_dailyLogin_day", index + 1);
        SetLocked(_data.IsLocked());
        UpdateClaimable();
        SetClaimed(!_data.IsLocked() && _data.IsClaimed(index));
        // Leaves the tab unselected; the popup has to activate the chosen one afterwards.
        Deactivate();
    }

    public void SetLocked(bool locked) => lockGo.Active = locked;

    public void SetClaimable(bool claimable) => text.Color = claimable ? Claimable : Color.White;

    /// <summary>Green until the next frame, which tints the day by whether it can still be claimed.</summary>
    public void SetClaimed(bool claimed)
    {
        if (claimed)
            text.Color = Claimable;
        checkGo.Active = claimed;
    }

    public void Activate() => mainImage.Sprite = activeImage;

    public void Deactivate() => mainImage.Sprite = deactiveImage;

    public void OnClick() => OnClickedDay?.Invoke(_index);

    protected override void OnUpdate() => UpdateClaimable();

    /// <summary>
    /// Comparing with false also covers a tab that has no data yet.
    /// </summary>
    void UpdateClaimable() => SetClaimable(_data?.IsLocked() == false && _data.IsClaimable(_index));
}
