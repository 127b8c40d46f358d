using System.Diagnostics.CodeAnalysis;

namespace Palomir.Sandbox.Hosting;

/// <summary>Ends a call with an error status and a code of the app's error table. The message never repeats a value.</summary>
public sealed class Refusal(string code, string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
{
    /// <summary>The one code for which the app shows the server's message instead of a text of its own.</summary>
    public const string OwnWords = "00802";

    public string Code => code;

    public int Status => status;

    /// <summary>The error body. It has no "error" member, which would mask the code.</summary>
    public object Body => new
    {
        error_code = code,
        error_description = Message,
        error_messages = new[] { new { error_code = code, error_message = Message } },
    };

    public static Refusal Malformed(string what) => new("bad_request", $"Missing or malformed: {what}.");

    public static Refusal NotFound(string what) => new("not_found", $"No such {what}.", StatusCodes.Status404NotFound);

    /// <summary>Refuses the call with the code unless the condition holds.</summary>
    public static void Unless([DoesNotReturnIf(false)] bool condition, string code, string message)
    {
        if (!condition)
            throw new Refusal(code, message);
    }
}
