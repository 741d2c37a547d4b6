/*
 * Checks when the terms dialog opens, when it lets the game go on, and which addresses and region
 * answers are accepted. AskForTerms opens a session before it calls Init on the privacy service,
 * and the task it returns ends once the game may continue. The last two tests call plain functions
 * and need no rig.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

public class PrivacyTests
{
    static Task AskForTerms(ServiceRig rig)
    {
        rig.OpenSession();
        return rig.Container.Resolve<CorbelPrivacyService>().Init();
    }

    [Fact]
    public void The_terms_return_until_accepted_and_are_not_asked_again()
    {
        // The folder is made outside both isolated runs, so that the second finds what the first
        // one saved.
        using var save = new TempFolder();
        var folder = save.Path;
        Isolated.Run(() =>
        {
            using var rig = new ServiceRig(dataFolder: folder);
            var terms = AskForTerms(rig);
            rig.Answer(accept: false);
            // Refusing opens exactly one page, a file that exists on disk, and the task stays open
            // until a later dialog is accepted.
            Assert.True(File.Exists(Assert.Single(rig.Browsed).LocalPath));
            rig.Game.Run(20);
            Assert.False(terms.IsCompleted);
            rig.Answer(accept: true);
            rig.Game.Await(terms, 1);
        });
        Isolated.Run(() =>
        {
            using var rig = new ServiceRig(dataFolder: folder);
            rig.Game.Await(AskForTerms(rig), 1);
            Assert.Null(rig.Dialog);
        });
    }

    /// <summary>
    /// Broken answers are given up within half a second, while a service that does not answer is
    /// waited for until about five.
    /// </summary>
    [Theory]
    [InlineData(ServiceCondition.Failing, 0.5f)]
    [InlineData(ServiceCondition.Garbled, 0.5f)]
    [InlineData(ServiceCondition.Stalled, 5.1f)]
    public void Terms_that_cannot_be_fetched_do_not_hold_the_game_or_open_late(
        ServiceCondition condition,
        float seconds
    ) =>
        Isolated.Run(() =>
        {
            using var rig = new ServiceRig();
            LocalServer.Consents.Link.Condition = condition;
            rig.Game.Await(AskForTerms(rig), seconds);
            // The service recovers after the wait was given up, and the dialog still must not
            // appear in the middle of play.
            LocalServer.Consents.Link.Condition = ServiceCondition.Healthy;
            rig.Game.Run(1);
            Assert.Null(rig.Dialog);
        });

    /// <summary>
    /// Only http and https pass, in either letter case. Other schemes, paths, options and the empty
    /// text are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/terms?a=1&b=2", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("tarnwick:../../secret", false)]
    [InlineData("", false)]
    public void Only_web_addresses_open(string address, bool opens) => Assert.Equal(opens, Links.CanOpen(address));

    /// <summary>
    /// Only a readable answer with the value false lifts the consent; cut-off JSON or a missing key
    /// leaves it in force.
    /// </summary>
    [Theory]
    [InlineData("""{"is_request_in_eea_or_unknown": false}""", false)]
    [InlineData("""{"is_request_in_eea_or_unknown":true}""", true)]
    [InlineData("""{"is_request_in_eea_or_unknown":""", true)]
    [InlineData("""{"other":false}""", true)]
    public void Consent_applies_unless_plainly_denied(string response, bool applies) =>
        Assert.Equal(applies, VeskaGDPRService.SaysApplicable(response));
}
