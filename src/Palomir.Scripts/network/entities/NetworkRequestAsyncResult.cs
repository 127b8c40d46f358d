using System.Diagnostics.CodeAnalysis;

namespace Palomir.Scripts.Network;

/// <summary>How a send or a refresh ended.</summary>
public class NetworkRequestAsyncResult(bool success, ErrorInfoModel? error = null)
{
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Success => success;

    public ErrorInfoModel? Error => error;
}

/// <summary>How a send ended, with the answer when it succeeded.</summary>
public sealed class NetworkRequestAsyncResult<T>(bool success, ErrorInfoModel? error, T? result)
    : NetworkRequestAsyncResult(success, error)
{
    public T? Result => result;
}
