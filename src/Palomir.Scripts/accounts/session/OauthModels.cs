namespace Palomir.Scripts.Model.Accounts;

/// <summary>Who vouches for a social login. It travels as its name.</summary>
public enum SocialProvider
{
    Facebook,
    Google,
    Apple,
    Microsoft,
    Twitter,
    PayPal,
    PalomirBets,
}

/// <summary>An identity from a provider, as the token endpoint takes it.</summary>
public sealed class SocialInputModel
{
    public required SocialProvider Provider { get; init; }
    public required string? Email { get; init; }
    public required string? SocialOauthToken { get; init; }
}

/// <summary>The form fields of one token request.</summary>
public sealed class OauthRequestModel
{
    private readonly OrderedDictionary<string, string> _fields = [];

    private OauthRequestModel(params ReadOnlySpan<(string Name, string? Value)> fields)
    {
        foreach (var (name, value) in fields)
            _fields.Add(name, value ?? "");
    }

    private static string DeviceId => App.Services.AppManagement.DeviceID;

    public static OauthRequestModel CreateForFreeAccount() =>
        CreateForPassword(DeviceId, string.Format(LoginService.DefaultPasswordTemplate, DeviceId), checkStrength: false);

    public static OauthRequestModel CreateForCredentials(ICredentialsInputModel input) =>
        CreateForPassword(input.Email, input.Password, checkStrength: true);

    public static OauthRequestModel CreateForRefreshToken(string? refreshToken) =>
        new(("grant_type", "refresh_token"), ("refresh_token", refreshToken), ("device_id", DeviceId));

    /// <summary>The server has no social grant: it takes a password grant whose password is empty.</summary>
    public static OauthRequestModel CreateForSocialLogin(SocialInputModel input) => new(
        ("grant_type", "password"),
        ("username", input.Email),
        ("password", ""),
        ("device_id", DeviceId),
        ("social_provider", input.Provider.ToString()),
        ("social_oauth_token", input.SocialOauthToken));

    /// <summary>The fields in the order they are sent.</summary>
    public IReadOnlyDictionary<string, string> ToStringDict() => _fields;

    private static OauthRequestModel CreateForPassword(string? username, string? password, bool checkStrength) => new(
        ("grant_type", "password"),
        ("username", username),
        ("password", password),
        ("device_id", DeviceId),
        ("check_password_strength", checkStrength.ToString()));
}

/// <summary>The answer of the token endpoint. Not a record, whose text form would put the tokens in a log.</summary>
public sealed class OauthResponseModel
{
    public string? AccessToken { get; init; }
    public string? TokenType { get; init; }
    public string? RefreshToken { get; init; }

    /// <summary>Seconds until the access token expires.</summary>
    public int ExpiresIn { get; init; }

    public string? Scope { get; init; }
}
