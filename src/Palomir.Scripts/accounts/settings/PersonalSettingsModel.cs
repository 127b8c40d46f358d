using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>The user's preferences on the server. A change shows here only once the server has accepted it.</summary>
public sealed class PersonalSettingsModel : BaseNetworkUpdatableModel<PersonalInfoRequest, PersonalInfoWebModel>
{
    public PersonalSettingsModel()
    {
        SetPinOnStartRequest.RequestFinishedWithParameterEvent += isOn => RequestPinOnStart = isOn;
        SetMarketingEnabledRequest.RequestFinishedWithParameterEvent += isOn => IsMarketingPromoOffersEmailAllowed = isOn;
    }

    public bool IsMarketingPromoOffersEmailAllowed { get; private set; }
    public NotificationPreferencesModel NoificationPreferences { get; } = new();

    /// <summary>A verified user is asked for the wagering PIN after each login.</summary>
    public bool RequestPinOnStart { get; private set; }

    /// <summary>The user has yet to choose an avatar.</summary>
    public bool IsTemporaryAvatar { get; private set; }

    public SetPinOnStartRequestEntity SetPinOnStartRequest { get; } = new();
    public SetMarketingPreerenceRequestEntity SetMarketingEnabledRequest { get; } = new();

    /// <summary>Forgets the choices of an account that has made way for another on this device.</summary>
    public void Clear()
    {
        CancelUpdate();
        SetPinOnStartRequest.Cancel();
        SetMarketingEnabledRequest.Cancel();
        IsMarketingPromoOffersEmailAllowed = RequestPinOnStart = IsTemporaryAvatar = false;
        NoificationPreferences.Clear();
    }

    protected override PersonalInfoRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(PersonalInfoWebModel model)
    {
        IsMarketingPromoOffersEmailAllowed = model.PersonalInfo.IsMarketing;
        RequestPinOnStart = model.PersonalInfo.IsRequiredPIN;
        IsTemporaryAvatar = model.PersonalInfo.IsTemporaryAvatar;
    }
}

public sealed record PersonalInfoWebModel
{
    public BaseInfoModel? UserInfo { get; init; }

    [JsonPropertyName("userIDonFile")]
    public bool UserIDonFile { get; init; }

    public required PersonalInfoEntryModel PersonalInfo { get; init; }
}

[CamelCaseJson]
public sealed record PersonalInfoEntryModel(
    string? CurrentPhone,
    string? LastName,
    string? FirstName,
    string? AvatarName,
    bool IsMarketing,
    bool IsRequiredPIN,
    bool IsTemporaryAvatar);

public sealed class PersonalInfoRequest : BasePostRequest<PersonalInfoWebModel>
{
    public override string Url => RequestURLHelper.PERSONAL_INFO_URL;
}
