using System.Text;

namespace Palomir.Engine.Net;

/// <summary>How a <see cref="WebRequest"/> ended. The body of an error answer is as readable as any other.</summary>
/// <param name="Status">The HTTP status, or 0 when no answer arrived.</param>
public sealed record WebResponse(int Status, byte[] Data)
{
    private string? _networkError;

    public bool IsNetworkError => _networkError is not null;

    /// <summary>The server answered with anything but success. A redirect that was not followed counts too.</summary>
    public bool IsHttpError => Status >= 300;

    /// <summary>What went wrong, or null on success.</summary>
    public string? Error => _networkError ?? (IsHttpError ? $"HTTP {Status}" : null);

    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    internal static WebResponse NoAnswer(string reason) => new(0, []) { _networkError = reason };
}
