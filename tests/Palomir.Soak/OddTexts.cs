using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Palomir.Scripts.UI.Components;

namespace Palomir.Soak;

/// <summary>Texts that no designer had in mind, for the user to type and the server to send.</summary>
public static partial class OddTexts
{
    /// <summary>Leads the texts that look like unfinished ones of the app's own.</summary>
    public const string Mark = "¤";

    public const string Tags = Mark + "<size=300><color=#FF0000><b><link=odd>big</link> <sprite name=\"Coin\"></i><br><";
    public const string Braces = Mark + "{0} {1:C} {name} }{ {{ %s $1 \\";
    public const string OtherScripts = "Победа 競馬場 اسب سریع סוס 🐎 ★";

    /// <summary>Backslashes before quotes and angle brackets, all of which a serializer may write as escapes.</summary>
    public const string Escapes = @"O\""Brien \<b\> C:\\""";

    public static readonly string LongWord = new('W', 10_000);
    public static readonly string LongProse = string.Concat(Enumerable.Repeat("On and on ", 1000));

    public static readonly string[] Hostile = [Tags, Braces, OtherScripts, LongWord, LongProse, Escapes];

    public static readonly string[] All =
    [
        .. Hostile, "", " ", "0", "-1", ".", "0.001", "1,5", "1e9", "NaN", "٣٤",
        "99999999999999999999999999999999", "a@b", "İıß", "e\u0301\u0301\u200d\u202e", "\0\t\r\n", "../..?a=b&c#", "\"'",
    ];

    /// <summary>Puts the text in place of every name and sentence in an answer. Codes, ids and dates stay.</summary>
    public static void Spread(string text, JsonNode answer)
    {
        foreach (var value in answer.Descendants().OfType<JsonValue>().ToList())
        {
            if (value.TryGetValue(out string? old) && (Words().IsMatch(old) || NamePath().IsMatch(value.GetPath())))
                value.ReplaceWith(text);
        }
    }

    /// <summary>Fails when a text from outside has been read as markup, or has pushed its label off the screen.</summary>
    public static void CheckContained(UiDriver app, Label label)
    {
        if (label.Links.Contains("odd") && app.IsVisible(label))
            throw new DriverException($"A text from outside was read as markup: {label.Node.Path}, {label.Text}");

        if (label.Text.Length < LongWord.Length || label.Node.GetInParent<TextField>() is not null || !app.IsVisible(label))
            return;

        var (size, screen) = (label.Node.WorldRect, Scene.Root.Rect);

        // Only a message or small print may run on, and then it must scroll.
        bool scrolls = label.Node.GetInParent<ScrollView>() is not null
            && (label.Node.GetInParent<IDialog>() is not null || label.Node.GetInParent<AccordionComponent>() is not null);
        if (size.Width > screen.Width || (size.Height > screen.Height && !scrolls))
            throw new DriverException($"A long text outgrew the screen: {label.Node.Path}, {size.Width:0} by {size.Height:0}");
    }

    [GeneratedRegex("[a-z] [A-Za-z]")]
    private static partial Regex Words();

    [GeneratedRegex("(name|title|description)$", RegexOptions.IgnoreCase)]
    private static partial Regex NamePath();
}
