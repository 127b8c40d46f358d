using System.Text.Json.Nodes;

namespace Palomir.Soak;

/// <summary>Everything that happens to the app and is not the user's doing.</summary>
internal sealed class Mischief(AppDriver app, Random random, Action<string, string> tell)
{
    private static readonly string[] Tracks = ["LAR", "LAR", "SAL", "KES", "OLQ", "FEN", "HOL", "WRE"];

    private bool _isOffline;
    private bool _isLying;

    private SandboxDriver Sandbox => app.Sandbox;

    /// <summary>Whether an answer may have been garbled or falsified since <see cref="Calm"/>, so that the app rightly refused it.</summary>
    public bool HasSpoiledAnswers { get; private set; }

    /// <summary>Starts a stretch in which no answer has been spoiled yet.</summary>
    public void Calm() => HasSpoiledAnswers = false;

    /// <summary>Now and then, something that a sound back end does too.</summary>
    public void MoveTheWorld()
    {
        Sandbox.Latency = TimeSpan.FromMilliseconds(random.OneOf(50, 50, 80, 150, 400));
        if (!random.Percent(2.5))
            return;

        string track = random.OneOf(Tracks);
        var (control, arguments) = random.OneOf<(string, object)>(
            ("advance-race", new { track }), ("advance-race", new { track }), ("advance-race", new { track }),
            ("run-race", new { track }), ("run-race", new { track }), ("cancel-race", new { track }),
            ("scratch", new { track, runner = $"{random.Next(1, 7)}" }), ("scratch", new { track, runner = "1" }),
            ("tracks", new { count = random.OneOf(0, 2, 8, 8, 8, 12) }),
            ("next-placing", new { outcome = random.OneOf("Partial", "Failed") }),
            ("expire-tokens", new { refresh = random.Percent(15) }),
            ("demand-pin", new { temporary = random.Percent(25) }),
            ("experience", new { points = random.Next(1, 300) }),
            ("booster", new { amount = random.Next(1, 6) }),
            ("push", new { title = random.OneOf(OddTexts.All), body = random.OneOf(OddTexts.All) }));
        try
        {
            Sandbox.Control(control, arguments);
            tell(control, $"{arguments}");
        }
        catch (DriverException)
        {
            // Refused: that race is over, or the account is closed.
        }
    }

    /// <summary>From now on answers may be tampered with, and in some storms every name and sentence in them is.</summary>
    public void StartStorm()
    {
        string? text = random.Percent(35) ? random.OneOf(OddTexts.Hostile) : null;
        if (text is not null)
            tell("hostile texts", text);
        Sandbox.Tamper = (call, answer) =>
        {
            if (text is not null)
                OddTexts.Spread(text, answer);
            if (_isLying)
                FalsifyOnce(call, answer);
        };
    }

    /// <summary>Often, a fault for the very next call, for one like a recent call, or for a payment.</summary>
    public void BreakTheLine()
    {
        if (random.Percent(_isOffline ? 15 : 0.4))
        {
            Sandbox.SetOffline(_isOffline = !_isOffline);
            tell(_isOffline ? "offline" : "online", "");
        }

        if (!random.Percent(12))
            return;

        if (random.Percent(25))
        {
            _isLying = true;
            return;
        }

        string path = random.OneOf(
            random.OneOf(Auditor.Payments), random.OneOf("gen2", "oauth", "user", "kyc", "fundingwithdraw"),
            random.OneOf(Sandbox.Calls).Path);
        int times = random.OneOf(1, 1, 1, 3);
        var (control, arguments) = random.OneOf<(string, object)>(
            ("fail", new { path, times, status = random.OneOf(401, 403, 404, 500, 503) }),
            ("fail", new { path, times, code = random.OneOf("00802", "T_1", "T_83", "?"), message = random.OneOf(OddTexts.All) }),
            ("delay", new { path, times, seconds = random.OneOf(0.2, 1, 3) }),
            ("delay", new { path, times, seconds = random.OneOf(2, 8, 40) }),
            ("garble", new { path, times, body = random.OneOf("", "", " ", "null", "{}", "[]", "7") }),
            ("lose-answer", new { path, times }));
        Sandbox.Control(control, arguments);
        tell(control, $"{arguments}");
        HasSpoiledAnswers |= control == "garble";
    }

    /// <summary>Mends the line, and waits for the calls that are still held.</summary>
    public void Stop()
    {
        (Sandbox.Tamper, _isOffline, _isLying) = (null, false, false);
        Sandbox.Control("clear-faults");
        while (Sandbox.Server.HeldRequests > 0)
            app.FastForward(TimeSpan.FromSeconds(1));
    }

    /// <summary>Leaves an answer well-formed, but with one value missing, absurd or of another kind.</summary>
    private void FalsifyOnce(WireCall call, JsonNode answer)
    {
        // The app cannot but believe who the server says that the user is.
        if (call.Path.Contains("/getUser", StringComparison.Ordinal))
            return;

        var values = answer.Descendants().ToList();
        if (values.Count == 0 || random.Percent(call.Path.EndsWith("health", StringComparison.Ordinal) ? 95 : 50))
            return;

        (_isLying, HasSpoiledAnswers) = (false, true);
        var victim = random.ByWeight(values, value => Math.Pow(0.3, value.GetPath().Count('.'))).First();
        JsonNode? lie = random.Percent(40) ? null : victim switch
        {
            JsonArray list => random.OneOf<JsonNode>(new JsonArray(), new JsonArray([null]), Doubled(list)),
            JsonObject => new JsonObject(),
            _ => random.Percent(50) ? random.OneOf(OddTexts.All) : random.OneOf(0, -1, 99, int.MaxValue, 1e20),
        };
        tell("falsify", $"{call.Path} {victim.GetPath()} = {lie?.ToJsonString() ?? "null"}");
        victim.ReplaceWith(lie);

        static JsonArray Doubled(JsonArray list) => [.. list.Concat(list).Select(item => item?.DeepClone())];
    }
}
