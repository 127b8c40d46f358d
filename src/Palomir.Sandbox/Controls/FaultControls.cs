/*
 * Sets up network failures on the shared World.Faults, whose Take method applies them to later
 * calls. Fail, Delay, Garble and LoseAnswer build a fault and hand it to Arm with a path and a
 * number of uses. Offline and the status code are standing settings that last until changed or
 * cleared. Take passes over control paths, so these controls still answer while everything else is
 * offline.
 */
namespace Palomir.Sandbox.Controls;

/// <summary>The controls that make the network misbehave.</summary>
internal static class FaultControls
{
    public static void Map(Routes routes)
    {
        routes.Control("fail", "Fail the next calls to a path", Fail,
            "path=accountBalance", "status=500", "code", "message", "times=1");
        routes.Control("delay", "Hold the next calls to a path", Delay, "path=placeBet", "seconds=5", "times=1");
        routes.Control("garble", "Answer the next calls to a path with nonsense", Garble, "path=lobbyData", "body", "times=1");
        routes.Control("lose-answer", "Carry out the next calls to a path unanswered", LoseAnswer, "path=placeBet", "times=1");
        routes.Control("offline", "Drop every connection, or stop doing so", Offline, "on=true");
        routes.Control("status-code", "Refuse the status call: 00900, 99001, 99002, 99003 or none", SetStatusCode, "code=00900");
        routes.Control("clear-faults", "Disarm every fault and the status code", call => call.World.Faults.Clear());
    }

    private static void Fail(Call call)
    {
        var code = call.Body.OptionalText("code") ?? "";
        // An explicit status wins. Otherwise a refusal with a code gets 400, as a rejected
        // request, and one without gets 500, as a broken server.
        var status = call.Body.OptionalInteger("status") ?? (code == "" ? 500 : 400);
        if (status is < 400 or > 599)
            throw Refusal.Malformed("status");
        Arm(call, new Fault.Fail(new Refusal(code, call.Body.OptionalText("message") ?? "Failed on request.", status)));
    }

    private static void Delay(Call call)
    {
        var seconds = call.Body.Number("seconds");
        if (seconds is <= 0 or > 86_400)
            throw Refusal.Malformed("seconds");
        Arm(call, new Fault.Delay(TimeSpan.FromSeconds((double)seconds)));
    }

    /// <summary>
    /// The default text is an unclosed object with a bare &lt; where a value belongs, so no JSON
    /// parser accepts it.
    /// </summary>
    private static void Garble(Call call) =>
        Arm(call, new Fault.Garble(call.Body.OptionalText("body") is { Length: > 0 } body ? body : """{"status":<html>"""));

    private static void LoseAnswer(Call call) => Arm(call, new Fault.LoseAnswer());

    private static void Offline(Call call)
    {
        call.World.Faults.IsOffline = call.Body.OptionalFlag("on") ?? true;
        if (!call.World.Faults.IsOffline)
            return;
        // The flag only affects new calls, so connections already open have to be hung up here. It
        // is set first so that a client reconnecting at once is dropped as well.
        call.World.GameSockets.HangUpAll();
        call.World.PushStreams.HangUpAll();
    }

    private static void SetStatusCode(Call call) =>
        call.World.Faults.StatusCode = call.Body.OptionalText("code") is { Length: > 0 } code ? code : null;

    /// <summary>
    /// The path matches whole segments: "placeBet" catches /api/placeBet but not /api/placeBets. Of
    /// several faults that match, the one armed first is used up first.
    /// </summary>
    private static void Arm(Call call, Fault fault) =>
        call.World.Faults.Arm(call.Body.Text("path"), fault, call.Body.OptionalInteger("times") ?? 1);
}
