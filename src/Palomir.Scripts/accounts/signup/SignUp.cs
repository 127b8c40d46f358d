using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>A sign-up that lacks only the user's answer about offers, as the terms screen receives it.</summary>
public interface ISignUpRequestAndIsMarketing
{
    /// <summary>Sends the values that the model holds at that moment.</summary>
    IRequestEntityControls SignUpRequest { get; }

    bool IsMarketingAllowed { get; set; }
}

/// <summary>What the bodies of both kinds of sign-up hold.</summary>
[CamelCaseJson]
public abstract record SignUpRequestModel : BaseRequestModel
{
    protected SignUpRequestModel(string? email, bool isMarketingAllowed)
    {
        UserInfo = BaseInfoModel.Of(email);
        Email = email;
        IsMarketingOptin = isMarketingAllowed;
    }

    // Each kind of sign-up puts its own first member between the e-mail and the push token, and the rest at the end.
    [JsonPropertyOrder(1)]
    public string? Email { get; }

    /// <summary>The token under which this device receives push messages.</summary>
    [JsonPropertyOrder(3)]
    public string? Notificationtoken { get; } = App.Services.Firebase.Notifications.Token;

    [JsonPropertyOrder(4)]
    public bool IsMarketingOptin { get; }
}

/// <summary>Creates a free account. It has no time-out, since a sign-up that was given up on may still succeed.</summary>
public abstract class BaseSignUpRequest<TResponse> : BasePostRequest<TResponse>
{
    protected override int Timeout => 0;

    protected override bool AcceptsEmptyAnswer => true;

    protected override bool GetIsValidRequest() => !App.Model.AuthToken.LoggedIn;
}

public abstract class BaseSignUpRequestEntity<TRequest, TResponse> : BaseNetworkRequestEntity<TRequest, TResponse>
    where TRequest : BaseSignUpRequest<TResponse>
    where TResponse : class
{
    protected override void ProcessResponse(TResponse model)
    {
        App.Services.UserCache.SaveCurrentModel();
        App.Model.UserStatus.OnSignup();
    }
}
