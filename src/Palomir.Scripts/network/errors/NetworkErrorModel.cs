using System.Text.Json;

namespace Palomir.Scripts.Network;

/// <summary>The body of an error answer. Different services of the back end name their code in different members.</summary>
public sealed record NetworkErrorModel(string? Error, string? ErrorCode, NetworkErrorEntry?[]? ErrorMessages)
{
    /// <summary>The one code whose text the server writes itself.</summary>
    private const string ServerWordedCode = "00802";

    /// <summary>Gives <paramref name="record"/> this body's code and the user's text for it.</summary>
    /// <exception cref="JsonException">There are entries, but none has a code.</exception>
    public void Explain(ErrorInfoModel record)
    {
        if (ErrorMessages is not { Length: > 0 })
        {
            record.ApiErrorCode = new[] { Error, ErrorCode }.FirstOrDefault(code => !string.IsNullOrWhiteSpace(code));
            record.ParsedMessage = NetworkErrorHelper.GetMessage(record.ApiErrorCode);
            return;
        }

        var chosen = ErrorMessages
            .Where(entry => !string.IsNullOrEmpty(entry?.ErrorCode))
            .MinBy(entry => entry!.ErrorCode, StringComparer.InvariantCulture)
            ?? throw new JsonException("No error message has a code");
        record.ApiErrorCode = chosen.ErrorCode;
        record.ParsedMessage = chosen is { ErrorCode: ServerWordedCode, ErrorMessage.Length: > 0 }
            ? chosen.ErrorMessage
            : NetworkErrorHelper.GetMessage(chosen.ErrorCode);
    }
}

public sealed record NetworkErrorEntry(string? ErrorCode, string? ErrorMessage);
