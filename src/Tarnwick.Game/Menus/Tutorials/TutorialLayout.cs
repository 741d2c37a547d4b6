/*
 * Builds the tutorial overlay, hidden at first, and fills the manager's fields with its parts.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The overlay of the menu's tutorials.</summary>
public static class TutorialLayout
{
    public static TutorialManager Create()
    {
        var manager = new TutorialManager { blocker = Dimmer() };
        manager.blocker.Color = Color.Black;
        manager.tutorialCanvas = Canvas(
                CanvasOrder.Tutorial,
                manager.blocker,
                Group().As(out manager.holder),
                PointingHand().As(out manager.tutorialHand)
            )
            .Hidden();
        // The manager sits on the parent object, not on the canvas, so hiding the canvas does not
        // deactivate it.
        return new SceneObject("Tutorials") { Children = [manager.tutorialCanvas] }.Add(manager);
    }
}
