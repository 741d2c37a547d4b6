namespace Corbel;

/// <summary>What the game tells the backend about itself when it opens a session.</summary>
public sealed class IdentitySessionParameters
{
    public string ServerUrl { get; set; } = "";
    public string ClientId { get; set; } = "";
    public string ClientVersion { get; set; } = "";
    public string ClientSecret { get; set; } = "";
    public string Locale { get; set; } = "";
    public string DistributionChannel { get; set; } = "";
    public string Definition { get; set; } = "";
    public string BuildId { get; set; } = "";
}

/// <summary>Proof of an open session. Not a record, because a record would print its token.</summary>
public sealed class AccessToken(string token, long expiryTime)
{
    public string Token => token;

    [Designed("The session's token carries when it runs out, as the backend grants it.")]
    public long ExpiryTime => expiryTime;
}

/// <summary>The player whom a session belongs to.</summary>
public sealed record Player(string PlayerId);
