/*
 * Encodes text, forms and files into request bytes, paired with the content type that describes
 * them. Multipart writes its sections in order into one buffer, and its content type must name the
 * same boundary that separates them there. Names go through Quote first.
 */
using System.Net;
using System.Text;

namespace Palomir.Engine.Net;

/// <summary>The bytes that a request uploads, with their exact content type.</summary>
public sealed record WebBody(byte[] Data, string ContentType)
{
    public static WebBody Text(string text, string contentType) => new(Encoding.UTF8.GetBytes(text), contentType);

    /// <summary>A URL-encoded form with the fields in the order given.</summary>
    public static WebBody Form(IEnumerable<KeyValuePair<string, string>> fields) => Text(
        string.Join('&', fields.Select(field => $"{WebUtility.UrlEncode(field.Key)}={WebUtility.UrlEncode(field.Value)}")),
        "application/x-www-form-urlencoded");

    public static WebBody Multipart(IEnumerable<FormSection> sections)
    {
        // A random boundary of 32 hex digits makes a match inside the data very unlikely; the data
        // is not searched for it.
        var boundary = Guid.NewGuid().ToString("N");
        using var body = new MemoryStream();
        foreach (var section in sections)
        {
            Write($"--{boundary}\r\nContent-Disposition: form-data; name={Quote(section.Name)}");
            if (section.FileName is not null)
                Write($"; filename={Quote(section.FileName)}");
            if (section.ContentType is not null)
                Write($"\r\nContent-Type: {section.ContentType}");
            // The blank line ends the section's headers. The line break after the data belongs to
            // the next boundary, not to the content.
            Write("\r\n\r\n");
            body.Write(section.Data);
            Write("\r\n");
        }

        // The trailing dashes mark the end, and are written even when there are no sections.
        Write($"--{boundary}--\r\n");
        return new WebBody(body.ToArray(), $"multipart/form-data; boundary={boundary}");

        void Write(string text) => body.Write(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// Escapes what would end the quoted name or its header line early, so a"b becomes "a%22b". A
    /// percent sign stays as it is.
    /// </summary>
    private static string Quote(string name) => $"\"{name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A")}\"";
}

/// <summary>One field or file of a multipart form.</summary>
public sealed record FormSection(string Name, byte[] Data, string? FileName = null, string? ContentType = null)
{
    public static FormSection Field(string name, string value, string? contentType = null) =>
        new(name, Encoding.UTF8.GetBytes(value), ContentType: contentType);
}
