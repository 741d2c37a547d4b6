/*
 * Checks that pressing a page label hands the desktop shell exactly one address, that of a local
 * HTML file that exists, and that the player sees a message only when the shell reports failure. A
 * recording shell goes into the static DesktopShell.Current before the game starts, so the press
 * ends up in its list.
 */
namespace Tarnwick.Game.Tests.Menus;

public sealed class LinkTests
{
    sealed class Desktop(bool canBrowse) : IDesktopShell
    {
        public List<Uri> Browsed { get; } = [];

        public bool Browse(Uri address)
        {
            Browsed.Add(address);
            // The answer stands in for the desktop's success or failure, and the last assertion
            // expects the message exactly when it is false.
            return canBrowse;
        }

        public void Notify(string title, string body) { }
    }

    static readonly string Unopened = "This page could not be opened";

    // The terms before the first run, and the two links at the foot of the settings.
    [Theory]
    [InlineData("ui_terms_read", "terms", false)]
    [InlineData("ui_menu_terms", "terms", false)]
    [InlineData("ui_menu_privacy", "privacy", false)]
    [InlineData("ui_menu_privacy", "privacy", true)]
    public void A_page_reaches_the_desktop_and_the_player_hears_when_it_cannot_be_opened(
        string label,
        string page,
        bool canBrowse
    ) =>
        Isolated.Run(() =>
        {
            var desktop = new Desktop(canBrowse);
            DesktopShell.Current = desktop;
            using var game = label == "ui_terms_read" ? GameDriver.Launch() : GameDriver.StartMenu();
            if (label == "ui_terms_read")
                game.Until(() => game.Sees(LanguageManager.GetString(label)));
            else
                game.GoToPanel(MenuPanels.Settings);

            game.PressLabel(label);
            game.Step(2);

            var address = Assert.Single(desktop.Browsed);
            Assert.True(File.Exists(address.LocalPath));
            Assert.Equal(page + ".html", Path.GetFileName(address.LocalPath));
            Assert.Equal(!canBrowse, game.Sees(Unopened));
        });
}
