/*
 * Serves the root page, with a form for each control, and the mailbox as JSON.
 */
using System.Net;

namespace Palomir.Sandbox.Controls;

/// <summary>The page at the sandbox's root: the mailbox, and a form for each control.</summary>
internal static class RootPage
{
    public static void Map(Routes routes)
    {
        // The controls are read on each request, not during Map, so those registered later appear
        // too.
        routes.Get("/", _ => Page.Render(
            "root.html",
            ("logins", DemoAccounts.Summary),
            ("controls", new Markup(string.Concat(routes.Controls.Select(Form))))));
        routes.Get(Routes.ControlPrefix + "mailbox", call => call.World.Mailbox.Mails.Select(
            mail => new { time = Wire.Time(mail.Time), to = mail.To, subject = mail.Subject, code = mail.Code }));
    }

    private static string Form(Control control) => $"""
        <form action="{Routes.ControlPrefix}{control.Name}">
          <p>{WebUtility.HtmlEncode(control.Description)}</p>
          {string.Concat(control.Inputs.Select(Input))}
          <button>{control.Name}</button><output></output>
        </form>
        """;

    private static string Input(string input)
    {
        // Splitting at the first equals sign only keeps any others in the value: "path=a=b" gives
        // "path" and "a=b". An input without one, such as "deviceId", gets an empty value.
        // Encoding keeps the quotes of a JSON default from ending the attribute.
        var parts = input.Split('=', 2);
        var (name, value) = (parts[0], WebUtility.HtmlEncode(parts.ElementAtOrDefault(1)));
        return $"""<label>{name}<input name="{name}" value="{value}"></label>""";
    }
}
