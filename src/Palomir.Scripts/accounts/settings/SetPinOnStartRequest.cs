using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

public sealed record SetRequestPinPreferenceRequestModel(
    [property: JsonPropertyName("requiredPIN_preference")] SetRequestPinNode Preference) : BaseRequestModel;

[CamelCaseJson]
public sealed record SetRequestPinNode(bool IsRequiredPIN);

/// <summary>Says whether the app is to ask for the wagering PIN after each login.</summary>
public sealed class SetPinOnStartRequest(bool isRequired) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.SET_PIN_REQUESTED_URL;

    protected override IRequestModel GenerateRequestModel() => new SetRequestPinPreferenceRequestModel(new(isRequired));
}

public sealed class SetPinOnStartRequestEntity : BaseParametrizedRequestEntity<bool, SetPinOnStartRequest, EmptyResponseModel>
{
    protected override SetPinOnStartRequest CreateRequest(bool isRequired) => new(isRequired);
}
