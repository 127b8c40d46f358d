namespace Palomir.Scripts.Model.Accounts;

public sealed record GetAccountTypeRequestModel(string Email) : BaseRequestModel;

/// <summary>The status is the name of an <see cref="EUserStatus"/>.</summary>
public sealed record GetAccountTypeResponseModel(string? Status);

/// <summary>Asks what kind of account an e-mail address has, which decides how its password is reset.</summary>
public sealed class GetAccountTypeRequest(string email) : BasePostRequest<GetAccountTypeResponseModel>
{
    public override string Url => RequestURLHelper.GET_ACCOUNT_TYPE;

    protected override IRequestModel GenerateRequestModel() => new GetAccountTypeRequestModel(email);

    protected override bool GetIsValidRequest() => !App.Model.AuthToken.LoggedIn;
}

public sealed class GetAccountTypeRequestEntity
    : BaseParametrizedRequestEntity<string, GetAccountTypeRequest, GetAccountTypeResponseModel>
{
    protected override GetAccountTypeRequest CreateRequest(string email) => new(email);
}
