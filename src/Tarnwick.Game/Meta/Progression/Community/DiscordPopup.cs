/*
 * Two flags drive the popup: whether Links can open the address in the settings, and whether
 * discordJoined is 1 in Prefs. Opening redraws the tick, button and reward tile from them before
 * the base popup opens. A press then leads to the link, the reward or a close, and GiveRewards
 * stores the flag, grants, saves and redraws.
 */
namespace Tarnwick.Game;

/// <summary>Invites the player to the community's page and rewards the first visit; with no page, it is a thank-you.</summary>
public sealed class DiscordPopup : CustomPopup
{
    const float GrantDelay = 1;

    public CustomButton button = null!;
    public UiRect claimedGo = null!;
    public UIRewardItem uiRewardItem = null!;

    RemoteRewardData? remoteRewardData;
    bool _isGrantPending;

    public static bool HasAddress => Links.CanOpen(VeskaFramework.Settings.CommunityAddress);

    static bool HasJoined => Prefs.GetInt(SaveSuffix.discordJoined) == 1;

    /// <summary>
    /// The document is looked up on first use and then kept; a null result is not kept, so the next
    /// read tries again.
    /// </summary>
    RewardData? Reward =>
        (remoteRewardData ??= RemoteDocument.Optional<RemoteRewardData>("discordRewardJson"))?.GetRewardData(
            0,
            isRandom: false
        );

    public override void Open()
    {
        InitializeVisuals();
        base.Open();
    }

    public void InitializeVisuals()
    {
        claimedGo.Active = HasJoined;
        button.mainImage!.Sprite = Frames.Button(HasJoined ? Tone.Green : Tone.Blue);
        button.text.Text = LanguageManager.GetString(
            (HasAddress, HasJoined) switch
            {
                (true, false) => "ui_community_join",
                (true, true) => "ui_community_open",
                (false, false) => "ui_claim",
                (false, true) => "ui_ok",
            }
        );

        var shown = Reward?.itemsQuestionMark.FirstOrDefault();
        uiRewardItem.Owner.Active = shown is not null;
        if (shown is not null)
            uiRewardItem.Initialize(shown);
    }

    public void OnButtonPressed()
    {
        if (HasAddress)
            OpenDiscord();
        else if (HasJoined)
            Close();
        else
            GiveRewards();
    }

    public void OpenDiscord()
    {
        if (!VeskaFramework.HasInternetReachability())
        {
            ToastManager.ShowToast("ui_no_connection");
            return;
        }

        Links.Open(VeskaFramework.Settings.CommunityAddress);
        // HasJoined stays false during the GrantDelay second, so the pending flag is what keeps a
        // second press from starting a second grant. The page itself still opens again.
        if (HasJoined || _isGrantPending)
            return;

        _isGrantPending = true;
        Tween.After(GrantDelay, GiveRewards).For(this);
    }

    public void GiveRewards()
    {
        // Set even when there is no reward to give, so the button moves on from its first label
        // either way.
        Prefs.SetInt(SaveSuffix.discordJoined, 1);
        if (Reward is { items.Count: > 0 } reward)
        {
            // Granted before it flies, as every flight expects: its counter falls back by the reward and counts up.
            PlayerData.Current.CollectRewards(ContextCategory.Discord, reward.items);
            uiRewardItem.Flow();
            PlayerData.Current.Save();
        }
        Prefs.Flush();
        InitializeVisuals();
    }
}
