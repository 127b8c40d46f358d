/*
 * Posts a removal that carries no bank details, so the request needs no parameter and adds no body
 * of its own.
 */
namespace Palomir.Scripts.Model.Funding;

/// <summary>Makes the server forget the bank account.</summary>
public sealed class RemoveEftRequest : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.REMOVE_EFT;
}

public sealed class RemoveEftRequestEntity : BaseNetworkRequestEntity<RemoveEftRequest, EmptyResponseModel>
{
    protected override RemoveEftRequest CreateRequest() => new();
}
