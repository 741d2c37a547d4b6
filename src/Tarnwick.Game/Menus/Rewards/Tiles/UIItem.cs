/*
 * Shows one owned item and keeps its picture, texts and corner marks in step with it.
 * InitializeItem binds the item and normally calls UpdateVisuals, which picks the look by the
 * item's type; the smaller update methods refresh single parts later. Appear pops the tile in
 * place, while MoveAnimation sends a stripped copy across the canvas. The scaler's scale is shared
 * state: UpdateScale sets it and Appear takes it as the size to settle at.
 */
namespace Tarnwick.Game;

/// <summary>The tile of something owned: a piece of gear, a stack of blueprints or tokens. <see cref="ItemTileLayout"/> makes them.</summary>
public sealed class UIItem : UiBehaviour
{
    public const float UnequippedScale = 0.84615386f;

    const float MoveSeconds = 0.3f;
    const float PopScale = 1.4f;
    const float PopShare = 0.7f;

    public Item item = null!;

    /// <summary>It belongs to the fuse screen, which gets its presses.</summary>
    public bool isFuse;
    /// <summary>
    /// Mirrors the lock shade; ToggleLock sets both together.
    /// </summary>
    public bool isLocked;

    /// <summary>On a flying copy, its move.</summary>
    [NotCopied]
    public Tween? tw;

    public UiRect content = null!;
    public UiRect scaler = null!;
    public UiImage backgroundImage = null!;
    public UiImage itemImage = null!;
    public UiRect typeTransform = null!;
    public UiImage typeImage = null!;
    public UiImage glow = null!;
    public UiImage outerGlow = null!;
    public UiRect upgradableBadgeTransform = null!;
    public UiRect equipableNotifTransform = null!;
    public UiRect salvageNotifTransform = null!;
    public UiRect lockTransform = null!;
    public UiRect checkmark = null!;
    public UiText levelText = null!;
    public UiText amountText = null!;
    public CustomButton? button;

    Sequence? _appearSequence;

    /// <summary>
    /// Throws for any other item, so the methods that use it need gear to be bound.
    /// </summary>
    Gear BoundGear => (Gear)item;

    /// <summary>
    /// A null item hides the tile and stops there. With updateVisuals off, the background, the
    /// captions' text and the gear marks keep their old state until UpdateVisuals is called.
    /// </summary>
    public void InitializeItem(Item? itm, bool updateVisuals = true, bool buttonEnabled = true)
    {
        item = itm!;
        Owner.Active = itm is not null;
        if (itm is null)
        {
            Log.Info("NULL");
            return;
        }
        itemImage.Sprite = itm.GetSprite();
        // Blueprint art is drawn in greys for the item's own colour, as on the reward tiles.
        itemImage.Color = itm is ItemMaterial ? itm.GetColor() : Color.White;
        (levelText.Active, amountText.Active) = (itm is Gear, itm is not Gear);
        // A tile used again may still carry the marks of the gear it showed before, and the other
        // cases of UpdateVisuals do not clear them.
        if (itm is not Gear)
            HideGearMarks();
        button?.Owner.Active = buttonEnabled;
        if (updateVisuals)
            UpdateVisuals();
    }

    public void UpdateVisuals(bool fusing = false, bool popUp = false)
    {
        // Only gear answers a press in OnClick, so only gear moves under the finger.
        button?.hasScaleAnimation = item is Gear;
        switch (item)
        {
            case Token token:
                backgroundImage.Sprite = token.GetBackgroundSprite();
                ShowAmount(Captions.Times(token.amount));
                break;
            case ItemMaterial blueprints:
                UpdateScale(equipped: false);
                backgroundImage.Sprite = blueprints.GetBackgroundSprite();
                // Drawn whole, the stack shows its exact count; only a gain or a spend shortens it.
                ShowAmount(LanguageManager.Format("xAmount", blueprints.amount));
                // A spent stack disappears, and comes back when it is drawn with an amount above
                // zero.
                Owner.Active = blueprints.amount > 0;
                break;
            case Gear gear:
                // A tile about to pop keeps the scale it has. Otherwise equipped gear is drawn at
                // 1 and the rest at about 0.85, as is all gear while fusing.
                if (!popUp)
                    UpdateScale(gear.equipped && !fusing);
                UpdateGearBackground();
                (typeImage.Sprite, glow.Color) = (gear.GetHiddenSprite(), gear.GetColor().WithAlpha(0.7f));
                typeTransform.Active = glow.Active = gear.equipped;
                UpdateUpgradeBadge(fusing);
                UpdateEquipNotif(fusing || popUp);
                UpdateLevelText();
                break;
        }
    }

    public void UpdateScale(bool equipped) => scaler.Scaled(equipped ? 1 : UnequippedScale);

    public void UpdateUpgradeBadge(bool isFuse = false)
    {
        // For the fuse screen the badge is left as it is, not switched off.
        if (!isFuse)
            ToggleUpgradeBadge(item is Gear { equipped: true } gear && gear.CanLevelUp());
    }

    public void UpdateEquipNotif(bool isFuse = false)
    {
        if (isFuse || item is not Gear gear)
            return;
        // At most one of the two marks shows. Unequipped gear that is the best option gets the
        // equip mark; other unequipped gear gets the salvage mark from level 2 on; equipped gear
        // gets neither.
        var isBest = !gear.equipped && gear.IsBestGearOption();
        equipableNotifTransform.Active = isBest;
        salvageNotifTransform.Active = !gear.equipped && !isBest && gear.level > 1;
    }

    public void UpdateLevelText()
    {
        levelText.Text = LanguageManager.Format("ui_levelShort", BoundGear.level);
        levelText.Active = true;
    }

    public void UpdateGearBackground() => backgroundImage.Sprite = BoundGear.GetBackgroundSprite();

    public void UpdateMaterialAmount()
    {
        // Reads the bound item's own amount and, unlike UpdateAmount, can bring a hidden tile
        // back.
        ShowAmount(Captions.Times(item.GetAmount()));
        Owner.Active = item.GetAmount() > 0;
    }

    public void UpdateAmount(int amount)
    {
        // The amount comes from the caller and may differ from the item's. A tile that has reached
        // zero is hidden, and later calls here leave it so.
        if (!Owner.Active)
            return;
        ShowAmount(Captions.Times(amount));
        Owner.Active = amount > 0;
    }

    public void ToggleLock(bool on) => lockTransform.Active = isLocked = on;

    public void ToggleUpgradeBadge(bool on) => upgradableBadgeTransform.Active = on;

    public void ToggleEquipableNotif(bool on) => equipableNotifTransform.Active = salvageNotifTransform.Active = on;

    public void ToggleTypeIcon(bool on) => typeTransform.Active = on;

    public void ToggleCheckmark(bool on) => checkmark.Active = on;

    /// <summary>Undoes what the animations leave behind, for a tile that is used again.</summary>
    public void ResetValues()
    {
        // Appear makes the tile ignore its parent's alpha, and in this class only this method
        // takes that back. Without it a reused tile would stay at full strength while its screen
        // fades.
        outerGlow.Color = Color.White;
        outerGlow.Faded(0).Hidden();
        content.Active = scaler.Active = true;
        (Widget.Alpha, Widget.IgnoresParentAlpha) = (1, false);
    }

    public void OnClick()
    {
        // Tokens and blueprints ignore the press.
        if (item is not Gear gear)
            return;
        if (isFuse)
            FusePanel.instance.OnGearClicked(gear);
        else
            InventoryPanel.instance.OnGearClicked(gear);
    }

    /// <summary>A bare copy that flies to a point of the screen and is destroyed there, unless its <see cref="tw"/> is given another end.</summary>
    public UIItem MoveAnimation(Vec3 position, bool fade = false)
    {
        var copy = Owner.Clone().Require<UIItem>();
        copy.Widget.IgnoreLayout = true;
        // On the canvas it is drawn over the grid, and clear of the grid's mask.
        copy.Owner.Parent = Widget.Canvas;
        // Anchor, size, scale and position follow the change of parent, because they have to hold
        // under the canvas. The copy takes the tile's world scale as its own, since the grid's
        // scaling no longer reaches it.
        copy.Widget.Anchor = Anchor.Center;
        (copy.Widget.Size, copy.Owner.LocalScale) = (Widget.Size, Owner.WorldScale);
        (copy.Owner.Position, copy.Owner.Rotation) = (Owner.Position, Quat.Identity);
        copy.ToggleCheckmark(false);
        copy.ToggleLock(false);
        copy.ToggleTypeIcon(false);
        copy.ToggleUpgradeBadge(false);
        copy.ToggleEquipableNotif(false);
        // The button has an object of its own beside the content, so destroying it leaves the
        // picture and only stops the copy from taking presses.
        copy.button?.Owner.Destroy();
        copy.button = null;
        // Whoever replaces this ending has to destroy the copy as well, or it stays on the canvas.
        copy.tw = copy.Owner.MoveTo(position, MoveSeconds).OnComplete(copy.Owner.Destroy);
        // Lasts as long as the move, so the copy is gone from sight just as it arrives.
        if (fade)
            copy.Widget.FadeTo(0, MoveSeconds);
        return copy;
    }

    public Sequence Appear(float duration, bool setFirstSibling = false)
    {
        // The old run is completed, not just stopped, because the scale read below becomes the
        // size to settle at. Stopped halfway at 1.2, a tile resting at 1 would settle at 1.2 for
        // good.
        _appearSequence?.Kill(complete: true);
        return _appearSequence = new Sequence()
            .For(this)
            .AppendCallback(() =>
            {
                if (setFirstSibling)
                    Owner.SiblingIndex = 0;
                // It pops at full strength, even while the screen around it still fades in.
                Widget.IgnoresParentAlpha = true;
                (outerGlow.Color, outerGlow.Alpha) = (Color.White, 1);
                outerGlow.Active = scaler.Active = true;
            })
            .Append(Tween.Value(PopScale, scaler.LocalScale.x, PopShare * duration, size => scaler.Scaled(size)))
            .Append(outerGlow.FadeTo(0, (1 - PopShare) * duration));
    }

    // Here and not in the layout, because copies come without handlers.
    protected override void OnCreate() => button?.onClick ??= OnClick;

    protected override void OnEnable() => LanguageManager.OnLanguageChange += OnLanguageChange;

    /// <summary>
    /// The event is static: without this it would go on redrawing tiles that are disabled, and keep
    /// destroyed ones in memory.
    /// </summary>
    protected override void OnDisable() => LanguageManager.OnLanguageChange -= OnLanguageChange;

    void OnLanguageChange() => UpdateVisuals();

    /// <summary>
    /// Lock and checkmark are left alone, since they are not tied to gear.
    /// </summary>
    void HideGearMarks()
    {
        ToggleEquipableNotif(false);
        upgradableBadgeTransform.Active = typeTransform.Active = glow.Active = false;
    }

    void ShowAmount(string text)
    {
        amountText.Text = text;
        amountText.Active = true;
    }
}
