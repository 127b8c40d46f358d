/*
 * Posts the wagering PIN together with the session's caller data. The entity builds a request from
 * the PIN it is given, and on an answer records the acceptance in UserModel and reloads the
 * balance. A failure goes to the funding service with its API error code.
 */
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>The caller is named at the top level here, without <c>user_info</c>.</summary>
public sealed record ValidatePinRequestModel : BaseInfoModel
{
    public ValidatePinRequestModel(string pin)
        : base(OfSession()) => UserPin = pin;

    /// <summary>
    /// Places the PIN after the properties that keep the default order of 0.
    /// </summary>
    [JsonPropertyOrder(1)]
    public string UserPin { get; }
}

/// <summary>Gives the server the wagering PIN that it asks for before money operations.</summary>
public sealed class ValidatePinRequest(string pin) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.VALIDATE_PIN;

    protected override IRequestModel GenerateRequestModel() => new ValidatePinRequestModel(pin);

    protected override void OnRequestError(ErrorInfoModel error)
    {
        base.OnRequestError(error);
        App.Services.Funding.FundingRequestThrownError(error.ApiErrorCode);
    }
}

public sealed class ValidatePinRequestEntity : BaseParametrizedRequestEntity<string, ValidatePinRequest, EmptyResponseModel>
{
    protected override ValidatePinRequest CreateRequest(string pin) => new(pin);

    protected override void ProcessResponse(string pin, EmptyResponseModel model)
    {
        App.Services.UserCache.SaveCurrentModel();
        var user = App.Model.User;
        user.PinValidated = true;
        // Must precede the reload, because GetBalanceRequest is not valid while this flag is set.
        user.IsPinRequested = false;
        user.Balance.Reload();
    }
}
