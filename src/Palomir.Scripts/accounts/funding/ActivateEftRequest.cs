/*
 * Confirms the user's bank account by sending back the test deposit's amount and the e-mailed
 * code. The entity builds the request from both proofs, and the request copies them unchanged into
 * the body.
 */
namespace Palomir.Scripts.Model.Funding;

/// <param name="ActivationAmount">The test deposit that the user saw on the bank account.</param>
/// <param name="ActivationToken">The code from the e-mail.</param>
public sealed record ActivateEftRequestData(double ActivationAmount, string ActivationToken);

public sealed record ActivateEftRequestModel(double ActivationAmount, string ActivationToken) : BaseRequestModel;

public sealed class ActivateEftRequest(ActivateEftRequestData proof) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.ACTIVATE_EFT;

    protected override IRequestModel GenerateRequestModel() =>
        new ActivateEftRequestModel(proof.ActivationAmount, proof.ActivationToken);
}

public sealed class ActivateEftRequestEntity
    : BaseParametrizedRequestEntity<ActivateEftRequestData, ActivateEftRequest, EmptyResponseModel>
{
    protected override ActivateEftRequest CreateRequest(ActivateEftRequestData proof) => new(proof);

    /// <summary>
    /// Neither argument is needed, as the answer carries no balance; the user's balance model is
    /// told to reload instead.
    /// </summary>
    protected override void ProcessResponse(ActivateEftRequestData proof, EmptyResponseModel model) =>
        App.Model.User.Balance.Reload();
}
