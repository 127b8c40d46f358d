/*
 * Replaces the user's PIN with a new one, sending both in a nested ResetPin object. The entity
 * turns a ChangePinData into a request, which copies the two PINs into the body under the fixed
 * names PIN and NEW_PIN. ChangePinData also feeds the change of a temporary PIN.
 */
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Kyc;

public sealed class ChangePinData(string currentPin, string newPin)
{
    /// <summary>The PIN in force, which may be a temporary one.</summary>
    public string CurrentPin => currentPin;

    public string NewPin => newPin;
}

public sealed record KycChangePinRequestModel(KycChangePinDataModel ResetPin) : BaseRequestModel;

/// <param name="TemporaryPin">Never filled by this change, and so never sent.</param>
public sealed record KycChangePinDataModel(
    [property: JsonPropertyName("PIN")] string Pin,
    [property: JsonPropertyName("NEW_PIN")] string NewPin,
    string? TemporaryPin = null);

public sealed class ChangePinRequest(ChangePinData pins) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.CHANGE_PIN_URL;

    /// <summary>
    /// Both arguments are strings, so a swapped order would compile and send the PINs reversed.
    /// </summary>
    protected override IRequestModel GenerateRequestModel() =>
        new KycChangePinRequestModel(new KycChangePinDataModel(pins.CurrentPin, pins.NewPin));
}

public sealed class ChangePinRequestEntity : BaseParametrizedRequestEntity<ChangePinData, ChangePinRequest, EmptyResponseModel>
{
    protected override ChangePinRequest CreateRequest(ChangePinData pins) => new(pins);
}
