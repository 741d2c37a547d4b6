/*
 * For each chapter, photographs a ring of its enemies and then its third boss, on the chapter's
 * own stage. Every enemy is asked for with a damage multiplier of 0. The run is aborted before the
 * menu loads, and the next stage enters a new one.
 */
namespace Tarnwick.Playtest;

/// <summary>Each stage's roster on its own ground: the crowd with its elites, then the final boss.</summary>
public sealed class CampaignScreens : ScreenTour
{
    const float GoldenAngle = 137.5f;

    protected override void Walk()
    {
        GameDriver.SkipFirstRun();
        foreach (var (stage, chapter) in GameSettings.Load().chapterData.Index())
        {
            Driver.EnterRun(new() { Stage = stage });
            Driver.CallTruce();
            Surround(chapter);
            Shot($"stage{stage + 1:00}-crowd", after: 1.5f);

            Driver.ClearField();
            Driver.SpawnEnemy(chapter.boss3.nameStr, Vec2.Zero, damageMultiplier: 0);
            Shot($"stage{stage + 1:00}-boss", after: 5);

            SaveLoadManager.instance.gameStateData.Abort();
            GameController.instance.LoadMainMenu();
        }
    }

    void Surround(ChapterData chapter)
    {
        EnemyDataSO[] common = [chapter.t1Enemy, chapter.t1AltEnemy, chapter.t1Enemy, chapter.t2Enemy];
        EnemyDataSO[] rare = [chapter.t3Enemy, chapter.t4Enemy, chapter.t3Enemy, chapter.t4Enemy];
        var crowd = Enumerable.Repeat(common, 8).SelectMany(kinds => kinds);
        foreach (var (i, kind) in rare.Append(chapter.elite1).Append(chapter.elite2).Concat(crowd).Index())
        {
            // Indexes run from 0 to 37, rare kinds and elites first, so those stand nearest: the
            // reach grows from 9 by 12 to about 12 by 19.4.
            var offset = Vec2.FromAngle(i * GoldenAngle) * new Vec2(9 + i * 0.08f, 12 + i * 0.2f);
            Driver.RequestEnemy(kind.nameStr, offset, damageMultiplier: 0);
        }
    }
}
