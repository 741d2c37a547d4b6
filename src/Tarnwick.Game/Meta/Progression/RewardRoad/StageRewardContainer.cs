/*
 * Turns a reward's number into the look of one boss box, or makes the box transparent when no such
 * boss exists. UpdateVisuals clears the tick each time, so ActivateCheck has to come after it.
 */
namespace Tarnwick.Game;

/// <summary>One boss on the reward road.</summary>
public sealed class StageRewardContainer : UiBehaviour
{
    public UiImage bgImage = null!;
    public UiText text = null!;
    public UiRect bossIcon = null!;
    public UiImage finalBossIcon = null!;
    public UiRect check = null!;

    public void UpdateVisuals(StageUIManager manager, int rewardId)
    {
        var (chapter, boss) = Math.DivRem(rewardId, PlayerData.BossesPerStage);
        // DivRem rounds towards zero, so -1 can give chapter 0; the sign needs its own test.
        var exists = rewardId >= 0 && chapter < SaveLoadManager.instance.ChapterCount;
        (Widget.Alpha, check.Active) = (exists ? 1 : 0, false);
        if (!exists)
            return;

        var look = manager.settings[chapter];
        bgImage.Sprite = look.containerSprite;
        text.Text = LanguageManager.Format("ui_bossx", boss + 1);
        finalBossIcon.Sprite = look.stageObject.bossObj.Require<SpriteView>().Sprite;
        finalBossIcon.Active = boss == PlayerData.BossesPerStage - 1;
        bossIcon.Active = !finalBossIcon.Active;
    }

    public void ActivateCheck() => check.Active = true;
}
