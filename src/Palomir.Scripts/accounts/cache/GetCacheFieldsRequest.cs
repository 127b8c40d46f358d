using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

public sealed record GetCacheFieldsRequestModel([property: JsonPropertyName("RequestFields")] string[] RequestFields)
    : IRequestModel;

[CamelCaseJson]
public sealed record GetCacheFieldsResponseModel
{
    /// <summary>Each entry is a key, a colon and the value, which may hold more colons.</summary>
    public IReadOnlyList<string?> RequestedData { get; init; } = [];

    public string? Status { get; init; }
}

/// <summary>Reads keys of the user cache back from the server.</summary>
public sealed class GetCacheFieldsRequest(IEnumerable<string> keys) : BasePostRequest<GetCacheFieldsResponseModel>
{
    public override string Url => RequestURLHelper.GET_CACHE_FIELDS_URL;

    protected override IRequestModel GenerateRequestModel() => new GetCacheFieldsRequestModel([.. keys]);
}

public sealed class GetCacheFieldsRequestEntity
    : BaseParametrizedRequestEntity<IEnumerable<string>, GetCacheFieldsRequest, GetCacheFieldsResponseModel>
{
    protected override GetCacheFieldsRequest CreateRequest(IEnumerable<string> keys) => new(keys);
}
