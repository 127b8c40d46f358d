using System.Net;
using System.Text.RegularExpressions;

namespace Palomir.Sandbox.Hosting;

/// <summary>Text that goes into a page as it is.</summary>
internal sealed record Markup(string Html);

/// <summary>Fills in the HTML files of the Pages folder.</summary>
internal static partial class Page
{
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

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(Page).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    [GeneratedRegex(@"\{\{(\w+)\}\}")]
    private static partial Regex Slot();
}
