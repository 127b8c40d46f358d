/*
 * Sends the change of a server-issued PIN, taking the same ChangePinData as the ordinary change
 * but with its own address and body.
 */
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Kyc;

public sealed record KycChangeTemporaryPinRequestModel(KycChangeTemporaryPinDataModel ChangePin) : BaseRequestModel;

/// <param name="Pin">Never filled by this change, and so never sent.</param>
public sealed record KycChangeTemporaryPinDataModel(
    [property: JsonPropertyName("PIN")] string? Pin, string NewPin, string TemporaryPin);

/// <summary>Replaces a PIN that the server issued.</summary>
public sealed class ChangeTemporaryPinRequest(ChangePinData pins) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.CHANGE_TEMPORARY_PIN_URL;

    /// <summary>
    /// The current PIN goes last, into TemporaryPin, and Pin stays null. With CurrentPin "1111" and
    /// NewPin "2222", the body holds NewPin 2222 and TemporaryPin 1111.
    /// </summary>
    protected override IRequestModel GenerateRequestModel() =>
        new KycChangeTemporaryPinRequestModel(new KycChangeTemporaryPinDataModel(null, pins.NewPin, pins.CurrentPin));
}

public sealed class ChangeTemporaryPinRequestEntity
    : BaseParametrizedRequestEntity<ChangePinData, ChangeTemporaryPinRequest, EmptyResponseModel>
{
    protected override ChangeTemporaryPinRequest CreateRequest(ChangePinData pins) => new(pins);
}
