using System.Net;
using System.Text.RegularExpressions;
using Palomir.Scripts;

namespace Palomir.Desktop;

/// <summary>A desktop has no share sheet: the text goes to the clipboard, and a mail to the mail program.</summary>
public sealed partial class DesktopSharing : IShareSheet
{
    public void Share(string subject, string text)
    {
        Host.Current.Clipboard.Text = text;
        App.Services.Navigation.OpenInfoDialog("SHARING_COPIED_TEXT", isError: false).UpdateTitleText("SHARING_COPIED_TITLE");
    }

    /// <summary>A mailto address carries plain text only, so each link is spelt out and the other markup dropped.</summary>
    public void ComposeMail(string subject, string htmlBody, string chooserTitle)
    {
        var body = WebUtility.HtmlDecode(Tag().Replace(Anchor().Replace(htmlBody, "$2: $1"), "")).Trim();
        Host.Current.OpenAddress($"mailto:?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    [GeneratedRegex("""<a [^>]*href="([^"]*)"[^>]*>(.*?)</a>""")]
    private static partial Regex Anchor();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}
