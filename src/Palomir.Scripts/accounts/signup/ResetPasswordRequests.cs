using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

public sealed record ResetPasswordModel(string? Day, string? Month, string? Year, string? Email);

public sealed record ResetPasswordForGuestModel(string? Email);

public sealed record ResetPasswordRequestModel<TIdentity>(TIdentity ResetPassword) : BaseRequestModel
{
    [JsonPropertyName("communicationType")]
    public EKycVerification CommunicationType => EKycVerification.EMAIL;
}

public sealed record ResetPasswordResponseModel(BaseInfoModel? UserInfo, string? ErrorMessage);

/// <summary>Has a reset code mailed to a verified user, who proves who they are by their date of birth.</summary>
public sealed class ResetPasswordRequest(IResetPasswordInputModel input) : BasePostRequest<ResetPasswordResponseModel>
{
    public override string Url => RequestURLHelper.RESET_PASSWORD_URL;

    protected override bool AcceptsEmptyAnswer => true;

    protected override IRequestModel GenerateRequestModel()
    {
        var identity = new ResetPasswordModel(input.DobDay, input.DobMonth, input.DobYear, input.Email);
        return new ResetPasswordRequestModel<ResetPasswordModel>(identity) { UserInfo = BaseInfoModel.Of(input.Email) };
    }

    protected override bool GetIsValidRequest() => true;
}

public sealed class ResetPasswordRequestEntity
    : BaseParametrizedRequestEntity<IResetPasswordInputModel, ResetPasswordRequest, ResetPasswordResponseModel>
{
    protected override ResetPasswordRequest CreateRequest(IResetPasswordInputModel input) => new(input);
}

/// <summary>Has a reset code mailed to the owner of a free account.</summary>
public sealed class ResetPasswordForGuestRequest(IEmailInputModel input) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.RESET_PASSWORD_FOR_GUEST_URL;

    protected override IRequestModel GenerateRequestModel()
    {
        var identity = new ResetPasswordForGuestModel(input.Email);
        return new ResetPasswordRequestModel<ResetPasswordForGuestModel>(identity) { UserInfo = BaseInfoModel.Of(input.Email) };
    }

    protected override bool GetIsValidRequest() => true;
}

public sealed class ResetPasswordForGuestRequestEntity
    : BaseParametrizedRequestEntity<IEmailInputModel, ResetPasswordForGuestRequest, EmptyResponseModel>
{
    protected override ResetPasswordForGuestRequest CreateRequest(IEmailInputModel input) => new(input);
}
