namespace Palomir.Scripts.Model.Accounts;

public sealed record ForgetMeResponseModel(BaseInfoModel? UserInfo, string? ErrorMessage);

/// <summary>Deletes the account's data. The body names the caller at its top level, without <c>user_info</c>.</summary>
public sealed class ForgetMeRequest : BasePostRequest<ForgetMeResponseModel>
{
    public override string Url => RequestURLHelper.FORGET_ME_URL;

    public override ERequestBlockerType BlockerType => ERequestBlockerType.Login;

    protected override bool AcceptsEmptyAnswer => true;

    protected override IRequestModel GenerateRequestModel() => BaseInfoModel.OfSession();
}

public sealed class ForgetMeRequestEntity : BaseNetworkRequestEntity<ForgetMeRequest, ForgetMeResponseModel>
{
    protected override ForgetMeRequest CreateRequest() => new();
}
