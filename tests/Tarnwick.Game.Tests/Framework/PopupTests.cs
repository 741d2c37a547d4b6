/*
 * Follows a popup's opening animation frame by frame and checks that scale and fade show their
 * last eased step before they jump to the final value. StepThatPasses works out on which frame
 * that happens.
 */
namespace Tarnwick.Game.Tests.Framework;

public class PopupTests
{
    const float OpenSeconds = 0.25f;
    const float FadeSeconds = 0.2f;
    const float FrameSeconds = 0.03f;

    [Fact]
    public void The_opening_shows_its_last_eased_step_before_it_settles() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu();
            var firstStep = Clock.Delta;
            VeskaFramework.frameworkHandler!.PopupHandler.Show<PopupGDPR>(0);
            var popup = Scenes.Find<PopupGDPR>()!;

            // Index 0 holds the state in the opening frame. Twenty more frames of 0.03 seconds
            // outlast both animations.
            var scales = new List<float> { popup.popupContent!.LocalScale.x };
            var alphas = new List<float> { popup.background!.Color.a };
            for (var frame = 0; frame < 20; frame++)
            {
                game.Stall(FrameSeconds);
                scales.Add(popup.popupContent.LocalScale.x);
                alphas.Add(popup.background.Color.a);
            }

            var scaleEnd = StepThatPasses(OpenSeconds, firstStep) + 1;
            // The scale overshoots, so its last eased step is still above 1.
            Assert.True(scales[scaleEnd - 1] > 1);
            Assert.Equal(1, scales[scaleEnd]);
            Assert.All(scales[scaleEnd..], scale => Assert.Equal(1, scale));

            var alpha = alphas[^1];
            var fadeEnd = StepThatPasses(FadeSeconds, firstStep) + 1;
            Assert.InRange(alphas[fadeEnd - 1], alpha * 0.9f, alpha * 0.999f);
            Assert.All(alphas[fadeEnd..], shown => Assert.Equal(alpha, shown));
        });

    // The first step is taken in the frame that opens the popup, the rest one a frame.
    static int StepThatPasses(float seconds, float firstStep)
    {
        // With a first step of 0.02, eight more frames reach 0.26 and pass 0.25, so the result is
        // 8 and the settled value is expected at 9.
        var (step, timer) = (0, firstStep);
        for (; timer < seconds; step++)
            timer += FrameSeconds;
        return step;
    }
}
