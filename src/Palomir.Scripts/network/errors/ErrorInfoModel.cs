namespace Palomir.Scripts.Network;

/// <summary>
/// Why a request failed. The four presets are shared records that each failure overwrites. Recognise them by identity
/// (<c>==</c>), since <see cref="Equals"/> goes by code and any HTTP 400 equals <see cref="InvalidRequest"/>.
/// </summary>
public sealed class ErrorInfoModel(long code)
{
    static ErrorInfoModel()
    {
        CreatePresets();
        StaticState.Register(CreatePresets);
    }

    public static ErrorInfoModel UnknownError { get; private set; } = null!;

    /// <summary>The send was superseded or its token cancelled. Nothing to show the user.</summary>
    public static ErrorInfoModel OperationCancelled { get; private set; } = null!;

    /// <summary>The request itself rejected an answer that parsed.</summary>
    public static ErrorInfoModel CustomException { get; private set; } = null!;

    /// <summary>The request may not be sent, or its token was refused. It ends a retry loop.</summary>
    public static ErrorInfoModel InvalidRequest { get; private set; } = null!;

    /// <summary>The number of the attempt that failed.</summary>
    public int RequestId { get; set; }

    /// <summary>The HTTP status, 0 when no answer arrived, or the preset's code.</summary>
    public long Code => code;

    /// <summary>The raw text of the answer or the failure.</summary>
    public string? Message { get; set; }

    /// <summary>The rich text to show the user.</summary>
    public string ParsedMessage { get; set; } = NetworkErrorHelper.DefaultError;

    public string? ApiErrorCode { get; set; }

    public bool IsGoingToRetry { get; set; }

    public bool IsCancellation => this == OperationCancelled;

    public bool IsInvalidRequest => this == InvalidRequest;

    /// <summary>No verdict came back from the server, so it may have carried the request out all the same.</summary>
    public bool LeavesOutcomeOpen => Code is 0 or 502 or 504;

    /// <summary>
    /// Hands a preset out for a new failure, with its message if one is given. Its other fields keep what earlier failures
    /// left on it, <see cref="IsGoingToRetry"/> included.
    /// </summary>
    public ErrorInfoModel Reuse(string? message = null)
    {
        Message = message ?? Message;
        return this;
    }

    public override bool Equals(object? obj) => obj is ErrorInfoModel other && other.Code == Code;

    public override int GetHashCode() => Code.GetHashCode();

    public override string ToString() => $"Request Req{RequestId} failed. Error {Code}: {Message}";

    private static void CreatePresets()
    {
        UnknownError = new ErrorInfoModel(0) { Message = "Unknown error occured" };
        OperationCancelled = new ErrorInfoModel(1) { Message = "Operation cancelled" };
        CustomException = new ErrorInfoModel(2);
        InvalidRequest = new ErrorInfoModel(400) { Message = "Request is not valid" };
    }
}
