/*
 * Checks to which server addresses a session will send the stored refresh token. Each case
 * restores a session with the network switched off, so the error code tells whether the address
 * was refused outright or accepted and stopped only by the missing connection.
 */
namespace Tarnwick.Game.Tests.Framework.Services;

public class SessionTests
{
    /// <summary>
    /// Plain http is refused for remote hosts, whatever the case of the scheme, and accepted for
    /// the three loopback forms: name, IPv4 and IPv6. With https a remote host is accepted.
    /// </summary>
    [Theory]
    [InlineData("http://example.org", Corbel.Session.ErrorCode.ErrorInvalidParameters)]
    [InlineData("HTTP://10.0.0.2:8080", Corbel.Session.ErrorCode.ErrorInvalidParameters)]
    [InlineData("https://example.org", Corbel.Session.ErrorCode.ErrorNetworkFailure)]
    [InlineData("http://localhost:8080", Corbel.Session.ErrorCode.ErrorNetworkFailure)]
    [InlineData("http://127.0.0.1", Corbel.Session.ErrorCode.ErrorNetworkFailure)]
    [InlineData("http://[::1]", Corbel.Session.ErrorCode.ErrorNetworkFailure)]
    public void The_players_tokens_travel_only_encrypted_or_within_this_machine(
        string server,
        Corbel.Session.ErrorCode outcome
    ) =>
        Isolated.Run(() =>
        {
            using var rig = new ServiceRig();
            // Whatever is allowed stops at the missing connection, before anything is sent.
            Network.IsReachable = false;
            Prefs.SetString("Corbel.Session.RefreshToken", "secret");
            if (outcome == Corbel.Session.ErrorCode.ErrorInvalidParameters)
                Isolated.ExpectError("in the clear");
            using var session = new Corbel.Session(new() { ServerUrl = server });
            // Null until the failure callback runs. The success callback does nothing, so an
            // unexpected success would never satisfy the wait below.
            Corbel.Session.ErrorCode? failure = null;
            session.Restore(() => { }, code => failure = code);
            rig.Game.Until(() => failure != null, 2);
            Assert.Equal(outcome, failure);
        });
}
