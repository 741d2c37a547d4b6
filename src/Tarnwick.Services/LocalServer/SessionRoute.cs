using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Services;

/// <summary>Registers players, restores them by their refresh token, and knows whose access token is whose.</summary>
public sealed class SessionRoute() : LocalRoute("session", "/session/1/")
{
    const string SaveKey = "LocalServer.Players";
    const int TokenLength = 48;

    readonly Dictionary<string, LocalPlayer> _playersByAccessToken = [];

    internal LocalPlayer? PlayerBehind(HttpRequest request) =>
        request.Headers.TryGetValue(Corbel.Session.AccessTokenHeader, out var token)
            ? _playersByAccessToken.GetValueOrDefault(token)
            : null;

    protected internal override HttpResponse Answer(HttpRequest request, string[] path) =>
        path switch
        {
            ["sessions", "register"] => Register(),
            ["sessions", "restore"] => Restore((string?)JObject.Parse(request.Body ?? "{}")["refreshToken"] ?? ""),
            _ => NotFound,
        };

    HttpResponse Register()
    {
        var refreshToken = NewToken();
        var player = new LocalPlayer(Guid.NewGuid().ToString(), Digest.Of(refreshToken), Now);
        var players = SavedJson.Read<List<LocalPlayer>>(SaveKey);
        players.Add(player);
        SavedJson.Write(SaveKey, players);
        return Open(player, refreshToken);
    }

    HttpResponse Restore(string refreshToken)
    {
        var digest = Digest.Of(refreshToken);
        var player = SavedJson.Read<List<LocalPlayer?>>(SaveKey).Find(player => player?.RefreshTokenDigest == digest);
        return player == null ? NotFound : Open(player, refreshToken);
    }

    HttpResponse Open(LocalPlayer player, string refreshToken)
    {
        var accessToken = NewToken();
        _playersByAccessToken[accessToken] = player;
        return Reply(
            new
            {
                playerId = player.Id,
                accessToken,
                refreshToken,
                // A token lasts as long as this process, which is the only one that knows it.
                expiresAt = long.MaxValue,
            }
        );
    }

    static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
}

/// <summary>A registered player, as the local server remembers them.</summary>
sealed record LocalPlayer(string Id, string RefreshTokenDigest, DateTimeOffset Joined);
