namespace Palomir.Scripts.Model.Accounts;

public sealed record SetMarketingPreferenceRequestModel(MarketingPreferenceEntryModel MarketingPreference) : BaseRequestModel;

[CamelCaseJson]
public sealed record MarketingPreferenceEntryModel(bool IsMarketing);

/// <summary>Says whether the user wants offers by e-mail.</summary>
public sealed class SetMarketingPreferencesRequest(bool isAllowed) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.SET_MARKETING_ALLOWED_URL;

    protected override IRequestModel GenerateRequestModel() => new SetMarketingPreferenceRequestModel(new(isAllowed));
}

public sealed class SetMarketingPreerenceRequestEntity
    : BaseParametrizedRequestEntity<bool, SetMarketingPreferencesRequest, EmptyResponseModel>
{
    protected override SetMarketingPreferencesRequest CreateRequest(bool isAllowed) => new(isAllowed);
}
