using Palomir.Engine.Net;

namespace Palomir.Scripts.Network;

/// <summary>The request may not be sent. It has no message of its own.</summary>
public sealed class InvalidRequestException : Exception;

/// <summary>The server answered with an error status, or not at all.</summary>
public sealed class WrappedWebRequestException(WebRequest request, WebResponse response) : Exception
{
    public WebRequest Request => request;

    public bool IsNetworkError => response.IsNetworkError;

    public bool IsHttpError => response.IsHttpError;

    public string? Error => response.Error;

    public string Text { get; } = response.Text;

    public long ResponseCode => response.Status;

    public override string Message => Text == "" ? $"{Error}" : $"{Error}{Environment.NewLine}{Text}";
}

/// <summary>Fails an answer that parsed. The error record gets the message.</summary>
public sealed class CustomRequestErrorException(string? message) : Exception(message);

/// <summary>Fails an answer that parsed. The error record gets the exception's full text.</summary>
public sealed class RequestObjectCustomException(string? message = null, Exception? inner = null) : Exception(message, inner);
