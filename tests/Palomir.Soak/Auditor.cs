using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Palomir.Scripts.Model.Accounts;

namespace Palomir.Soak;

/// <summary>Holds the app to what must be true whatever the user and the network do.</summary>
internal sealed partial class Auditor(AppDriver app, Tally tally)
{
    /// <summary>The calls that move money or coins.</summary>
    public static readonly string[] Payments =
        ["placeBet", "payWithCreditCard", "eftWithdraw", "purchaseEGiftCard", "refundDeposit", "cancelMultiBatch"];

    private static readonly string[] OtherDeeds = ["token", "logout", "createUser", "completeKycStep2", "forgetme"];

    private readonly List<WireCall> _uncounted = [];
    private readonly Dictionary<string, (WireCall Call, int Confirmation, DateTimeOffset Time)> _lastPayments = [];
    private int _callsSeen;
    private int _confirmation;
    private int _logSeen;

    /// <summary>The user is about to do something that might confirm a payment. A double tap is one such thing.</summary>
    public void NoteConfirmation() => _confirmation++;

    /// <summary>Fails for a payment that was sent twice. True when there has been any since the last check.</summary>
    public bool CheckPayments()
    {
        bool hasPaid = false;
        for (; _callsSeen < app.Sandbox.Calls.Count; _callsSeen++)
        {
            var call = app.Sandbox.Calls[_callsSeen];
            string name = NameOf(call);
            if (Payments.Contains(name))
            {
                CheckNotRepeated(name, call);
                hasPaid = true;
            }

            if (Payments.Contains(name) || OtherDeeds.Contains(name))
                _uncounted.Add(call);
        }

        foreach (var call in _uncounted.Where(call => call.Status == 200))
            tally.Deeds.Note(NameOf(call));
        _uncounted.RemoveAll(call => call.Status != 0);
        return hasPaid;
    }

    public void CheckBalance()
    {
        for (int second = 0; App.Model.AuthToken.LoggedIn; second++)
        {
            var account = app.Sandbox.Server.World.Run(world => world.State.FindAccount(App.Model.AuthToken.CredentialEmail));
            if (account is not { PinState: PinState.Accepted } || HasUnreadableStatus())
                return;

            var shown = (App.Model.User.Balance.MoneyAmount, App.Model.User.Balance.CoinsAmount);
            var ledger = (account.IsVerified ? account.Balance(Currency.Money) : 0, account.Balance(Currency.Coins));
            if (shown == ledger)
            {
                tally.Checks.Note("balance");
                return;
            }

            if (second == 30)
                throw new DriverException($"{account.Email} ({App.Model.UserStatus.Status}) has {shown} but owns {ledger}.");
            app.FastForward(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>
    /// Whether the last answer about the account's status could not be read: the app then keeps the status it had (none
    /// after a log-out, or the one an earlier answer gave), and asks again only at the next login, so the money stays
    /// hidden until then.
    /// </summary>
    private bool HasUnreadableStatus()
    {
        var answer = app.Sandbox.Calls.LastOrDefault(call => call.Path.EndsWith("/getUserStatus", StringComparison.Ordinal)
            && call.Status == 200)?.Delivered;
        string? status = null;
        try
        {
            status = answer is null ? null : JsonNode.Parse(answer)?["user_status_info"]?["status"]?.GetValue<string>();
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
        }

        return answer is not null && !Enum.TryParse<EUserStatus>(status, ignoreCase: false, out _);
    }

    public void CheckTexts()
    {
        foreach (var label in Scene.Root.GetAllInChildren<Label>())
        {
            if (label.Text.Length > 50)
                OddTexts.CheckContained(app, label);
            if (AppDriver.IsUnfinished(label.PlainText) && !label.PlainText.Contains(OddTexts.Mark)
                && label.Node.GetInParent<TextField>() is null && label.Enabled && app.IsVisible(label)
                && !IsServed(label.PlainText))
                throw new DriverException($"A text key or a placeholder shows: \"{label.PlainText}\"");
        }
    }

    /// <summary>Fails when the app refused an answer as unreadable although none can have been garbled or falsified.</summary>
    public void CheckAnswersRead(bool mayBeSpoiled)
    {
        var log = app.Logged;
        for (_logSeen = Math.Min(_logSeen, log.Count); _logSeen < log.Count; _logSeen++)
        {
            if (!mayBeSpoiled && log[_logSeen] is { Level: LogLevel.Error } entry && Unreadable().IsMatch(entry.Message))
                throw new DriverException($"A sound answer was refused as unreadable: {entry.Message}");
        }

        tally.Checks.Note("answers read");
    }

    public void CheckDrawing()
    {
        app.Render();
        tally.Checks.Note("frame drawn");
    }

    /// <summary>
    /// Whether the text shows, as it was sent, something that the server sent: a name such as "{0}" that a user chose, or
    /// a message of the server's own. Only the app's own texts must have no keys and placeholders left.
    /// </summary>
    private bool IsServed(string text) => app.Sandbox.Calls
        .Select(call => call.Delivered ?? call.Answer)
        .Where(answer => answer.Length > 0 && answer[0] is '{' or '[')
        .SelectMany(TextsIn)
        .Any(sent => sent.Length > 0 && (text.Contains(sent, StringComparison.Ordinal) && AppDriver.IsUnfinished(sent)
            || sent.Contains(text, StringComparison.Ordinal)));

    private static IEnumerable<string> TextsIn(string json)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            yield break;
        }

        foreach (var value in root?.Descendants().OfType<JsonValue>() ?? [])
        {
            if (value.TryGetValue(out string? text))
                yield return text;
        }
    }

    private static string NameOf(WireCall call) => call.Address.Segments[^1].TrimEnd('/');

    private void CheckNotRepeated(string name, WireCall call)
    {
        var now = app.Host.Clock.GetUtcNow();

        // A call that was turned away for its expired token did nothing, and is rightly sent again.
        if (_lastPayments.TryGetValue(name, out var last) && last.Call.Status != 401)
        {
            if (last.Confirmation == _confirmation)
                throw new DriverException($"{name} was sent twice for one confirmation; the first time: {last.Call}");
            if (last.Call.IsHeld && last.Call.Body == call.Body && now - last.Time < TimeSpan.FromSeconds(5))
                throw new DriverException($"{name} was sent again while the first was on its way.");
        }

        _lastPayments[name] = (call, _confirmation, now);
    }

    // The executor's record of a failed request whose answer did not parse, or parsed without a member it must have.
    [GeneratedRegex(@"failed\. Error 0: .*(LineNumber:|The answer is empty|is null\.)", RegexOptions.Singleline)]
    private static partial Regex Unreadable();
}
