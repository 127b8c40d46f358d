namespace Palomir.Scripts.Model.Accounts;

/// <summary>The short-lived code that moves the account to another device.</summary>
public sealed class TransferModel : BaseNetworkUpdatableModel<GetDeviceCodeRequest, GetDeviceCodeResponseModel>
{
    public string? Code { get; private set; }

    /// <summary>In UTC.</summary>
    public DateTime ValidUntil { get; private set; }

    public void Clear()
    {
        CancelUpdate();
        Code = null;
        ValidUntil = default;
    }

    protected override GetDeviceCodeRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(GetDeviceCodeResponseModel model)
    {
        ValidUntil = model.GeneratedTimeUTC.AddMinutes(model.ExpirationInMinutes);
        Code = model.DeviceCode;
    }
}

[CamelCaseJson]
public sealed record GetDeviceCodeResponseModel(string? DeviceCode, DateTime GeneratedTimeUTC, int ExpirationInMinutes);

/// <summary>The body names the caller at its top level, without <c>user_info</c>.</summary>
public sealed class GetDeviceCodeRequest : BasePostRequest<GetDeviceCodeResponseModel>
{
    public override string Url => RequestURLHelper.GET_DEVICE_CODE_URL;

    protected override IRequestModel GenerateRequestModel() => BaseInfoModel.OfSession();
}
