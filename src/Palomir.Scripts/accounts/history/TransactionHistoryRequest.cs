using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.History;

public enum ETransactionHistoryTimeFrame
{
    Today,

    /// <summary>The last 60 days.</summary>
    Last60,
}

public enum ETransationHistorySortingOrder
{
    NewerToOlder,
    OlderToNewer,
}

/// <summary>Which transactions a history asks for, and how far it has got.</summary>
public interface ITransactionHistoryUpdatableModel
{
    string Filter { get; }

    /// <summary>How many pages are loaded. Pages count from 0, so this is also the number of the next one.</summary>
    int CurrentPage { get; }

    int PageSize { get; }
    EBetType Currency { get; }
    bool IncludeRaceData { get; }
    ETransactionHistoryTimeFrame TimeFrame { get; }
    ETransationHistorySortingOrder SortingOrder { get; }
}

public sealed record TransactionHistoryRequestModel(
    string Filter,
    [property: JsonPropertyName("onlyResolved")] bool OnlyResolved,
    int PageNumber,
    int PageSize,
    [property: JsonPropertyName("requestType")] string RequestType,
    ETransactionHistoryTimeFrame Timeframe,
    [property: JsonPropertyName("includeRaceData")] bool IncludeRaceData,
    [property: JsonPropertyName("sortingOrder")] ETransationHistorySortingOrder SortingOrder)
    : BaseRequestModel, IOrderedUrlRequestModel
{
    /// <summary>Never filled, so never sent.</summary>
    [JsonPropertyName("tracklID")]
    public string? TracklId { get; init; }

    private readonly string? _communityToken = App.Model.User.CommunityToken;

    public object?[] GetUrlParameters() => [_communityToken];
}

/// <summary>One page of the statement.</summary>
public sealed record TransactionHistoryWebModel
{
    public UserInfo? UserInfo { get; init; }
    public string? Status { get; init; }
    public IReadOnlyList<string?>? ErrorMessages { get; init; }

    /// <summary>The number of transactions on all pages together.</summary>
    public int TotalRecords { get; init; }

    public IReadOnlyList<TransactionInfo> Money { get; init; } = [];
    public IReadOnlyList<TransactionInfo> Coin { get; init; } = [];
}

/// <summary>Whom a statement page was made for.</summary>
public sealed record UserInfo(string? DeviceId, string? UserId);

/// <summary>Reads the first page of a history when <paramref name="restart"/> is set, and otherwise its next page.</summary>
public sealed class TransactionHistoryRequest(ITransactionHistoryUpdatableModel history, bool restart)
    : BasePostRequestWithOrderedUrl<TransactionHistoryWebModel>
{
    public override string Url => RequestURLHelper.GET_TRANSACTION_HISTRORY;

    protected override int Timeout => 60;

    // This endpoint says "COIN" where the others say "COINS".
    private string RequestType => history.Currency switch
    {
        EBetType.Money => "MONEY",
        EBetType.Coins => "COIN",
        _ => "both",
    };

    protected override IOrderedUrlRequestModel GenerateRequestModel() => new TransactionHistoryRequestModel(
        history.Filter,
        OnlyResolved: false,
        PageNumber: restart ? 0 : history.CurrentPage,
        history.PageSize,
        RequestType,
        history.TimeFrame,
        history.IncludeRaceData,
        history.SortingOrder);

    protected override void OnRequestError(ErrorInfoModel error)
    {
        base.OnRequestError(error);
        App.Services.Funding.FundingRequestThrownError(error.ApiErrorCode);
    }
}

public sealed class TransactionHistoryNextPageRequestEntity(ITransactionHistoryUpdatableModel history)
    : BaseNetworkRequestEntity<TransactionHistoryRequest, TransactionHistoryWebModel>
{
    protected override TransactionHistoryRequest CreateRequest() => new(history, restart: false);
}
