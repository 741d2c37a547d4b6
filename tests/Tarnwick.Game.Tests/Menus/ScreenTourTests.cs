/*
 * Takes each tour in ScreenTour.All in English and fails on a screen where a visible text
 * overflows, naming both.
 */
namespace Tarnwick.Game.Tests.Menus;

public class ScreenTourTests
{
    /// <summary>
    /// Passes names, and the test finds its tour again with Single, so two tours must not share
    /// one.
    /// </summary>
    public static TheoryData<string> Tours => [.. ScreenTour.All.Select(tour => tour.Name)];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_screen_can_be_reached_without_an_error_and_its_texts_fit(string name) =>
        Isolated.Run(() =>
            ScreenTour
                .All.Single(tour => tour.Name == name)
                .Take(
                    SupportedLanguage.English,
                    (game, screen) =>
                        Assert.Empty(
                            game.VisibleTexts.Where(text => text.Overflows).Select(text => $"{screen}: {text.Text}")
                        )
                )
        );
}
