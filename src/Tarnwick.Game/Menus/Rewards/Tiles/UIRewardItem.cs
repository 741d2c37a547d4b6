namespace Tarnwick.Game;

/// <summary>The tile of one reward of any kind, with a tooltip that names it. <see cref="RewardTileLayout"/> makes them.</summary>
public class UIRewardItem : UiBehaviour
{
    const float SilhouetteSeconds = 0.35f;
    const float PopShare = 0.7f;

    /// <summary>All that is seen of the tile; the appear animations show and scale it.</summary>
    public UiRect scaler = null!;
    public UiImage bgImage = null!;
    public UiImage iconImage = null!;
    public UiImage glowImage = null!;
    public UiText? amountText;
    public UiRect checkGo = null!;
    public UiDiorama shineParticle = null!;
    public UiDiorama sparkParticle = null!;

    /// <summary>A card around the tile, for its screen to switch between the two sprites.</summary>
    public UiImage? cardBgImage;
    public Sprite? cardBgDefault;
    public Sprite? cardBgYellow;

    public CustomButton? button;
    public CustomTooltip? tooltip;
    public UiText tooltipTitle = null!;
    public UiText tooltipDesc = null!;
    public UiRect tooltipPivot = null!;

    protected Item item = null!;
    Sequence? _appearSequence;
    Routine? _gearAnimation;

    bool gearAnimationRunning => _gearAnimation is { IsRunning: true };

    public Item GetItem() => item;

    public virtual void Initialize(Item item)
    {
        this.item = item;
        bgImage.Sprite = BackgroundOf(item) ?? bgImage.Sprite;
        iconImage.Sprite = item is ItemMaterial { questionMark: true } ? null : item.GetSprite();
        iconImage.Color = item switch
        {
            Gear gear => gear.GetSpriteColor(),
            ItemMaterial => item.GetColor(),
            _ => Color.White,
        };
        // A secret that takes over from another cycles on from where that one was.
        if (item is Gear { questionMark: true, hideType: HideType.HIDESLOT } secret)
        {
            if (!gearAnimationRunning)
                _gearAnimation = StartRoutine(GearSpriteAnimation);
            iconImage.Sprite = GearArt.SlotShape(secret.slot);
        }
        else
            _gearAnimation?.Stop();
        ShowAmount();
        if (tooltip is null)
            return;
        (tooltipTitle.Text, tooltipDesc.Text) = (item.GetName() ?? "", item.GetDescription());
        tooltip.contentRt.RebuildLayout();
    }

    /// <summary>Only the show: the item has to have been granted already.</summary>
    public void Flow() => item.Flow(bgImage);

    public void Check(bool on) => checkGo.Active = on;

    /// <summary>Comes out of a white flash.</summary>
    public Sequence Appear(float duration, bool setFirstSibling = false) =>
        StartAppearing(setFirstSibling)
            .Append(glowImage.FadeTo(0, duration).Eased(Ease.Linear).OnComplete(() => glowImage.Active = false));

    /// <summary>Lands from a larger scale, then loses its flash.</summary>
    public Sequence AppearGlow(float duration, float scale) =>
        StartAppearing(setFirstSibling: false)
            .Append(Tween.Value(scale, scaler.LocalScale.x, PopShare * duration, size => scaler.Scaled(size)))
            .Append(glowImage.FadeTo(0, (1 - PopShare) * duration));

    public void PlayParticles()
    {
        // Most tiles never sparkle, so the emitters are built on first use.
        shineParticle.Template = Template.Load("ui/reward-shine");
        sparkParticle.Template = Template.Load("ui/reward-sparks");
        shineParticle.Play();
        sparkParticle.Play();
    }

    public void OnPressed()
    {
        if (tooltip?.GetIsOpen() == true)
            CloseTooltip();
        else
            OpenTooltip();
    }

    public void OnPressedOut() => CloseTooltip();

    public void OpenTooltip()
    {
        tooltip?.rt.Position = tooltipPivot.Position;
        tooltip?.Open();
    }

    public void CloseTooltip() => tooltip?.Close();

    // Here and not in the layout, because the pool's copies come without handlers.
    protected override void OnCreate()
    {
        button?.onClick ??= OnPressed;
        button?.onClickOut ??= OnPressedOut;
    }

    static Sprite? BackgroundOf(Item item) =>
        item is ItemMaterial { questionMark: true }
            ? Sprite.Load("ItemBgSprites/materialHiddenBg")
            : item.GetBackgroundSprite();

    void ShowAmount()
    {
        amountText?.Text = Captions.Times(item.GetAmount());
        amountText?.Active = item is Currency || (item is ItemMaterial or ItemKey or Token && item.GetAmount() > 0);
    }

    Sequence StartAppearing(bool setFirstSibling)
    {
        _appearSequence?.Kill();
        return _appearSequence = new Sequence()
            .For(this)
            .AppendCallback(() =>
            {
                if (setFirstSibling)
                    Owner.SiblingIndex = 0;
                (glowImage.Color, glowImage.Alpha) = (Color.White, 1);
                glowImage.Active = scaler.Active = true;
            });
    }

    async Task GearSpriteAnimation(CancellationToken token)
    {
        for (var shown = 0; ; shown++)
        {
            iconImage.Sprite = GearArt.SlotShape((ItemSlot)(shown % PlayerData.SlotCount));
            await Wait.Seconds(SilhouetteSeconds, token);
        }
    }
}
