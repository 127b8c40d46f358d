namespace Palomir.Scripts.Model.Kyc;

public sealed record KycChangeTemporaryPinRequestModel(KycChangeTemporaryPinDataModel ChangePin) : BaseRequestModel;

public sealed record KycChangeTemporaryPinDataModel(string NewPin, string TemporaryPin);

/// <summary>Replaces a PIN that the server issued.</summary>
public sealed class ChangeTemporaryPinRequest(ChangePinData pins) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.CHANGE_TEMPORARY_PIN_URL;

    protected override IRequestModel GenerateRequestModel() =>
        new KycChangeTemporaryPinRequestModel(new KycChangeTemporaryPinDataModel(pins.NewPin, pins.CurrentPin));
}

public sealed class ChangeTemporaryPinRequestEntity
    : BaseParametrizedRequestEntity<ChangePinData, ChangeTemporaryPinRequest, EmptyResponseModel>
{
    protected override ChangeTemporaryPinRequest CreateRequest(ChangePinData pins) => new(pins);
}
