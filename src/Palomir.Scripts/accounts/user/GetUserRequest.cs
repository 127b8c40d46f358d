/*
 * Reads the profile by a POST and defines the account answers, whose shared fields sit in one
 * abstract base. GetUserRequest adds its own check that the answer names a user. UserModel creates
 * the request and copies the answer's fields into its own properties.
 */
using System.Text.Json.Serialization;
using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>What every answer about the account holds.</summary>
[CamelCaseJson]
public abstract record BaseAccountAnswerModel
{
    /// <summary>
    /// Camel casing would give userInfo, so the snake-case name is spelled out.
    /// </summary>
    [JsonPropertyName("user_info")]
    public BaseInfoModel? UserInfo { get; init; }

    public string? Status { get; init; }

    /// <summary>Identity verification has begun.</summary>
    public bool IsOrvAccount { get; init; }

    /// <summary>The verified account is active.</summary>
    public bool IsActivated { get; init; }

    public string? Username { get; init; }

    [JsonPropertyName("user_id")]
    public string? UserId { get; init; }

    [JsonPropertyName("app_version_status")]
    public AppVersionStatus? AppVersionStatus { get; init; }
}

public sealed record AppVersionStatus(bool IsAppVerValid, string? Message);

/// <summary>An account answer with the user's progress.</summary>
public sealed record AccountDataResponceModel : BaseAccountAnswerModel
{
    [JsonPropertyName("error_messages")]
    public string? ErrorMessages { get; init; }

    public AccountGamificationModel? GamificationInfo { get; init; }
}

public sealed record GetUserResponseModel : BaseAccountAnswerModel
{
    /// <summary>
    /// A field missing from the JSON leaves this false, and UserModel then overwrites its own flag
    /// with that.
    /// </summary>
    public bool IsEmailVerified { get; init; }
    public string? Email { get; init; }
    public string? OrigUserId { get; init; }
    public string? Community { get; init; }
}

/// <summary>Reads the user's profile.</summary>
public sealed class GetUserRequest : BasePostRequest<GetUserResponseModel>
{
    public override string Url => RequestURLHelper.GET_USER;

    protected override IRequestModel GenerateRequestModel() => new AccountDataRequestModel();

    protected override void CheckToThrowCustomError(RequestResultModel<GetUserResponseModel> result)
    {
        // A missing model, a null id and an empty id are all refused. UserModel.IsInitialized
        // tests the same id, so a profile without one would leave the user uninitialised.
        if (string.IsNullOrEmpty(result.ResponseModel?.UserId))
            throw new CustomRequestErrorException("The answer names no user");
    }
}
