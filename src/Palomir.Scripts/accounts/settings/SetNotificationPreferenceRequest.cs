namespace Palomir.Scripts.Model.Accounts;

public sealed record SetNotificationPreferenceInput(string Bucket, bool Value);

/// <summary>The server takes the state as the text "true" or "false".</summary>
public sealed record NotificationPreferencesRequestWebModel(string BucketName, string Status) : BaseRequestModel;

/// <summary>Switches one kind of push message on or off.</summary>
public sealed class SetNotificationPreferenceRequest(SetNotificationPreferenceInput input) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.NOTIFICATION_PREFERENCES_URL;

    protected override IRequestModel GenerateRequestModel() =>
        new NotificationPreferencesRequestWebModel(input.Bucket, input.Value ? "true" : "false");
}

public sealed class SetNotificationPreferencesRequestEntity
    : BaseParametrizedRequestEntity<SetNotificationPreferenceInput, SetNotificationPreferenceRequest, EmptyResponseModel>
{
    protected override SetNotificationPreferenceRequest CreateRequest(SetNotificationPreferenceInput input) => new(input);
}
