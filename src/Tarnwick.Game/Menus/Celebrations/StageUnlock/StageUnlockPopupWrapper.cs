/*
 * Fills one stage announcement and plays it as a chain of awaited steps. The locked picture fades
 * in, rattles from 0.5 to 1.4 s, is unlocked and named, and at about 2.4 s moves up while the
 * spell strip enters; the closing prompt comes last. Reveal and MakeRoom only start tweens, so the
 * waits in AppearAsync set the pace.
 */
namespace Tarnwick.Game;

/// <summary>The island breaks out of its chains, is named, and rises to make room for its spells.</summary>
public sealed class StageUnlockPopupWrapper : SequencedPopupWrapper<StageUnlockPopupData>
{
    const float LockedSeconds = 0.5f;
    const float RattleSeconds = 0.9f;
    const float RevealSeconds = 1;
    const float HeaderSeconds = 0.4f;
    const float MoveSeconds = 0.45f;
    const float RevealedScale = 1.15f;
    const float RaisedY = 290;

    public LockedPicture chapterVisual = null!;
    public UiRect chapterHeader = null!;
    public UiText chapterLabel = null!;
    public ItemsPanelHandler skillItemsPanelHandler = null!;

    public override void Init(StageUnlockPopupData data)
    {
        skillItemsPanelHandler.Init(data.SkillItemDatas);
        chapterVisual.image.Sprite = data.ChapterImage;
        // CurrentStage counts from 1 but StageTitle is given one less: stage 3 shows the number 3
        // and asks for title 2.
        chapterLabel.Text = LanguageManager.Format(
            "ui_stageNoAndName",
            data.CurrentStage,
            Captions.StageTitle(data.CurrentStage - 1)
        );
    }

    public override async Task AppearAsync(CancellationToken token)
    {
        // Both fades are left running unawaited; at 0.25 s they are over before the 0.5 s wait
        // ends.
        _ = background.FadeTo(1, BackgroundSeconds);
        _ = chapterVisual.Widget.Faded(0).FadeTo(1, BackgroundSeconds);
        await Wait.Seconds(LockedSeconds, token);
        PlayLockImageGlowEffect(RattleSeconds);
        await chapterVisual.Rattle(RattleSeconds).Finished(token);
        Reveal();
        await Wait.Seconds(RevealSeconds, token);
        MakeRoom();
        // With no spells this returns at once, and the prompt fades in while the picture is still
        // moving.
        await skillItemsPanelHandler.AppearAsync(token);
        await InviteToClose(token);
    }

    void Reveal()
    {
        chapterVisual.Unlock(RevealSeconds);
        PlayChapterImageHitEffect(RevealSeconds);
        PlayHitParticles();
        chapterVisual.image.ScaleTo(RevealedScale, HeaderSeconds).Eased(Ease.OutBack);
        chapterHeader.FadeTo(1, HeaderSeconds);
    }

    public void PlayChapterImageHitEffect(float duration) => chapterVisual.PlayHitEffect(duration, glows: true);

    public void PlayLockImageGlowEffect(float duration) => chapterVisual.PlayLockGlow(duration);

    public void PlayHitParticles() => chapterVisual.PlayHitParticles();

    void MakeRoom()
    {
        chapterVisual.Widget.SlideYTo(RaisedY, MoveSeconds).Eased(Ease.InOutSine);
        chapterVisual.image.ScaleTo(1, MoveSeconds).Eased(Ease.InOutSine);
    }
}
