/*
 * Follows a new player through the story's pages into the first lesson, a pause and the first
 * choice of a skill, waiting on the story's own state to know when each page is ready.
 */
namespace Tarnwick.Playtest;

/// <summary>What a new player sees first: the story, and the first lessons.</summary>
public sealed class StoryScreens : ScreenTour
{
    protected override void Walk()
    {
        Driver.PassLoading();
        var story = StoryManager.instance;
        // A panel has arrived when its offset is exactly 0; the index counts from 0, so this is
        // the third panel.
        Driver.Until(() => story.panels[2].AnchoredX == 0);
        Shot("page-1");
        Driver.Until(() => story.panels[7].AnchoredX == 0);
        Shot("page-2", after: 1.2f);

        Driver.Until(() => story.completed);
        Shot("lesson", after: 1.5f);
        Driver.Press(Driver.Hud.pauseButtonGo);
        Shot("pause");
        Driver.PressLabel("ui_resume");

        Driver.Walk(Vec2.Up, 0.1f);
        Driver.Offer.targetLevel = 1;
        Driver.Offer.CheckInitial();
        Shot("first-skill", after: 1.2f);
    }
}
