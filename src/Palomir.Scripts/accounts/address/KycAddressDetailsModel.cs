using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Kyc;

/// <summary>What the server knows of the postal code last looked up: its city, and the choices for a form's pickers.</summary>
public sealed class KycAddressDetailsModel
{
    public KycAddressDetailsModel() => UpdateAddressRequest.RequestFinishedWithResponseEvent += ParseStreetOptions;

    /// <summary>Looks up the postal code it is sent with.</summary>
    public KycAddressDetailsRequestEntity UpdateAddressRequest { get; } = new();

    /// <summary>The street names.</summary>
    public string[] Address { get; private set; } = [];

    public string[] UnitType { get; private set; } = [];
    public string[] StreetType { get; private set; } = [];

    /// <summary>Parallel to <see cref="StreetType"/>.</summary>
    public string[] StreetTypeShort { get; private set; } = [];

    public string[] StreetDirection { get; private set; } = [];

    /// <summary>Parallel to <see cref="StreetDirection"/>.</summary>
    public string[] StreetDirectionShort { get; private set; } = [];

    public string? City { get; private set; }
    public string? Province { get; private set; }
    public string? ProvinceName { get; private set; }
    public string? Community { get; private set; }

    private void ParseStreetOptions(KycManualFlow1Responce answer)
    {
        // The streets and units that are missing are none; types and directions that are missing stay as they were.
        Address = [.. (answer.AddressList?.StreetOption ?? []).OfType<string>()];
        UnitType = [.. (answer.UnitTypeList?.UnitOption ?? []).OfType<string>()];
        if (answer.StreetTypeList?.StreetTypeOption is { } types)
            (StreetType, StreetTypeShort) = SplitForms(types);
        if (answer.StreetDirectionList?.StreetDirectionOption is { } directions)
            (StreetDirection, StreetDirectionShort) = SplitForms(directions);
        (City, Province, ProvinceName, Community) = (answer.City, answer.ProvinceCode, answer.ProvinceName, answer.Community);
    }

    /// <summary>Options arrive as "Avenue AVE".</summary>
    private static (string[] Long, string[] Short) SplitForms(string[] options)
    {
        var forms = options.OfType<string>().Select(option => StringUtils.ParseStringWithShortener(option, ' ')).ToList();
        return ([.. forms.Select(form => form.Name)], [.. forms.Select(form => form.ShortForm)]);
    }
}

[CamelCaseJson]
public sealed record AddressDetailsRequestModel(string PostalCode) : BaseRequestModel;

[CamelCaseJson]
public sealed record KycManualFlow1Responce(
    [property: JsonPropertyName("user_info")] BaseInfoModel? UserInfo,
    string? Status,
    RecordOption? AddressList,
    RecordOption? UnitTypeList,
    RecordOption? StreetTypeList,
    RecordOption? StreetDirectionList,
    string? ProvinceCode,
    string? ProvinceName,
    string? City,
    string? Community);

/// <summary>Each list of the answer fills the one array that bears its name.</summary>
[CamelCaseJson]
public sealed record RecordOption(
    string[]? StreetOption, string[]? UnitOption, string[]? StreetTypeOption, string[]? StreetDirectionOption);

public sealed class KycAddresDetailsRequest(string postalCode) : BasePostRequest<KycManualFlow1Responce>
{
    public override string Url => RequestURLHelper.ADDRESS_DETAILS_URL;

    protected override bool GetIsValidRequest() => true;

    protected override IRequestModel GenerateRequestModel() =>
        new AddressDetailsRequestModel(postalCode) { UserInfo = BaseInfoModel.OfUserOrDevice() };
}

public sealed class KycAddressDetailsRequestEntity
    : BaseParametrizedRequestEntity<string, KycAddresDetailsRequest, KycManualFlow1Responce>
{
    protected override KycAddresDetailsRequest CreateRequest(string postalCode) => new(postalCode);
}
