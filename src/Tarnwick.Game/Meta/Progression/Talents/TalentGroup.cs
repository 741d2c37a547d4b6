namespace Tarnwick.Game;

/// <summary>One row of the talent tree: the seven talents of an account level, and perhaps a major one on top.</summary>
public sealed class TalentGroup : UiBehaviour
{
    /// <summary>The account level that opens the first row.</summary>
    public const int FirstLevel = 2;

    public const float PlainHeight = 990;
    public const float HeightWithMajor = 1380;

    const int MajorSlot = TalentGroupData.MajorSlot;
    const float UnavailableAlpha = 0.5f;

    public int id;
    public TalentGroupData tgd = null!;
    public TalentGroup? nextGroup;
    public UiText levelText = null!;

    /// <summary>By slot, each talent with its button.</summary>
    public readonly UiRect[] talentCgs = new UiRect[TalentGroupData.SlotCount];

    /// <summary>By slot, the place of each talent: it stays put under a press.</summary>
    public readonly UiRect[] talentRts = new UiRect[TalentGroupData.SlotCount];
    public readonly UiImage[] bgImages = new UiImage[TalentGroupData.SlotCount];
    public readonly UiImage[] iconImages = new UiImage[TalentGroupData.SlotCount];

    /// <summary>The paths between talents, each with the slot that it leads on from.</summary>
    public readonly List<(int From, UiImage Line)> paths = [];

    int TalentCount => tgd.HasMajorNode() ? TalentGroupData.SlotCount : MajorSlot;

    /// <param name="bigTalentSprite">The major node's icon until its own is loaded.</param>
    /// <returns>The height of the row.</returns>
    public float InitializeTalents(int groupId, Sprite? bigTalentSprite)
    {
        iconImages[MajorSlot].Sprite = bigTalentSprite;
        (id, tgd) = (groupId, PlayerData.Current.talentGroupData[groupId]);
        for (var slot = 0; slot < MajorSlot; slot++)
            iconImages[slot].Sprite = TalentLooks.Icon(tgd.talents[slot].type);
        talentRts[MajorSlot].Active = tgd.HasMajorNode();
        if (tgd.HasMajorNode())
            iconImages[MajorSlot].Sprite = TalentLooks.MajorIcon(tgd.talents[MajorSlot].type);
        levelText.Text = $"{id + FirstLevel}";
        UpdateTalents();
        return Widget.Height = tgd.HasMajorNode() ? HeightWithMajor : PlainHeight;
    }

    public void UpdateTalents()
    {
        for (var slot = 0; slot < TalentCount; slot++)
        {
            bgImages[slot].Sprite = TalentLooks.Background(slot == MajorSlot, tgd.IsTalentPurchased(slot));
            talentCgs[slot].Alpha = tgd.IsTalentAvailable(slot) ? 1 : UnavailableAlpha;
        }
        foreach (var (from, line) in paths)
            line.Color = TalentLooks.PathColor(tgd.IsTalentPurchased(from));
    }

    public void OnTalentPressed(int talentId) => UpgradesPanel.instance.OnTalentPressed(id, talentId);
}
