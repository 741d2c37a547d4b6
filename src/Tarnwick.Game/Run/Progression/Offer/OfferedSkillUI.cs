/*
 * Fills and animates one card, for a skill or for gold. SetSkillInfo stores the entity and derives
 * the look, texts, stars, evolve hints and holo from it; the selection, tooltip and star methods
 * then work on that stored state, so it has to run before them. Choosing a card changes the
 * entity's level or evolved flag and then tells OfferedSkills, which plays the rest. Cards are
 * reused, so filling one must also undo what the last skill left.
 */
namespace Tarnwick.Game;

/// <summary>A card that shows a skill as it will be once taken. The lucky chest shows its prizes on these too.</summary>
public sealed class OfferedSkillUI : UiBehaviour
{
    const float EnterFromY = -70;
    const float StarPulseAlpha = 0.35f;
    const float StarFlashScale = 3.5f;

    public CustomButton button = null!;
    public UiImage icon = null!;
    public UiImage cardBg = null!;
    public UiImage cardIcon = null!;
    public UiImage skillIconBg = null!;
    public UiImage fader = null!;
    public HoloImage holoBg = null!;
    public UiImage firstEvolveSkillInfo = null!;
    public UiImage secondEvolveSkillInfo = null!;
    public UiText skillName = null!;
    public UiText skillDesc = null!;
    public UiText goldText = null!;
    public UiRect evolveHintHolder = null!;
    public UiRect goldHolder = null!;
    public UiRect evolveSkillInfo = null!;
    public EvolveHint[] evolveHints = [];
    public UiImage[] stars = [];
    public UiRect content = null!;
    public UiRect contentGroup = null!;

    /// <summary>Everything that describes a skill.</summary>
    public UiRect layoutRect = null!;
    public UiImage glowingStar = null!;
    public UIRewardItem goldReward = null!;
    public UiRect newBadge = null!;
    public UiRect infoButton = null!;

    Sequence? openingSequence;
    Sequence? starSequence;
    Tween? starFadeTween;
    /// <summary>
    /// Set by SetStars and read by PlayStarAnimation, so a card that has shown no skill has no star
    /// to flash.
    /// </summary>
    UiImage activeStar = null!;
    List<GameEntity> linkedEntities = [];

    public GameEntity gameEntity { get; private set; } = null!;

    static GameContext Game => Contexts.sharedInstance.game;

    /// <param name="targetLevel">Counted from 0.</param>
    /// <param name="bonus">The level has been won already, so there is nothing to advise on.</param>
    public void SetSkillInfo(GameEntity entity, int targetLevel, bool bonus)
    {
        // Stored first, since the last three calls below read the field and not the parameter.
        gameEntity = entity;
        var data = entity.Definition();
        Owner.Active = true;
        ToggleItems(true, bonus);
        Wear(CardLook.Of(entity));

        (icon.Sprite, skillIconBg.Color) = (data.icon, entity.TileColor());
        (skillName.Text, skillDesc.Text) = (data.GetName(), data.GetDesc(targetLevel));
        newBadge.Active = !PlayerData.Current.GetIsUsedSkill(entity.name.value);
        // An evolved spell has no levels to climb, so it gets a single star.
        if (entity.isEvolveSkill)
            SetStars(0, 1);
        else
            SetStars(targetLevel, data.maxLevel);

        SetLinkedEntities(bonus);
        SetEvolveSkillInfo();
        SetHolo();
    }

    public void SetGold(Currency gold)
    {
        ToggleItems(false, false);
        cardBg.Sprite = Frames.Parchment;
        goldReward.Initialize(gold);
        goldText.Text = $"+{CalcUtils.FormatNumber(gold.amount)} {LanguageManager.GetString("ui_store_gold")}";
    }

    /// <summary>
    /// Takes the skill one step further. An owned one goes up a level, say from 2 to 3; a spell
    /// without a level that is ready to evolve is marked as evolved; anything else is new and
    /// starts at level 0. The level test comes first, so an owned skill is never evolved here.
    /// </summary>
    public void SkillSelect()
    {
        if (gameEntity.hasLevel)
            gameEntity.ReplaceLevel(gameEntity.level.value + 1);
        else if (gameEntity.isEvolveReady)
            gameEntity.isEvolved = true;
        else
            gameEntity.AddLevel(0);

        Outside.Current.RecordUse(gameEntity.name.value);
        OfferedSkills.instance.OnSkillTaken(this);
        RunArt.Play(gameEntity.isEvolveSkill ? "evolve" : "pick");
        HapticManager.PlayHapticPreset(HapticPreset.Selection);
    }

    /// <summary>
    /// Needs at least one linked partner, since it takes the first in the list, the same one the
    /// first hint shows. The two ids together decide which evolution is looked up.
    /// </summary>
    public void OpenTooltip()
    {
        var partner = linkedEntities[0];
        var evolution = InGameUIManager.instance.GetEvolveSkill(gameEntity.id.value, partner.id.value)!;
        OfferedSkills.instance.OpenEvolveTooltip(
            infoButton,
            gameEntity.Definition().icon,
            partner.Definition().icon,
            evolution.Definition().icon
        );
    }

    /// <summary>
    /// The card is made transparent and moved down before the sequence starts, so it stays unseen
    /// while it waits out its delay. With a delay of 0.15 it is in place at 0.45 and reports to
    /// OfferedSkills.
    /// </summary>
    public void PlayOpeningAnimation(float delay)
    {
        (contentGroup.Alpha, content.AnchoredY) = (0, EnterFromY);
        this.Renew(ref openingSequence)
            .AppendInterval(delay)
            .Append(content.SlideYTo(0, 0.3f))
            .Join(contentGroup.FadeTo(1, 0.3f))
            .OnComplete(() => button.Enabled = true)
            .OnComplete(OfferedSkills.instance.CardAnimationFinished);
    }

    public void RewindOpeningAnimation() => openingSequence?.Rewind();

    public void PlayStarAnimation()
    {
        // The pulse would go on changing the star's alpha, so it has to stop before the star is
        // set to full.
        starFadeTween?.Kill();
        activeStar.Alpha = 1;
        // The flash starts on top of the active star at 3.5 times the size. It reaches normal size
        // after 0.2 but fades for 0.4, so it lingers briefly.
        glowingStar.Faded(1).Scaled(StarFlashScale).Position = activeStar.Position;
        glowingStar.Active = true;
        this.Renew(ref starSequence).Join(glowingStar.ScaleTo(1, 0.2f)).Join(glowingStar.FadeTo(0, 0.4f));
    }

    public void RewindStarAnimation() => starSequence?.Rewind();

    void ToggleItems(bool showsSkill, bool bonus)
    {
        (layoutRect.Active, goldHolder.Active) = (showsSkill, !showsSkill);
        cardIcon.Active = !bonus;
        glowingStar.Active = false;
    }

    void Wear(CardLook look)
    {
        (cardBg.Sprite, cardIcon.Sprite) = (look.Card, look.KindIcon);
        (skillName.Style, skillDesc.Style) = (look.Name, look.Description);
    }

    void SetStars(int targetLevel, int maxLevel)
    {
        starFadeTween?.Kill();
        stars.ShowLevel(targetLevel, maxLevel, Icons.Star, RunArt.Picture("star-socket"));
        // Levels count from 0, so level 2 pulses the third star. The index is capped at the last
        // star: with five stars, level 5 still gives index 4.
        activeStar = stars[Math.Min(targetLevel, stars.Length - 1)];
        starFadeTween = activeStar.FadeTo(StarPulseAlpha, 0.5f).Looped(Tween.Forever, LoopMode.Yoyo).Unscaled();
    }

    void SetLinkedEntities(bool bonus)
    {
        // No ids for a bonus card means no partners, which also hides the hint holder below.
        var ids = bonus ? [] : InGameUIManager.instance.GetLinkedIds(gameEntity.id.value);
        linkedEntities = [.. ids.Select(id => Game.GetEntityWithId(id)!).Where(partner => !partner.isEvolved)];
        evolveHintHolder.Active = linkedEntities.Count > 0;

        // Zip stops at the shorter list, so hints without a partner would keep their old icon if
        // they were not hidden first, and partners beyond the number of hints are not shown.
        foreach (var hint in evolveHints)
            hint.Owner.Active = false;
        foreach (var (hint, partner) in evolveHints.Zip(linkedEntities))
            hint.Initialize(partner.hasLevel, partner.Definition().icon);
    }

    void SetEvolveSkillInfo()
    {
        evolveSkillInfo.Active = gameEntity.isEvolveSkill;
        if (!gameEntity.isEvolveSkill)
            return;

        // Parents are looked up only past the check above, because an ordinary skill has no pair
        // to show.
        var (first, second) = Game.ParentsOf(gameEntity);
        (firstEvolveSkillInfo.Sprite, secondEvolveSkillInfo.Sprite) = (
            first.Definition().icon,
            second.Definition().icon
        );
    }

    void SetHolo()
    {
        holoBg.Active = gameEntity.isEvolveSkill;
        if (gameEntity.isEvolveSkill)
            holoBg.Restart();
    }
}
