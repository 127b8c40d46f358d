using System.Text.Json;
using System.Text.RegularExpressions;

namespace Palomir.Scripts.Network;

/// <summary>The body of an error answer. Different services of the back end name their code in different members.</summary>
/// <param name="BaseUrl">The address of the request that failed, filled in here, not by the server.</param>
/// <param name="ErrorDescription">The server's own explanation, which is never shown.</param>
public sealed partial record NetworkErrorModel(
    string? BaseUrl = null,
    string? Error = null,
    string? ErrorCode = null,
    string? ErrorDescription = null,
    BaseInfoModel? UserInfo = null,
    NetworkErrorEntry?[]? ErrorMessages = null)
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
            ? TagOpening().Replace(chosen.ErrorMessage, opening => Markup.Escape(opening.Value))
            : NetworkErrorHelper.GetMessage(chosen.ErrorCode);
    }

    /// <summary>The server may use the placeholders of our own texts, which are capitalised words, but no markup.</summary>
    [GeneratedRegex("<(?!/?[A-Z][A-Za-z0-9]+>)")]
    private static partial Regex TagOpening();
}

public sealed record NetworkErrorEntry(string? ErrorCode, string? ErrorMessage);
