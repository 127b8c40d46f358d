/*
 * Plays the parties outside the app, one turn per call of Respond. A turn may set the outcome of a
 * social sign-in, then looks at the newest open page of the fake browser. Card data sent to that
 * page is submitted through the sandbox, and a PayPal page may be paid or cancelled; the page then
 * goes on to the resulting address.
 */
using System.Web;
using Palomir.Engine.Platform;

namespace Palomir.Soak;

/// <summary>Plays what the app hands the user over to: the hosted payment pages and the sign-in providers.</summary>
internal sealed class Outsiders(AppDriver app, Random random)
{
    public const string CardNumber = "5555555555554444";

    private List<FakePage> Pages => ((FakeBrowser)app.Host.WebBrowser!).Pages;

    public void ClosePages() => Pages.ForEach(page => page.Dispose());

    public void Respond()
    {
        if (random.Percent(2))
            OfferIdentity();
        // The address is the last one the page loaded; a page that has loaded nothing yet is left
        // alone.
        if (Pages.FindLast(page => !page.IsClosed) is not { Loads: [.., var address] } page)
            return;

        try
        {
            // Removing the scripts also consumes the message, so however many have piled up, they
            // lead to one submission.
            if (page.Scripts.RemoveAll(script => script.StartsWith("sendHPCIMsg", StringComparison.Ordinal)) > 0)
                SubmitCard(page, address);
            else if (address.AbsolutePath.Contains("paypal") && random.Percent(40))
                page.GoTo(PayByPayPal(address));
        }
        catch (DriverException)
        {
            // The sandbox refused the page or was offline.
            page.Listener.OnFailed(WebFailure.PageUnavailable);
        }
    }

    private void SubmitCard(FakePage page, Uri address)
    {
        string ccToken = HttpUtility.ParseQueryString(address.Query)["ccToken"] ?? "", cvv = random.Percent(90) ? "123" : "000";
        var tokens = app.Sandbox.Post("/hopci/tokenize", new { number = CardNumber, cvv, ccToken });
        string next = SandboxDriver.Origin + tokens["next"];
        page.GoTo(next);
        if (random.Percent(20))
            page.GoTo(next);
    }

    private string PayByPayPal(Uri address)
    {
        if (random.Percent(20))
            return "palomir://close?_status=cancel&_message=&_txnid=";

        string html = app.Sandbox.GetText(address.PathAndQuery);
        // Exactly one data-order attribute must be there: data-order="A7" gives A7, while none or
        // two give an empty order.
        string order = html.Split("data-order=\"") is [_, var rest] ? rest.Split('"')[0] : "";
        return (string)app.Sandbox.Post("/paypal/pay", new { order })["next"]!;
    }

    private void OfferIdentity()
    {
        var identities = app.Sandbox.Get("/sandbox/identities?provider=Google")["identities"]!.AsArray();
        var chosen = identities[random.Next(identities.Count)]!;
        var identity = new SocialIdentity($"{chosen["userId"]}", $"{chosen["token"]}", $"{chosen["email"]}", null, null);
        app.Host.SocialSignIn.Outcome = random.Percent(80) ? new SignInOutcome(identity) : SignInOutcome.Cancelled;
    }
}
