namespace Palomir.Scripts.Model.Accounts;

/// <summary>How the server is to reach the user.</summary>
public enum EKycVerification
{
    EMAIL,
}

/// <summary>The account's e-mail, and the address that is to receive the code.</summary>
public sealed record SendEmailVerificationCodeModel(string? UserEmail, string? CodeEmail);

[CamelCaseJson]
public sealed record GetActivationCodeVerificationInfo(EKycVerification CommunicationType, string? CommunicationValue);

public sealed record SendVerificationCodeRequestModel(GetActivationCodeVerificationInfo ContactVerificationInfo)
    : BaseRequestModel;

/// <summary>Has a verification code mailed.</summary>
public abstract class BaseSendVerificationCodeRequest(SendEmailVerificationCodeModel input) : BasePostRequest<EmptyResponseModel>
{
    protected override IRequestModel GenerateRequestModel() =>
        new SendVerificationCodeRequestModel(new GetActivationCodeVerificationInfo(EKycVerification.EMAIL, input.CodeEmail))
        {
            UserInfo = BaseInfoModel.Of(input.UserEmail),
        };

    protected override bool GetIsValidRequest() => true;
}

/// <summary>The code that activates a free account.</summary>
public sealed class SendEmailVerificationCodeGuestRequest(SendEmailVerificationCodeModel input)
    : BaseSendVerificationCodeRequest(input)
{
    public override string Url => RequestURLHelper.SEND_ACTIVATION_VERIFICATION_CODE_FOR_GUEST_URL;

    protected override bool GetIsValidRequest() => !App.Model.User.IsEmailVerified;
}

public sealed class SendEmailVerificationCodeGuestRequestEntity
    : BaseParametrizedRequestEntity<SendEmailVerificationCodeModel, SendEmailVerificationCodeGuestRequest, EmptyResponseModel>
{
    protected override SendEmailVerificationCodeGuestRequest CreateRequest(SendEmailVerificationCodeModel input) => new(input);
}

/// <summary>The code that activates a verified account.</summary>
public sealed class SendEmailVerificationCodeKYCRequest(SendEmailVerificationCodeModel input)
    : BaseSendVerificationCodeRequest(input)
{
    public override string Url => RequestURLHelper.SEND_ACCOUNT_ACTIVATION_VERIFICATION_CODE_URL;
}

public sealed class SendEmailVerificationCodeKYCRequestEntity
    : BaseParametrizedRequestEntity<SendEmailVerificationCodeModel, SendEmailVerificationCodeKYCRequest, EmptyResponseModel>
{
    protected override SendEmailVerificationCodeKYCRequest CreateRequest(SendEmailVerificationCodeModel input) => new(input);
}

/// <summary>The code that confirms a change of address.</summary>
public sealed class SendEmailVerificationCodeRequest(SendEmailVerificationCodeModel input)
    : BaseSendVerificationCodeRequest(input)
{
    public override string Url => RequestURLHelper.SEND_EMAIL_VERIFICATION_CODE_URL;
}

public sealed class SendEmailVerificationCodeRequestEntity
    : BaseParametrizedRequestEntity<SendEmailVerificationCodeModel, SendEmailVerificationCodeRequest, EmptyResponseModel>
{
    protected override SendEmailVerificationCodeRequest CreateRequest(SendEmailVerificationCodeModel input) => new(input);
}
