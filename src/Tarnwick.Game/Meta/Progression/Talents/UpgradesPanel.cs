namespace Tarnwick.Game;

/// <summary>The talent tree: a row for each account level, climbing from the bottom of the panel.</summary>
public sealed partial class UpgradesPanel : CustomPanel
{
    const float BandOverlap = 30;
    const float BumpScale = 1.2f;
    const float BumpSeconds = 0.2f;

    public static UpgradesPanel instance = null!;

    public readonly List<TalentGroup> talentGroups = [];
    public UiRect talentGroupParent = null!;

    /// <summary>The warm band behind every row that the player's level has reached.</summary>
    public UiRect orangeBgTransform = null!;

    /// <summary>The band's pattern, and the night's behind the rows not yet reached; they drift as one.</summary>
    public UiPattern pattern = null!;
    public UiPattern lockedPattern = null!;

    static PlayerData Player => PlayerData.Current;

    /// <param name="headroom">Left free above the last row.</param>
    public void BuildTree(float headroom)
    {
        var y = 0f;
        foreach (var data in Player.talentGroupData)
        {
            var row = TalentGroupLayout.Create(data, isLast: data == Player.talentGroupData[^1]);
            talentGroupParent.With(row.At(Anchor.Bottom, 0, y));
            // Each row lies under the one below it.
            row.Owner.SiblingIndex = 0;
            y += row.InitializeTalents(talentGroups.Count, bigTalentSprite: null);
            talentGroups.LastOrDefault()?.nextGroup = row;
            talentGroups.Add(row);
        }
        scrollUiRect.Height = talentGroupParent.AnchoredY + y + headroom;
    }

    public override void Activate(bool init)
    {
        PlayerData.OnLevelUp -= OnLevelUp;
        PlayerData.OnLevelUp += OnLevelUp;
        base.Activate(init);

        var frontier = Frontier();
        frontier.UpdateTalents();
        defaultPos = -MathF.Min(frontier.Widget.AnchoredY, scrollUiRect.Height - rectTransform.Height);
        NavMenuController.instance?.UpdateUpgradeLockText();
        RepositionScroll();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        PlayerData.OnLevelUp -= OnLevelUp;
    }

    // Several levels can come at once, and only the row that the player has worked up to can open.
    public void OnLevelUp(int lvl) => Frontier().UpdateTalents();

    public void OnUpgradePressed()
    {
        if (upgradeGroup < 0)
            return;
        var (row, slot) = (talentGroups[upgradeGroup], upgradeTalent);
        // A second click on the fading button must not offer gold for what was just bought.
        if (row.tgd.IsTalentPurchased(slot))
            return;

        if (!row.tgd.PurchaseTalent(slot))
        {
            StorePanel.instance.miniShop.OpenGold();
            return;
        }
        Celebrate(row.talentRts[slot]);
        row.UpdateTalents();
        row.nextGroup?.UpdateTalents();
        Player.Save();
        CloseTooltip(ignoreTutorial: true);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        CloseOnPress();
        if (isActive)
            pattern.Offset = lockedPattern.Offset = Theme.ScreenPatternOffset;
    }

    protected override void OnLateUpdate()
    {
        if (!isActive)
            return;
        var reached = Row(Player.level - TalentGroup.FirstLevel).Widget;
        var top = scrollUiRect.AnchoredY + talentGroupParent.AnchoredY + reached.AnchoredY + reached.Height;
        orangeBgTransform.Height = top + BandOverlap;
        orangeBgTransform.Active = orangeBgTransform.Height > 0;
    }

    static void Celebrate(UiRect talent)
    {
        UISoundManager.PlaySound(Sound.Load("gear/talent"));
        new Sequence()
            .Append(talent.ScaleTo(BumpScale, BumpSeconds).Eased(Ease.OutBack))
            .Append(talent.ScaleTo(1, BumpSeconds).Eased(Ease.Linear))
            .OnComplete(() => HapticManager.PlayHapticPreset(HapticPreset.HeavyImpact));
    }

    TalentGroup Frontier() => Row(Player.GetPermanentUpgradesLevel() - 1);

    TalentGroup Row(int index) => talentGroups[Math.Clamp(index, 0, talentGroups.Count - 1)];
}
