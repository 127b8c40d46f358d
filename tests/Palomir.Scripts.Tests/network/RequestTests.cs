/*
 * Sends small Probe requests over a real loopback connection and checks both what the server
 * receives and what result or error the app makes of the answer. A test scripts an answer where it
 * needs one, sends the probe, and looks at the result, the recorded requests or the driver's log.
 * Send waits for the result, while Start leaves the request under way, which the tests on
 * time-outs and blockers need. Without a scripted answer the server returns an empty object, which
 * a probe reads as a success.
 */
using System.Globalization;
using static Palomir.Scripts.Network.ERequestBlockerType;

namespace Palomir.Scripts.Tests.Network;

public sealed class RequestTests : ScriptedBackEnd
{
    [Fact]
    public void APostCarriesExactlyTheAgreedHeadersAndBody()
    {
        Send(new Probe { Generator = new PostRequestGenerator("/probe", new Body("a+é", null)) });

        var request = Assert.Single(Requests);
        Assert.Equal("POST /probe", request.Line);
        // Equality covers the whole set, so an extra header fails the test as surely as a missing
        // one. The server leaves out Host and Content-Length when it records the request.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["content-type"] = "application/json",
                ["accept"] = "application/json",
                ["cache-control"] = "no-cache",
                ["postman-token"] = "3b8f0c2a-71d4-4e96-b5a1-c09e7d24f86b",
                ["authorization"] = "Bearer first-token",
            },
            request.Headers);
        var caller = $$"""{"device_id":"test-device","user_id":"test-device","app_ver":"{{BuildInfo.VersionText}}"}""";
        // The caller's details come ahead of the body's own properties, the null property is left
        // out, and "é" and "+" stand unescaped.
        Assert.Equal($$"""{"user_info":{{caller}},"promo_code":"a+é"}""", request.Body);
    }

    [Fact]
    public void AnAnswerIsHandledOnTheMainThread()
    {
        int? thread = null;
        App.Network.Events.SubscribeToRequest<Probe>(
            NetworkEvents.ERequestEventType.Completed, () => thread = Environment.CurrentManagedThreadId);

        Send();

        // The test's own thread spins the driver, so it plays the main thread.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void WhileLoggedOutAHeldTokenGoesOnPostsOnly()
    {
        // The session still holds its token, as the flag and the token are set apart. The probes
        // must waive the login check, or they would be refused as invalid.
        Session.LoggedIn = false;

        Send(new Probe { NeedsLogin = false });
        Send(new Probe { NeedsLogin = false, Generator = new PostFormRequestGenerator("/probe", []) });

        Assert.Equal(["accept", "cache-control", "content-type", "postman-token"], Requests.First().Headers.Keys.Order());
        Assert.Equal(["authorization", "cache-control", "content-type", "postman-token"], Requests.Last().Headers.Keys.Order());
    }

    [Fact]
    public void PathValuesCannotChangeTheShapeOfTheAddressAndAQueryStandsAsItIs()
    {
        // In the path null is skipped, and the slash and question mark become %2F and %3F, so the
        // last value remains one segment.
        Send(new Probe(Ordered(false, 12, null, "a/b?c")));
        Send(new Probe { Generator = new GetRequestGenerator("/probe", new Dictionary<string, object?>()) });
        // Here the order of insertion is kept, true is written as "True", unlike the path's
        // "false", and the plus sign isn't escaped.
        var query = new OrderedDictionary<string, object?> { ["b"] = "x", ["a"] = 1.5, ["c"] = true, ["d"] = "A+B" };
        Send(new Probe { Generator = new GetRequestGenerator("/probe", query) });

        // A ".." segment would climb out of "/probe/", so the request is refused and is missing
        // from the list below.
        Assert.Same(ErrorInfoModel.InvalidRequest, Send(new Probe(Ordered("..", "logout"))).ErrorInfo);
        Assert.Equal(
            ["GET /probe/false/12/a%2Fb%3Fc/", "GET /probe", "GET /probe?b=x&a=1.5&c=True&d=A+B"],
            Requests.Select(request => request.Line));

        static string Ordered(params object?[] parts) =>
            $"/probe/{((IOrderedUrlRequestModel)new Parts(parts)).GetUrlParametersString()}";
    }

    [Fact]
    public void APostGivesUpAfterItsTimeOutAndAGetWaitsForItsAnswer()
    {
        var lateAnswer = Hold();
        Hold("/probe/post");
        var get = Start(new Probe());
        var post = Start(new Probe { Generator = new PostRequestGenerator("/probe/post", new BaseRequestModel()) });
        // Both requests must have reached the server before the clock moves, or the time-out would
        // be measured from an uncertain start.
        Driver.SpinUntil(() => Requests.Count == 2);

        // Still open after 29 seconds and ended after 31, the post has a limit between the two.
        // Its error has code 0 and an empty message.
        Driver.Step(TimeSpan.FromSeconds(29));
        Assert.False(post.IsCompleted);
        Driver.Step(TimeSpan.FromSeconds(2));
        var timedOut = Driver.Spin(post).ErrorInfo!;
        Assert.Equal((0, "", null), (timedOut.Code, timedOut.Message, timedOut.ApiErrorCode));

        Driver.Step(TimeSpan.FromMinutes(10));
        lateAnswer.SetResult((200, """{"value":3}"""));
        Assert.Equal(3, Driver.Spin(get).ResponseModel!.Value);
    }

    [Fact]
    public void AnInvalidRequestIsPreparedButNeverSent()
    {
        var steps = new List<NetworkEvents.ERequestEventType>();
        foreach (var step in Enum.GetValues<NetworkEvents.ERequestEventType>())
            App.Network.Events.SubscribeToRequest<Probe>(step, () => steps.Add(step));
        // A probe needs a login unless told otherwise, so this alone makes it invalid.
        Session.LoggedIn = false;

        var error = Send().ErrorInfo;
        Assert.Same(ErrorInfoModel.InvalidRequest, error);
        Assert.Equal(new InvalidRequestException().Message, error!.Message);
        // Preparation is announced before validity is judged, so listeners see these two steps and
        // no others.
        Assert.Equal("Prepared Failed", string.Join(' ', steps));
        Assert.Empty(Requests);
    }

    [Fact]
    public void EveryAttemptTakesANewNumberAndIsLoggedUnderIt()
    {
        var delay = NetworkHelpers.DefaultTimeSpan;
        for (var i = 0; i < 3; i++)
            Answer(500, "");
        var probe = new Probe();
        probe.Initialize();
        List<int> failed = [];
        probe.ErrorRetryEvent += error => failed.Add(error.RequestId);

        var send = probe.Send(default, delay);
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            // The failure is announced before its delay runs out, so waiting for it first makes
            // the following step count towards that delay.
            Driver.SpinUntil(() => failed.Count == attempt);
            Driver.Step(delay);
        }

        Assert.False(Driver.Spin(send).IsError);
        // Sorting and removing duplicates changes nothing only if the numbers rise strictly from
        // attempt to attempt.
        Assert.Equal(failed.Order().Distinct(), failed);
        var log = Driver.Logged.Select(entry => entry.Message).ToList();
        Assert.All(failed, id =>
        {
            // Matching the end of the line keeps Req1 from also matching Req12.
            Assert.Single(log, line => line.EndsWith($"Sending request Req{id}", StringComparison.Ordinal));
            Assert.Single(log, line => line.EndsWith($"Request Req{id} failed. Error 500: ", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void RequestsWaitForABlockerAndLeaveWithTheNewToken()
    {
        using var abandon = new CancellationTokenSource();
        var refresh = Hold("/probe/refresh");
        // The held refresh blocks logins, and a probe waits for such blockers by default, so the
        // next three stay back.
        _ = Start(new Probe("/probe/refresh", blocks: Login));
        var abandoned = Start(new Probe("/probe/abandoned"), abandon.Token);
        _ = Start(new Probe("/probe/first", blocks: Login));
        var second = Start(new Probe("/probe/second"));
        Driver.SpinUntil(() => Requests.Count == 1);

        // A probe that waits for no blocker gets through while the refresh is still held.
        Send(new Probe("/probe/unblocked", blockedBy: None));
        abandon.Cancel();
        Assert.Same(ErrorInfoModel.OperationCancelled, Driver.Spin(abandoned).ErrorInfo);
        // Changed while the others wait, so they must pick up the token when they leave and not
        // when they were started.
        Session.AccessToken = "second-token";
        refresh.SetResult((200, "{}"));
        Driver.Spin(second);

        // "first" is itself a blocker, so "second" follows it. The abandoned request is absent, as
        // it was cancelled while waiting.
        Assert.Equal(
            ["refresh first-token", "unblocked first-token", "first second-token", "second second-token"],
            Requests.Select(request => $"{request.Line.Split('/')[^1]} {request.Headers["authorization"].Split(' ')[1]}"));
    }

    /// <summary>
    /// The first row picks the last listed code, 00160, over the one before it and over "error".
    /// Without listed codes a non-blank "error" comes first, then "error_code", where the number
    /// 703 reads as "703". A server's own message is shown if it comes with a code and isn't empty;
    /// otherwise the text depends on the code, with a general one for unknown codes.
    /// </summary>
    [Theory]
    [InlineData("""{"error_messages":[{"error_code":"00835"},{},{"error_code":"00160"}],"error":"T_1"}""",
        "00160", "Invalid email and/or")]
    [InlineData("""{"error_messages":[{"error_code":"00802","error_message":"In its own words"}]}""",
        "00802", "In its own words")]
    [InlineData("""{"error_messages":[{"error_code":"00802","error_message":""}]}""", "00802", "Oops! Something went wrong.")]
    [InlineData("""{"error_messages":[{"error_code":"00802"}]}""", "00802", "Oops! Something went wrong.")]
    [InlineData("""{"error":"invalid_grant","error_code":"T_1"}""", "invalid_grant", "Invalid email and/or Password.")]
    [InlineData("""{"error":" ","error_code":703,"error_messages":[]}""", "703", "Current PIN is not correct")]
    [InlineData("""{"error_code":"unheard-of"}""", "unheard-of", "Oops! Something went wrong.")]
    [InlineData("""{"error_messages":[{"error_message":"No code"}]}""", null, "Oops! Something went wrong.")]
    [InlineData("<html>Bad gateway</html>", null, "Oops! Something went wrong.")]
    [InlineData("", null, "Oops! Something went wrong.")]
    public void AnErrorBodyGivesItsCodeAndText(string body, string? code, string text)
    {
        Answer(502, body);

        var error = Send().ErrorInfo!;

        // Message keeps the raw body, while ParsedMessage holds the text for the user.
        Assert.Equal((502, code, body), (error.Code, error.ApiErrorCode, error.Message));
        Assert.Contains(text, error.ParsedMessage);
        Assert.DoesNotContain("<Contact>", error.ParsedMessage);
    }

    /// <summary>
    /// These bodies arrive with status 200, so a good status doesn't make a success if the model
    /// can't be read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"value":<html>""")]
    [InlineData("""{"value":"many"}""")]
    public void AnAnswerThatCannotBeReadIsAnUnknownError(string body)
    {
        Answer(200, body);

        Assert.Same(ErrorInfoModel.UnknownError, Send().ErrorInfo);
    }

    [Theory]
    [InlineData("")]
    [InlineData(" null ")]
    public void ABlankOrNullAnswerIsASuccessWhereTheAnswerMayBeEmpty(string body)
    {
        Answer(200, body);
        // Meant for the second send: accepting an empty answer doesn't extend to one of the wrong
        // shape, such as an array.
        Answer(200, "[]");

        var accepted = Send(new Probe { MayBeEmpty = true });

        Assert.Equal((0, body), (accepted.ResponseModel!.Value, accepted.OriginalResponse));
        Assert.Same(ErrorInfoModel.UnknownError, Send(new Probe { MayBeEmpty = true }).ErrorInfo);
    }

    [Fact]
    public void ARequestMayRejectAnAnswerThatParsed()
    {
        // The raw literal sends doubled backslashes, so after parsing the refusal still contains
        // the escape sequences as text. The message expected below shows that they are decoded
        // once more.
        Answer(200, """{"refusal":"\\u003Cb\\u003Eno"}""");

        Assert.Same(ErrorInfoModel.CustomException, Send().ErrorInfo);
        Assert.Equal("<b>no", ErrorInfoModel.CustomException.Message);
    }

    [Fact]
    public void SecretsThatTheServerEchoesStayOutOfTheLog()
    {
        // The session's token sits under a harmless key and has to be found by its value, the
        // others by their keys. The escaped quote in the last one would let "4111" slip out if
        // masking stopped at the first quote.
        Answer(400, """{"error":"bad","note":"first-token","new_psw":"hunter2","PIN":9713,"card_token":"tok\"4111"}""");

        // In Turkish an upper-case I is no lower-case i, and a mask that followed the user's culture would miss "PIN".
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            Send();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        var line = Assert.Single(Driver.Logged, entry => entry.Message.Contains("failed. Error 400")).Message;
        Assert.All(["first-token", "hunter2", "9713", "4111"], secret => Assert.DoesNotContain(secret, line));
        // The mask must leave ordinary values readable, or the log line would lose the reason for
        // the failure.
        Assert.Contains("\"bad\"", line);
    }

    private sealed record Body(string PromoCode, string? LeftOut) : BaseRequestModel;

    private sealed class Parts(object?[] parts) : IOrderedUrlRequestModel
    {
        public object?[] GetUrlParameters() => parts;
    }
}
