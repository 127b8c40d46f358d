/*
 * Asks the server to cancel a placed bet, passing the ticket number from entity to request to
 * body.
 */
namespace Palomir.Scripts.Model.Funding;

/// <summary>The misspelling is the server's.</summary>
[CamelCaseJson]
public sealed record CancelBetRequestModel(string? MutiBatchNumber) : BaseRequestModel;

/// <summary>Cancels a placed bet by its ticket number.</summary>
public sealed class CancelBetRequest(string? ticketNumber) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.CANCEL_BET;

    /// <summary>
    /// The number is passed on as it came, null included, since nothing here checks it.
    /// </summary>
    protected override IRequestModel GenerateRequestModel() => new CancelBetRequestModel(ticketNumber);
}

public sealed class CancelBetRequestEntity : BaseParametrizedRequestEntity<string?, CancelBetRequest, EmptyResponseModel>
{
    protected override CancelBetRequest CreateRequest(string? ticketNumber) => new(ticketNumber);
}
