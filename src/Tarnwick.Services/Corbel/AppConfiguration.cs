namespace Corbel;

/// <summary>Fetches the game's server configuration and the A/B rules that match the player.</summary>
public sealed class AppConfiguration(Session? session) : AsyncService
{
    readonly Session _session = session ?? throw new ArgumentNullException(nameof(session));

    public delegate void FetchDetailedSuccessCallback(ConfigurationDetails details);

    public delegate void ErrorCallback(ErrorCode code, string message);

    public enum ErrorCode
    {
        ErrorSignatureMismatch,
        ErrorOther,
        ErrorInvalidParameters,
        ErrorNetwork,
    }

    public void FetchDetailed(FetchDetailedSuccessCallback onSuccess, ErrorCallback onError)
    {
        ThrowIfDisposed();
        Report(
            _session.Call<ConfigurationDetails>("appconfig", "configuration"),
            onSuccess.Invoke,
            error =>
                onError(
                    error is BackendException { IsNetworkFailure: true }
                        ? ErrorCode.ErrorNetwork
                        : ErrorCode.ErrorOther,
                    error.Message
                )
        );
    }

    /// <summary>The configuration, which is one JSON object as text, and the rules behind it.</summary>
    public sealed class ConfigurationDetails
    {
        public string Configuration { get; init; } = "";

        [Designed(
            "The backend signs the configuration it sends; the reply holds the signature, which the game does not check."
        )]
        public string Signature { get; init; } = "";
        public List<ManageRule> ManageRules { get; init; } = [];
    }
}

/// <summary>A rule that the backend matched for this player, such as one variant of an A/B test.</summary>
public sealed record ManageRule(string Id);
