using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

public sealed record SocialLoginsListResponseModel
{
    [JsonPropertyName("login_providers")]
    public IReadOnlyList<string?> ProviderNames { get; init; } = [];

    /// <summary>The linked providers that this app knows.</summary>
    [JsonIgnore]
    public IReadOnlyList<SocialProvider> LoginProviders =>
        [.. ProviderNames.Select(name => WireText.ToEnum<SocialProvider>(name, ignoreCase: true)).OfType<SocialProvider>()];
}

/// <summary>Lists the providers that are linked to the account.</summary>
public sealed class SocialLoginsListRequest : BasePostRequest<SocialLoginsListResponseModel>
{
    public override string Url => RequestURLHelper.SOCIAL_LOGINS_LIST;

    public override ERequestBlockerType BlockerType => ERequestBlockerType.Login;
}

public sealed class SocialLoginsListRequestEntity
    : BaseNetworkRequestEntity<SocialLoginsListRequest, SocialLoginsListResponseModel>
{
    protected override SocialLoginsListRequest CreateRequest() => new();
}
