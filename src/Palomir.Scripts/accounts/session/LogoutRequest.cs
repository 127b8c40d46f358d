namespace Palomir.Scripts.Model.Accounts;

public sealed record LogoutResponseModel(BaseInfoModel? UserInfo, string? ErrorMessage);

/// <summary>Ends the login on the server.</summary>
public sealed class LogoutRequest : BasePostRequest<LogoutResponseModel>
{
    public override string Url => RequestURLHelper.LOGOUT_URL;

    public override ERequestBlockerType BlockerType => ERequestBlockerType.Login;

    protected override bool AcceptsEmptyAnswer => true;

    protected override IRequestModel GenerateRequestModel() => new AccountDataRequestModel();
}

public sealed class LogoutRequestEntity : BaseNetworkRequestEntity<LogoutRequest, LogoutResponseModel>
{
    protected override LogoutRequest CreateRequest() => new();
}
