namespace Palomir.Scripts.Model.Accounts;

public sealed record VerifyEmailModel(string? Email, string? VerificationCode);

[CamelCaseJson]
public sealed record VerifyEmailRequestModel(string? ActivationToken) : BaseRequestModel;

/// <summary>Hands back a code that came by mail.</summary>
public abstract class BaseVerifyEmailRequest(VerifyEmailModel input) : BasePostRequest<EmptyResponseModel>
{
    protected override IRequestModel GenerateRequestModel() =>
        new VerifyEmailRequestModel(input.VerificationCode) { UserInfo = BaseInfoModel.Of(input.Email) };

    protected override bool GetIsValidRequest() => true;
}

/// <summary>Activates a free account.</summary>
public sealed class VerifyEmailGuestRequest(VerifyEmailModel input)
    : BaseVerifyEmailRequest(input)
{
    public override string Url => RequestURLHelper.ACTIVATE_ACCOUNT_FOR_GUEST_URL;

    protected override bool GetIsValidRequest() => !App.Model.AuthToken.LoggedIn && !App.Model.User.IsEmailVerified;
}

public sealed class VerifyEmailGuestRequestEntity
    : BaseParametrizedRequestEntity<VerifyEmailModel, VerifyEmailGuestRequest, EmptyResponseModel>
{
    protected override VerifyEmailGuestRequest CreateRequest(VerifyEmailModel input) => new(input);
}

/// <summary>Activates a verified account.</summary>
public sealed class VerifyEmailKYCRequest(VerifyEmailModel input)
    : BaseVerifyEmailRequest(input)
{
    public override string Url => RequestURLHelper.ACTIVATE_ACCOUNT_URL;
}

public sealed class VerifyEmailKYCRequestEntity
    : BaseParametrizedRequestEntity<VerifyEmailModel, VerifyEmailKYCRequest, EmptyResponseModel>
{
    protected override VerifyEmailKYCRequest CreateRequest(VerifyEmailModel input) => new(input);
}

/// <summary>Confirms a change of address.</summary>
public sealed class VerifyEmailRequest(VerifyEmailModel input)
    : BaseVerifyEmailRequest(input)
{
    public override string Url => RequestURLHelper.VERIFY_EMAIL_URL;
}

public sealed class VerifyEmailRequestEntity
    : BaseParametrizedRequestEntity<VerifyEmailModel, VerifyEmailRequest, EmptyResponseModel>
{
    protected override VerifyEmailRequest CreateRequest(VerifyEmailModel input) => new(input);
}
