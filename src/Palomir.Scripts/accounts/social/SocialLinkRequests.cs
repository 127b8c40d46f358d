using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>The <c>user_info</c> of a link or unlink: it names the user by the profile's e-mail, and has no version.</summary>
public sealed record BaseLinkInfoModel
{
    public string DeviceId { get; } = App.Services.AppManagement.DeviceID;
    public string? UserId { get; } = App.Model.User.Email;
}

public sealed record LinkSocialLoginRequestModel(SocialProvider SocialProvider, string? SocialToken) : IRequestModel
{
    [JsonPropertyOrder(-1)]
    public BaseLinkInfoModel UserInfo { get; } = new();
}

public sealed record UnlinkSocialLoginRequestModel(SocialProvider SocialProvider) : IRequestModel
{
    [JsonPropertyOrder(-1)]
    public BaseLinkInfoModel UserInfo { get; } = new();
}

public sealed record SocialLoginResponseModel;

/// <summary>Lets the user log in to this account through a provider.</summary>
public sealed class LinkSocialLoginRequest(LinkSocialLoginRequestModel link) : BasePostRequest<SocialLoginResponseModel>
{
    public override string Url => RequestURLHelper.LINK_SOCIAL_LOGIN;

    protected override bool AcceptsEmptyAnswer => true;

    protected override IRequestModel GenerateRequestModel() =>
        new LinkSocialLoginRequestModel(link.SocialProvider, link.SocialToken);
}

public sealed class LinkSocialLoginRequestEntity
    : BaseParametrizedRequestEntity<LinkSocialLoginRequestModel, LinkSocialLoginRequest, SocialLoginResponseModel>
{
    protected override LinkSocialLoginRequest CreateRequest(LinkSocialLoginRequestModel link) => new(link);
}

/// <summary>Takes a provider off the account.</summary>
public sealed class UnlinkSocialLoginRequest(UnlinkSocialLoginRequestModel link) : BasePostRequest<SocialLoginResponseModel>
{
    public override string Url => RequestURLHelper.UNLINK_SOCIAL_LOGIN;

    protected override bool AcceptsEmptyAnswer => true;

    protected override IRequestModel GenerateRequestModel() => new UnlinkSocialLoginRequestModel(link.SocialProvider);
}

public sealed class UnlinkSocialLoginRequestEntity
    : BaseParametrizedRequestEntity<UnlinkSocialLoginRequestModel, UnlinkSocialLoginRequest, SocialLoginResponseModel>
{
    protected override UnlinkSocialLoginRequest CreateRequest(UnlinkSocialLoginRequestModel link) => new(link);
}
