using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>Places a bet.</summary>
public sealed class PlaceBetRequest(IBetModel bet) : BasePostRequest<WageringPlaceBetResponce>
{
    private PlaceBetRequestModel _requestModel = null!;

    public override string Url => RequestURLHelper.PLACE_BET;

    /// <summary>Waits without limit: giving up would report as failed a bet that the server may yet take.</summary>
    public override void Initialize()
    {
        base.Initialize();
        RequestGenerator.Timeout = 0;
    }

    protected override IRequestModel GenerateRequestModel() => _requestModel = new PlaceBetRequestModel(bet);

    protected override bool GetIsValidRequest() => base.GetIsValidRequest() && _requestModel.IsValid();

    /// <summary>A refusal after the off is an error. An earlier one is an answer, and makes a failed ticket.</summary>
    protected override void CheckToThrowCustomError(RequestResultModel<WageringPlaceBetResponce> result)
    {
        if (bet.Race.LobbyData.RaceStatus >= ERaceStatus.Off && result.ResponseModel is { IsRefused: true })
            throw new CustomRequestErrorException(result.OriginalResponse);
    }
}

/// <summary>Places a bet and then reloads the balance, whatever the outcome: a lost answer may hide a debit.</summary>
public sealed class PlaceBetRequestEntity(IBetModel bet) : BaseNetworkRequestEntity<PlaceBetRequest, WageringPlaceBetResponce>
{
    protected override PlaceBetRequest CreateRequest() => new(bet);

    protected override void PostProcessResult(RequestResultModel<WageringPlaceBetResponce> result)
    {
        if (!result.IsError)
            result.ResponseModel.OriginalJson = result.OriginalResponse;
        App.Model.User.Balance.Reload();
    }
}

/// <summary>The price body and, after it, what placing adds; the boosters move behind the currency.</summary>
public sealed class PlaceBetRequestModel(IBetModel bet) : BaseStrategyRequestModel(bet)
{
    [JsonPropertyOrder(1)]
    public string RequestType { get; } = CurrencyOf(bet);

    /// <summary>Sent in place of the price body's list of the same name, so that the body holds one.</summary>
    [JsonPropertyOrder(2)]
    [JsonPropertyName("boosterList")]
    public BoosterEntry[] Boosters { get; } = [.. bet.AppliedBoosters.Select(BoosterEntry.From)];

    [JsonPropertyOrder(3)]
    public string? BundleId { get; } = bet.SelectedStrategy?.BundleId is { Length: > 0 } id ? id : null;
}

[CamelCaseJson]
public sealed record WageringPlaceBetResponce : IJsonOnDeserialized
{
    public string? Status { get; init; }
    public float ExpectedPayout { get; set; }
    public float ExpectedPayoutBurst { get; set; }
    public float Probability { get; set; }
    public decimal TotalCost { get; set; }
    public decimal TotalBoosterAmount { get; set; }
    public decimal TotalBet { get; set; }
    public WageringStrategyInfo[]? BetStrategies { get; init; }
    public string? ConfirmBetNumber { get; init; }
    public string? TicketNumber { get; init; }
    public float PayoutQuality { get; init; }

    [JsonIgnore]
    public string? OriginalJson { get; set; }

    internal bool IsRefused => Status == "Failed";

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (BetStrategies is null || !WageringStrategyInfo.ClearIfAllFailed(BetStrategies))
            return;
        ExpectedPayout = ExpectedPayoutBurst = Probability = 0;
        TotalCost = TotalBoosterAmount = TotalBet = 0;
    }
}
