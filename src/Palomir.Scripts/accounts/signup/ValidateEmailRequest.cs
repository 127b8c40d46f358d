namespace Palomir.Scripts.Model.Accounts;

public sealed record ValidateEmailRequestModel(string? Email) : BaseRequestModel;

/// <summary>Asks whether a new account may use an e-mail address. A refusal says why not.</summary>
public sealed class ValidateEmailRequest(string? email) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.VALIDATE_EMAIL_URL;

    protected override IRequestModel GenerateRequestModel() =>
        new ValidateEmailRequestModel(email) { UserInfo = BaseInfoModel.OfDevice() };

    protected override bool GetIsValidRequest() => true;
}

public sealed class ValidateEmailRequestEntity : BaseParametrizedRequestEntity<string?, ValidateEmailRequest, EmptyResponseModel>
{
    protected override ValidateEmailRequest CreateRequest(string? email) => new(email);
}
