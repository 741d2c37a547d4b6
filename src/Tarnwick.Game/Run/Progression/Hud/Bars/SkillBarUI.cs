/*
 * Shows a skill once SetValues hands it over, then reads its cooldown from the entity on each
 * update.
 */
namespace Tarnwick.Game;

/// <summary>One skill in the HUD; a spell's rim fills as its cooldown passes.</summary>
public sealed class SkillBarUI : UiBehaviour
{
    public UiImage icon = null!;
    public UiImage cooldown = null!;
    public UiImage gotSkill = null!;

    GameEntity? entity;

    public void SetValues(Sprite iconSprite, GameEntity entity)
    {
        this.entity = entity;
        icon.Sprite = iconSprite;
        // A passive skill has no rim, and OnUpdate skips it.
        cooldown.Active = entity.isActive;
        (gotSkill.Color, gotSkill.Active) = (entity.TileColor(), true);
    }

    protected override void OnUpdate()
    {
        if (
            GameController.instance.restarting
            || entity is not { isActive: true, hasCooldown: true, hasLastActiveTime: true }
        )
            return;

        var (now, every) = (Contexts.sharedInstance.gameState.time.value, entity.cooldown.value);
        // A cooldown of 4, last used at 10, gives 1 - 3 / 4 = 0.25 at time 11. A cooldown of zero
        // counts as full, which avoids the division.
        cooldown.FillAmount = every > 0 ? 1 - (entity.lastActiveTime.value + every - now) / every : 1;
    }
}
