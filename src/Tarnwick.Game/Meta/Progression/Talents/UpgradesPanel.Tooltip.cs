namespace Tarnwick.Game;

// The bubble that explains a talent and sells it.
public sealed partial class UpgradesPanel
{
    const float BuyableHeight = 340;
    const float PlainHeight = 190;
    const float MinorRise = 175;
    const float MajorRise = 225;
    const float MinorDrop = -514;
    const float MajorDrop = -564;

    /// <summary>How much less a bubble with no button drops below its talent.</summary>
    const float PlainDropLift = 150;
    const float OpensDownwardAbove = 1 / 1.8f;
    const int RightmostSlot = 4;
    const float RightmostShift = -100;
    const float OpenSeconds = 0.3f;
    const float CloseSeconds = 0.2f;

    public bool tooltipOpen;

    /// <summary>Stands on its bottom edge.</summary>
    public UiRect tooltipRt = null!;
    public UiRect tooltipContentRt = null!;
    public UiRect ttTopArrow = null!;
    public UiRect ttBottomArrow = null!;
    public CustomButton tooltipButton = null!;
    public UiText titleText = null!;
    public UiText descText = null!;
    public UiText priceText = null!;

    /// <summary>Its scale turns the bubble's offsets into world units.</summary>
    UiRect mainCanvas => Widget.Canvas ?? Widget;

    /// <summary>The talent that the buy button acts on; -1 until a bubble has opened.</summary>
    public int upgradeGroup = -1;
    public int upgradeTalent = -1;

    /// <summary>Remembered until the bubble has gone, so that the press that closes it does not open it again.</summary>
    public int lastPressedGroup = -1;
    public int lastPressedTalent = -1;
    Sequence? tooltipSequence;

    public void OnTalentPressed(int groupId, int talentId)
    {
        if ((lastPressedGroup, lastPressedTalent) == (groupId, talentId))
        {
            ForgetLastPressed();
            return;
        }
        OpenTooltip(groupId, talentId);
    }

    public void CloseTooltip(bool ignoreTutorial = false)
    {
        if (!ignoreTutorial && SaveLoadManager.instance.tutorialData.showPermanentUpgradeTutorial)
            return;
        tooltipOpen = false;
        PopTooltip(0, CloseSeconds, Ease.InBack)
            .OnComplete(() =>
            {
                ForgetLastPressed();
                tooltipRt.Active = false;
            });
    }

    // Any press closes it, the buy button's too: the purchase comes with the release. The wheel stands in for a drag.
    void CloseOnPress()
    {
        if (tooltipOpen && (Pointer.Pressed || Pointer.Wheel != 0))
            CloseTooltip();
    }

    void OpenTooltip(int groupId, int slot)
    {
        var row = talentGroups[groupId];
        var talent = row.tgd.talents[slot];
        var isBuyable = row.tgd.IsTalentAvailable(slot) && !talent.purchased;
        titleText.Text = TalentLooks.Name(talent.type);
        descText.Text = TalentLooks.Description(talent);
        priceText.Text = Captions.Times(talent.price);
        tooltipButton.Owner.Active = isBuyable;
        tooltipRt.Height = isBuyable ? BuyableHeight : PlainHeight;
        StopScroll();
        PlaceTooltip(row.talentRts[slot].Position, slot, isBuyable);

        (lastPressedGroup, lastPressedTalent) = (upgradeGroup, upgradeTalent) = (groupId, slot);
        tooltipOpen = tooltipRt.Active = true;
        tooltipRt.Faded(0).Scaled(0);
        PopTooltip(1, OpenSeconds, Ease.OutBack);
    }

    void PlaceTooltip(Vec3 talent, int slot, bool isBuyable)
    {
        var isAbove = talent.y <= Screen.Height * OpensDownwardAbove;
        var isMajor = slot == TalentGroupData.MajorSlot;
        var offset = isAbove
            ? (isMajor ? MajorRise : MinorRise)
            : (isMajor ? MajorDrop : MinorDrop) + (isBuyable ? 0 : PlainDropLift);
        (ttBottomArrow.Active, ttTopArrow.Active) = (isAbove, !isAbove);
        tooltipRt.Position = talent + new Vec3(0, offset * mainCanvas.LocalScale.x, 0);
        tooltipContentRt.AnchoredX = slot == RightmostSlot ? RightmostShift : 0;
    }

    void ForgetLastPressed() => (lastPressedGroup, lastPressedTalent) = (-1, -1);

    Sequence PopTooltip(float end, float seconds, Ease ease)
    {
        tooltipSequence?.Kill();
        // The bubble fades as it grows, on the one ease.
        return tooltipSequence = new Sequence()
            .Join(tooltipRt.FadeTo(end, seconds).Eased(ease))
            .Join(tooltipRt.ScaleTo(end, seconds).Eased(ease));
    }
}
