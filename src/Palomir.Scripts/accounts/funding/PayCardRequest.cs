/*
 * Posts a card deposit and follows it up once the server has answered. The entity hands the same
 * input to each request, whose body is a PayData built from it. On a response, Complete reports
 * the amount, waits for the balance to reload and only then raises CompletedEvent.
 */
using System.Globalization;

namespace Palomir.Scripts.Model.Funding;

public sealed record PayCardRequestModel(PayData CreditCardPay) : BaseRequestModel;

/// <summary>
/// Copies the input when built, so later changes to the input leave this body as it is.
/// </summary>
public sealed class PayData(IPayCardDataModel input)
{
    public bool UseANewCard { get; } = input.NewCreditCard;
    public string? CardUid { get; } = input.UID;
    public string? CardToken { get; } = input.Token;
    public string? CardCvvToken { get; } = input.CvvToken;
    public string? CardBin { get; } = input.Bin;
    public string? CardExpiryMonth { get; } = input.ExpiryMonth;
    public string? CardExpiryYear { get; } = input.ExpiryYear;
    /// <summary>
    /// The invariant culture keeps the decimal point on devices that write a comma: 12.5 becomes
    /// "12.50".
    /// </summary>
    public string DepositAmount { get; } = input.DepositAmount.ToString("0.00", CultureInfo.InvariantCulture);
}

public sealed class PayCardRequest(IPayCardDataModel input) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.PAY_CARD;

    protected override IRequestModel GenerateRequestModel() => new PayCardRequestModel(new PayData(input));
}

public sealed class PayCardRequestEntity(IPayCardDataModel input) : BaseNetworkRequestEntity<PayCardRequest, EmptyResponseModel>
{
    /// <summary>The payment has succeeded and the balance has been reloaded. The finished events come earlier.</summary>
    public event Action? CompletedEvent;

    protected override PayCardRequest CreateRequest() => new(input);

    /// <summary>
    /// Complete is not awaited, so the caller goes on while the balance is still reloading.
    /// </summary>
    protected override void ProcessResponse(EmptyResponseModel model) => Complete().Forget();

    private async Task Complete()
    {
        App.Services.Analytic.OnPaymentComplete(input.DepositAmount);
        await FundingModel.ReloadBalance();
        CompletedEvent?.Invoke();
    }
}
