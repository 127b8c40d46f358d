using System.Net;
using System.Text.RegularExpressions;

namespace Palomir.Sandbox.Hosting;

/// <summary>Text that goes into a page as it is.</summary>
internal sealed record Markup(string Html);

/// <summary>Fills in the HTML files of the Pages folder, and serves the font they are set in.</summary>
internal static partial class Page
{
    private const string Fonts = "/fonts";

    public static void Map(Routes routes) => routes.Get(Fonts, call => Font(call.Part(0)));

    /// <summary>Puts each value, escaped unless it is <see cref="Markup"/>, in place of its {{name}}.</summary>
    public static Content Render(string file, params (string Name, object Value)[] values)
    {
        var body = Slot().Replace(Read(file), slot => values.First(value => value.Name == slot.Groups[1].Value).Value switch
        {
            Markup markup => markup.Html,
            var text => WebUtility.HtmlEncode($"{text}"),
        });
        return Content.Html(Read("frame.html").Replace("{{body}}", body));
    }

    // Pages are shown by a browser that may have no Roboto of its own, and should look like the app around them.
    private static Content Font(string file) =>
        typeof(Page).Assembly.GetManifestResourceStream($"Fonts/{file}") is { } font
            ? new Content("font/ttf", ReadAll(font))
            : throw Refusal.NotFound("font");

    private static byte[] ReadAll(Stream stream)
    {
        using var memory = new MemoryStream();
        using (stream)
            stream.CopyTo(memory);
        return memory.ToArray();
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(Page).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    [GeneratedRegex(@"\{\{(\w+)\}\}")]
    private static partial Regex Slot();
}
