namespace Tarnwick.Game;

// The timeline from the tap to the buttons.
public sealed partial class ChestPopup
{
    const float OpeningSpeed = 1.75f;

    public UIRewardItem rewardItem = null!;
    public UiText rewardItemName = null!;
    public Vec2 animStartPosition;
    public Vec2 animEndPosition;
    public Sound? revealSound;

    Sequence? chestSequence;

    void PlaySequences()
    {
        // Behind the rest, so that the grid can scroll and the buttons be pressed.
        actionButton.Owner.SiblingIndex = 0;
        HapticManager.PlayHapticPreset(HapticPreset.LightImpact);
        chestSequence = new Sequence()
            .WithTimeScale(OpeningSpeed)
            .For(this)
            .Append(chestPanelHandler.PlayOpenAnimation())
            .AppendCallback(chestPanelHandler.CloseTapToText);
        if (_items.Count == 1)
            chestSequence.Append(OneItemSequence()).Append(endPanelHandler.PlayButtonSequence());
        else
            chestSequence.Append(endPanelHandler.PlaySequence());
        chestSequence.OnComplete(() =>
        {
            _isSequenceEnded = _isInputEnabled = true;
            LetKeysAnswer(true);
        });
    }

    /// <summary>
    /// Enter goes on as the tap does: it opens, skips and at last closes. Escape closes only once the rewards are
    /// shown; sooner, that tap opens or skips, which is no way out. Whichever of the two catchers lies in the middle
    /// takes the key.
    /// </summary>
    void LetKeysAnswer(bool escapeCloses) =>
        actionButton.Widget.Shortcut = endPanelHandler.scrollRect.Widget.Shortcut = escapeCloses
            ? Keys.Enter | Keys.Escape
            : Keys.Enter;

    Sequence OneItemSequence()
    {
        var tile = rewardItem.Widget;
        return new Sequence()
            .InsertCallback(0, ShowOneItem)
            .Insert(0, rewardItem.glowImage.FadeTo(0, 0.75f).Eased(Ease.Linear))
            .Insert(0, tile.SlideTo(animEndPosition, 0.5f).Eased(Ease.InOutSine))
            .Insert(0.4f, tile.ScaleTo(1.5f, 0.2f).Eased(Ease.InQuad))
            .Insert(0.7f, tile.ScaleTo(1, 0.1f).Eased(Ease.OutExpo))
            .InsertCallback(0.8f, () => HapticManager.PlayHapticPreset(HapticPreset.MediumImpact))
            .InsertCallback(0.85f, NameOneItem)
            .Insert(0.85f, rewardItemName.ScaleTo(1, 0.2f).Eased(Ease.OutSine));
    }

    void ShowOneItem()
    {
        rewardItemName.Scaled(1);
        rewardItem.Owner.Active = rewardItem.glowImage.Active = true;
        rewardItem.glowImage.Color = Color.White;
        rewardItem.Initialize(_items[0]);
        rewardItem.Widget.Scaled(1).AnchoredPosition = animStartPosition;
    }

    void NameOneItem()
    {
        rewardItem.PlayParticles();
        rewardItemName.Scaled(1.2f).Active = true;
        UISoundManager.PlaySound(revealSound);
    }
}
