using System.Diagnostics.CodeAnalysis;

namespace Palomir.Scripts.Network;

/// <summary>The outcome of one attempt: a parsed answer or an error.</summary>
public sealed class RequestResultModel<TResponseModel>
{
    public RequestResultModel(TResponseModel model, string text) => (ResponseModel, OriginalResponse) = (model, text);

    public RequestResultModel(ErrorInfoModel error) => ErrorInfo = error;

    public TResponseModel? ResponseModel { get; }

    public ErrorInfoModel? ErrorInfo { get; }

    /// <summary>The text that <see cref="ResponseModel"/> was parsed from.</summary>
    public string? OriginalResponse { get; }

    [MemberNotNullWhen(true, nameof(ErrorInfo))]
    [MemberNotNullWhen(false, nameof(ResponseModel), nameof(OriginalResponse))]
    public bool IsError => ErrorInfo is not null;
}
