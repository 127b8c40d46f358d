namespace Palomir.Scripts.Model.Notifications;

public sealed record RefreshTokenRequestModel(string? Token) : BaseRequestModel;

/// <summary>Tells the server the token under which this device receives push messages.</summary>
public sealed class RefreshTokenRequest : BasePostRequest<EmptyResponseModel>
{
    /// <summary>What a push service that is not really connected reports. The server would refuse it.</summary>
    private const string PlaceholderToken = "StubToken";

    public override string Url => RequestURLHelper.REFRESH_NOTIFICATION_TOKEN_URL;

    private static string? Token => App.Services.Firebase.Notifications.Token;

    protected override IRequestModel GenerateRequestModel() =>
        new RefreshTokenRequestModel(Token == PlaceholderToken ? AppConfiguration.Instance.SamplePushToken : Token);

    protected override bool GetIsValidRequest() => base.GetIsValidRequest() && Token is not null;
}

public sealed class RefreshNotificationTokenRequestEntity : BaseNetworkRequestEntity<RefreshTokenRequest, EmptyResponseModel>
{
    protected override RefreshTokenRequest CreateRequest() => new();
}
