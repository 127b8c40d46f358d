namespace Palomir.Scripts.Model.Accounts;

public sealed record UpgradeOldGuestRequestModel(string? Email, string? Password) : BaseRequestModel;

/// <summary>Gives an e-mail and a password to the device account that is logged in.</summary>
public sealed class UpgradeOldGuestRequest(ICredentialsInputModel input) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.UPDATE_GUEST_URL;

    protected override IRequestModel GenerateRequestModel() =>
        new UpgradeOldGuestRequestModel(input.Email, input.Password) { UserInfo = BaseInfoModel.OfDevice() };
}

public sealed class UpgradeOldGuestRequestEntity
    : BaseParametrizedRequestEntity<ICredentialsInputModel, UpgradeOldGuestRequest, EmptyResponseModel>
{
    protected override UpgradeOldGuestRequest CreateRequest(ICredentialsInputModel input) => new(input);
}
