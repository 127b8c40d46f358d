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

/// <summary>The fields of one token request, before they become a form.</summary>
public sealed class OauthRequestModel
{
    public string? GrantType { get; init; }
    public string? Username { get; init; }
    public string? Password { get; init; }
    public string? RefreshToken { get; init; }
    public bool CheckPasswordStrength { get; init; }
    public SocialProvider SocialProvider { get; init; }
    public string? SocialOauthToken { get; init; }

    private static string DeviceId => App.Services.AppManagement.DeviceID;

    public static OauthRequestModel CreateForFreeAccount() => new()
    {
        GrantType = "password",
        Username = DeviceId,
        Password = string.Format(LoginService.DefaultPasswordTemplate, DeviceId),
        CheckPasswordStrength = false,
    };

    public static OauthRequestModel CreateForCredentials(ICredentialsInputModel input) => new()
    {
        GrantType = "password",
        Username = input.Email,
        Password = input.Password,
        CheckPasswordStrength = true,
    };

    public static OauthRequestModel CreateForRefreshToken(string? refreshToken) =>
        new() { GrantType = "refresh_token", RefreshToken = refreshToken };

    public static OauthRequestModel CreateForSocialLogin(SocialInputModel input) => new()
    {
        GrantType = "social",
        Username = input.Email,
        SocialProvider = input.Provider,
        SocialOauthToken = input.SocialOauthToken,
    };

    /// <summary>
    /// The form fields in the order they are sent. The server has no social grant: it takes a password grant whose password
    /// is empty.
    /// </summary>
    public IReadOnlyDictionary<string, string> ToStringDict() => GrantType switch
    {
        "password" => Fields(
            ("grant_type", "password"),
            ("username", Username),
            ("password", Password),
            ("device_id", DeviceId),
            ("check_password_strength", CheckPasswordStrength.ToString())),
        "social" => Fields(
            ("grant_type", "password"),
            ("username", Username),
            ("password", ""),
            ("device_id", DeviceId),
            ("social_provider", SocialProvider.ToString()),
            ("social_oauth_token", SocialOauthToken)),
        _ => Fields(("grant_type", "refresh_token"), ("refresh_token", RefreshToken), ("device_id", DeviceId)),
    };

    private static OrderedDictionary<string, string> Fields(params ReadOnlySpan<(string Name, string? Value)> fields)
    {
        var form = new OrderedDictionary<string, string>();
        foreach (var (name, value) in fields)
            form.Add(name, value ?? "");
        return form;
    }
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
