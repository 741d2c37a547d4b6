using System.Net;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarnwick.Services;

namespace Corbel;

/// <summary>The player's identity with the publisher. Every other module sends its requests through it.</summary>
public sealed class Session : AsyncService
{
    public const string AccessTokenHeader = "Amsel-Access-Token";
    public const string EnvironmentHeader = "Amsel-App-Env";

    const string RefreshTokenKey = "Corbel.Session.RefreshToken";

    readonly IdentitySessionParameters _parameters;
    JObject _profileFields = [];
    Grant? _grant;
    bool _isOpening;

    public Session(IdentitySessionParameters parameters)
    {
        Application.Initialize();
        _parameters = parameters;
        var environment = new
        {
            parameters.ClientId,
            parameters.ClientVersion,
            parameters.Locale,
            parameters.DistributionChannel,
            parameters.Definition,
            parameters.BuildId,
        };
        EncodedAppEnvironment = Convert.ToBase64String(
            Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(environment))
        );
    }

    public delegate void NewSessionSuccessCallback();

    public delegate void FailureCallback(ErrorCode code);

    public enum ErrorCode
    {
        ErrorInvalidParameters,
        ErrorPlayerNotFound,
        ErrorPlayerDeleted,
        ErrorNotAvailable,
        ErrorNetworkFailure,
        ErrorSessionAlreadyInitialized,
        ErrorBanned,
        ErrorOtherReason,
    }

    public string EncodedAppEnvironment { get; }

    public static bool HasRestorableSession() => Prefs.GetString(RefreshTokenKey, "") != "";

    public void RegisterPlayer(NewSessionSuccessCallback onSuccess, FailureCallback onFailure) =>
        Open("sessions/register", refreshToken: null, onSuccess, onFailure);

    public void Restore(NewSessionSuccessCallback onSuccess, FailureCallback onFailure) =>
        Open("sessions/restore", Prefs.GetString(RefreshTokenKey, ""), onSuccess, onFailure);

    public AccessToken GetAccessToken() => new(_grant?.AccessToken ?? "", _grant?.ExpiresAt ?? 0);

    public Player? GetCurrentPlayer()
    {
        ThrowIfDisposed();
        return _grant == null ? null : new Player(_grant.PlayerId);
    }

    public string? GetAccountId() => _grant?.PlayerId;

    public void SetProfileField(string field, object? value)
    {
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(value);
        _profileFields[field] = JToken.FromObject(value);
    }

    public void SetProfileFields(IDictionary<string, object> data) => _profileFields = JObject.FromObject(data);

    public string GetProfileFieldsAsJsonString() => _profileFields.ToString(Formatting.None);

    /// <summary>A request for a path on the publisher's host that carries this session's headers.</summary>
    public HttpRequest NewRequest(HttpMethod method, string pathAndQuery, string? body = null) =>
        new(method, _parameters.ServerUrl + pathAndQuery)
        {
            Body = body,
            Headers =
            {
                ["Content-Type"] = "application/json",
                [AccessTokenHeader] = GetAccessToken().Token,
                [EnvironmentHeader] = EncodedAppEnvironment,
            },
        };

    /// <summary>Calls a method of a backend service. A body makes it a POST.</summary>
    internal async Task<T> Call<T>(string service, string method, object? body = null)
    {
        var verb = body == null ? HttpMethod.Get : HttpMethod.Post;
        var json = body == null ? null : JsonConvert.SerializeObject(body);
        var response = await Http.Send(NewRequest(verb, $"/{service}/1/{method}", json));
        if (!response.IsSuccess)
            throw new BackendException(response);
        return JsonConvert.DeserializeObject<T>(response.Text) ?? throw new JsonException("The reply was empty.");
    }

    void Open(string method, string? refreshToken, NewSessionSuccessCallback onSuccess, FailureCallback onFailure)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        if (_isOpening || _grant != null)
        {
            Post(() => onFailure(ErrorCode.ErrorSessionAlreadyInitialized));
            return;
        }

        // The reply carries the token that signs the player in, and a restore sends it.
        if (!Http.IsConfidential(new Uri(_parameters.ServerUrl)))
        {
            Log.Error(
                $"The session was not opened: {_parameters.ServerUrl} would carry the player's tokens in the clear."
            );
            Post(() => onFailure(ErrorCode.ErrorInvalidParameters));
            return;
        }

        _isOpening = true;
        var (env, signature) = (EncodedAppEnvironment, Digest.Signed(EncodedAppEnvironment, _parameters.ClientSecret));
        // A registration carries no token at all, not even an empty one.
        object body =
            refreshToken == null
                ? new
                {
                    env,
                    signature,
                    includeSdkConfiguration = true,
                }
                : new
                {
                    env,
                    signature,
                    includeSdkConfiguration = true,
                    refreshToken,
                };
        Report(Call<Grant>("session", method, body), Opened, Failed);

        void Opened(Grant grant)
        {
            _isOpening = false;
            _grant = grant;
            Prefs.SetString(RefreshTokenKey, grant.RefreshToken);
            onSuccess();
        }

        void Failed(Exception error)
        {
            _isOpening = false;
            var code = CodeOf(error);
            // Such a token will never work again; without it, the next attempt registers anew.
            if (code is ErrorCode.ErrorPlayerNotFound or ErrorCode.ErrorPlayerDeleted)
                Prefs.Delete(RefreshTokenKey);
            onFailure(code);
        }
    }

    static ErrorCode CodeOf(Exception error) =>
        (error as BackendException)?.Status switch
        {
            0 => ErrorCode.ErrorNetworkFailure,
            HttpStatusCode.BadRequest => ErrorCode.ErrorInvalidParameters,
            HttpStatusCode.NotFound => ErrorCode.ErrorPlayerNotFound,
            HttpStatusCode.Gone => ErrorCode.ErrorPlayerDeleted,
            HttpStatusCode.Forbidden => ErrorCode.ErrorBanned,
            HttpStatusCode.ServiceUnavailable => ErrorCode.ErrorNotAvailable,
            _ => ErrorCode.ErrorOtherReason,
        };

    [JsonObject(ItemRequired = Required.Always)]
    sealed class Grant
    {
        public string PlayerId { get; init; } = "";
        public string AccessToken { get; init; } = "";
        public string RefreshToken { get; init; } = "";
        public long ExpiresAt { get; init; }
    }
}
