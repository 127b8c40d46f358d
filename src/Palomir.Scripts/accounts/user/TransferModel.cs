using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>The short-lived code that moves the account to another device.</summary>
public sealed class TransferModel : BaseNetworkUpdatableModel<GetDeviceCodeRequest, GetDeviceCodeResponseModel>
{
    public string? Code { get; private set; }

    /// <summary>In UTC.</summary>
    public DateTime ValidUntil { get; private set; }

    protected override GetDeviceCodeRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(GetDeviceCodeResponseModel model)
    {
        Code = model.DeviceCode;
        var generated = WireText.ToUtc(model.GeneratedTimeUTC) ?? throw new FormatException("The code's time is no date.");
        ValidUntil = generated.AddMinutes(model.ExpirationInMinutes);
    }
}

/// <param name="GeneratedTimeUTC">A date and time, in UTC unless it names its zone.</param>
[CamelCaseJson]
public sealed record GetDeviceCodeResponseModel(
    [property: JsonPropertyName("user_info")] BaseInfoModel? UserInfo,
    string? DeviceCode,
    string? GeneratedTimeUTC,
    int ExpirationInMinutes);

/// <summary>The body names the caller at its top level, without <c>user_info</c>.</summary>
public sealed class GetDeviceCodeRequest : BasePostRequest<GetDeviceCodeResponseModel>
{
    public override string Url => RequestURLHelper.GET_DEVICE_CODE_URL;

    protected override IRequestModel GenerateRequestModel() => BaseInfoModel.OfSession();
}
