/*
 * Checks how request entities, updatable models and request chains report a send: which events
 * they raise, in what order, and which error the awaited result carries. A test scripts answers
 * through the inherited server, starts a send, waits until enough events have arrived and then
 * steps the clock over the retry delay. The nested Sender, Checker and Gauge add just enough to
 * the base classes to run them. The _events list holds the outcomes in order, so its count also
 * shows how far a send has come.
 */
namespace Palomir.Scripts.Tests.Network;

public sealed class EntityTests : ScriptedBackEnd
{
    /// <summary>
    /// Passing this to a send makes it repeat after a failure; without it a send makes a single
    /// attempt. The clock has to be stepped by this much before the next attempt leaves.
    /// </summary>
    private static readonly TimeSpan RetryDelay = NetworkHelpers.DefaultTimeSpan;

    private readonly Sender _sender = new();
    private readonly List<string> _events = [];

    public EntityTests()
    {
        _sender.RequestStartedEvent += () => _events.Add("started");
        _sender.RequestFinishedWithResponseEvent += reading => _events.Add($"read {reading.Value}");
        _sender.RequestFinishedWithParameterEvent += _events.Add;
        _sender.RequestFinishedEvent += () => _events.Add("finished");
        // Besides HTTP statuses, the codes seen here are 0 for an answer that can't be used and 1
        // for a cancelled send.
        _sender.RequestFailedEvent += error => _events.Add($"{(error.IsGoingToRetry ? "retrying" : "failed")} {error.Code}");
    }

    [Fact]
    public void ASendWithADelayRepeatsAfterAnyFailureEvenA400()
    {
        Answer(400, "");
        Answer(200, "garbled");
        Answer(200, """{"value":7}""");

        var send = _sender.SendRequestAwaitable("/probe", default, RetryDelay);
        Driver.SpinUntil(() => _events.Count == 2);
        // Nine tenths of the delay must not release the second attempt; the remaining tenth,
        // stepped below, must.
        Driver.Step(RetryDelay * 0.9);
        Assert.Single(Requests);
        Driver.Step(RetryDelay * 0.1);
        Driver.SpinUntil(() => _events.Count == 3);
        Driver.Step(RetryDelay);

        Assert.Equal(7, Driver.Spin(send).Result!.Value);
        // Success is told in a fixed order: first the reading, then the parameter of the send,
        // then the plain finish.
        Assert.Equal(["started", "retrying 400", "retrying 0", "read 7", "/probe", "finished"], _events);

        // A single send says that no retry comes, unless it fails with a shared record that a retry has marked.
        Answer(500, "");
        Assert.False(Driver.Spin(_sender.SendRequestAwaitable("/probe")).Error!.IsGoingToRetry);
        Answer(200, "garbled");
        Assert.Same(ErrorInfoModel.UnknownError, Driver.Spin(_sender.SendRequestAwaitable("/probe")).Error);
        Assert.True(ErrorInfoModel.UnknownError.IsGoingToRetry);
    }

    [Fact]
    public void ARefusedTokenEndsTheRetriesAndIsAnnouncedOnce()
    {
        var announcements = 0;
        App.Network.InvalidTokenEvent += () => announcements++;
        // One refusal is enough: a repeated attempt would meet the unscripted 200 and end as a
        // success, so a wrong retry would show.
        Answer(401, """{"error":"invalid_token"}""");

        var error = Driver.Spin(_sender.SendRequestAwaitable("/probe", default, RetryDelay)).Error!;

        Assert.Same(ErrorInfoModel.InvalidRequest, error);
        Assert.Equal(("invalid_token", 1), (error.ApiErrorCode, announcements));
        // The 401 surfaces as the shared invalid-request record, whose code is 400, and no
        // "retrying" entry comes before it.
        Assert.Equal(["started", "failed 400"], _events);

        // The shared record keeps the refused token's code through the invalid requests that follow.
        Session.LoggedIn = false;
        Assert.Equal("invalid_token", Driver.Spin(_sender.SendRequestAwaitable("/probe")).Error!.ApiErrorCode);
        Assert.Equal(1, announcements);
    }

    [Fact]
    public void ASupersededSendRunsToItsEndAndIsReportedAsCancelled()
    {
        // Holding the old answer lets the newer send overtake and finish first.
        var slow = Hold("/probe/old");
        var old = _sender.SendRequestAwaitable("/probe/old", default, RetryDelay);

        Driver.Spin(_sender.SendRequestAwaitable("/probe/new"));
        Assert.False(old.IsCompleted);
        slow.SetResult((200, """{"value":1}"""));

        Assert.Same(ErrorInfoModel.OperationCancelled, Driver.Spin(old).Error);
        // The old send stays open until its answer arrives, and then reports code 1 instead of its
        // reading. The "read 0" belongs to the new send, whose unscripted empty object leaves the
        // value at zero.
        Assert.Equal(["started", "started", "read 0", "/probe/new", "finished", "failed 1"], _events);
    }

    [Fact]
    public void CancellingTheTokenEndsARetryLoopWithItsLastFailure()
    {
        using var owner = new CancellationTokenSource();
        Answer(500, "");
        var send = _sender.SendRequestAwaitable("/probe", owner.Token, RetryDelay);
        // The two events are "started" and "retrying 500", so the send is now waiting out its
        // delay.
        Driver.SpinUntil(() => _events.Count == 2);

        owner.Cancel();

        // The clock isn't stepped here, so the cancelled token must cut the delay short. The
        // result is the last failure, 500, and not the cancellation record.
        Assert.Equal(500, Driver.Spin(send).Error!.Code);
        Assert.Single(Requests);
        Assert.False(_sender.IsExecuting);
    }

    [Fact]
    public void ARequestAbandonedDuringItsDelayStillMakesItsNextAttemptAndEndsAsCancelled()
    {
        Answer(500, "");
        var send = _sender.SendRequestAwaitable("/probe", default, RetryDelay);
        Driver.SpinUntil(() => _events.Count == 2);

        // Cancelling the entity, unlike cancelling the caller's token, leaves the delay running:
        // the next attempt leaves when it is over, and the result is then the cancellation record.
        _sender.Cancel();
        Driver.Step(RetryDelay * 0.9);
        Assert.Single(Requests);
        Driver.Step(RetryDelay * 0.1);

        var error = Driver.Spin(send).Error!;
        Assert.Same(ErrorInfoModel.OperationCancelled, error);
        Assert.Equal(["started", "retrying 500", "failed 1"], _events);
        // The send can end before its second request reaches the server, so the count is waited
        // for and not asserted at once.
        Driver.SpinUntil(() => Requests.Count == 2);
    }

    [Fact]
    public void EveryOutcomeIsSeenBeforeItsEventsAndAStepThatThrowsEndsTheSendAsAFailure()
    {
        var checker = new Checker(_events);
        checker.RequestStartedEvent += () => _events.Add("started");
        checker.RequestFinishedEvent += () => _events.Add("finished");
        checker.RequestFailedEvent += error => _events.Add($"failed {error.Code}");
        Answer(200, """{"value":5}""");
        Answer(503, "");
        Answer(200, """{"value":0}""");
        // The steps that throw below get their exceptions logged, and the driver has to be told to
        // accept that.
        Driver.AllowLoggedExceptions = true;

        // The rounds are a usable reading, a server failure, a reading that breaks ProcessResponse
        // and a path that breaks CreateRequest.
        foreach (var path in new[] { "/probe", "/probe", "/probe", "" })
        {
            var result = Driver.Spin(checker.SendRequestAwaitable(path));
            _events.Add(result.Success ? "success" : "failure");
            Assert.False(checker.IsExecuting);
        }

        // A reading of 5 gives 100 / 5 = 20. The zero is first seen as a successful reading and
        // turns into a failure with code 0 when the division throws. The empty path fails before
        // there is a request, so "started" is missing and its "saw 0" is an error code.
        Assert.Equal(
        [
            "started", "saw 5", "took 20", "finished", "success",
            "started", "saw 503", "failed 503", "failure",
            "started", "saw 0", "failed 0", "failure",
            "saw 0", "failed 0", "failure",
        ], _events);
    }

    [Fact]
    public void AModelHoldsNewDataBeforeItSaysSoAndKeepsItThroughFailures()
    {
        var gauge = new Gauge();
        using var events = new UpdatableModelToRequestEntityEventsAdapter(gauge);
        events.RequestFinishedEvent += () => _events.Add($"holds {gauge.Value}");
        events.RequestFailedEvent += error => _events.Add($"failed {error.Code}, holds {gauge.Value}");
        Answer(200, """{"value":4}""");
        Answer(503, "");
        Answer(200, """{"value":0}""");
        Driver.AllowLoggedExceptions = true;

        for (var i = 0; i < 3; i++)
            Driver.Spin(gauge.UpdateFromNetworkAwaitable());

        // The reading 4 gives 100 / 4 = 25. That value outlasts both the 503 and the zero reading,
        // whose division throws before anything is assigned.
        Assert.Equal(["holds 25", "failed 503, holds 25", "failed 0, holds 25"], _events);
        Assert.False(gauge.IsBeingUpdated);
    }

    [Fact]
    public void ASupersededRefreshEndsAsCancelledAndClearsTheFlagWhileTheNewerOneRuns()
    {
        var gauge = new Gauge();
        using var events = new UpdatableModelToRequestEntityEventsAdapter(gauge);
        events.RequestStartedEvent += () => _events.Add($"started, updating {events.IsExecuting}");
        events.RequestFinishedEvent += () => _events.Add($"holds {gauge.Value}");
        events.RequestFailedEvent += error =>
            _events.Add($"{(error.IsGoingToRetry ? "retrying" : "failed")} {error.Code}, updating {gauge.IsBeingUpdated}");
        var older = Hold();
        var first = gauge.UpdateFromNetworkAwaitable();
        // Both refreshes use the same path, and its answers are handed out in order. Waiting for
        // the first request here makes sure that it takes the older answer.
        Driver.SpinUntil(() => Requests.Count == 1);
        var newer = Hold();
        var second = gauge.UpdateFromNetworkAwaitable(default, RetryDelay);
        Driver.SpinUntil(() => Requests.Count == 2);

        older.SetResult((200, """{"value":1}"""));
        Assert.Same(ErrorInfoModel.OperationCancelled, Driver.Spin(first).Error);
        // Queued before the 500 is released, so that it is ready for the retry, where it gives 100
        // / 5 = 20.
        Answer(200, """{"value":5}""");
        newer.SetResult((500, ""));
        // The fourth event is "retrying 500"; stepping the clock before it could miss the start of
        // the delay.
        Driver.SpinUntil(() => _events.Count == 4);
        Driver.Step(RetryDelay);

        // The first refresh to end clears the flag, and nothing sets it again until the next refresh begins.
        Assert.True(Driver.Spin(second).Success);
        Assert.Equal(
            [
                "started, updating True", "started, updating True", "failed 1, updating False", "retrying 500, updating False",
                "holds 20",
            ],
            _events);
        Assert.False(gauge.IsBeingUpdated);
    }

    [Fact]
    public void AModelThatWillNotOverlapRefusesASecondRefreshAndLetsTheFirstEnd()
    {
        var gauge = new Gauge(refusesWhileUpdating: true);
        gauge.UpdateFailedEvent += error => _events.Add($"failed {error.Code}");
        var answer = Hold();
        var first = gauge.UpdateFromNetworkAwaitable();

        Assert.Same(ErrorInfoModel.InvalidRequest, Driver.Spin(gauge.UpdateFromNetworkAwaitable()).Error);
        answer.SetResult((200, """{"value":2}"""));

        Assert.True(Driver.Spin(first).Success);
        // The single request shows that the refused refresh never reached the server, and 100 / 2
        // = 50 that the first one still took effect.
        Assert.Equal((50, 1), (gauge.Value, Requests.Count));
        Assert.Equal(["failed 400"], _events);
    }

    [Fact]
    public void AChainStopsAtAFailureOrACancellationAndKeepsTheRest()
    {
        using var owner = new CancellationTokenSource();
        var chain = new NetworkRequestChain();
        foreach (var path in new[] { "/probe/1", "/probe/2", "/probe/3", "/probe/4" })
            chain.Add((token, repeat) => _sender.SendRequestAwaitable(path, token, repeat));
        Answer(409, "", "/probe/2");

        Assert.Equal(409, Driver.Spin(chain.Execute(TimeSpan.Zero)).Error!.Code);
        // Subscribed after the first run, since otherwise the finish of "/probe/1" would already
        // cancel the owner.
        _sender.RequestFinishedEvent += owner.Cancel;
        Assert.Same(ErrorInfoModel.OperationCancelled, Driver.Spin(chain.Execute(owner.Token, TimeSpan.Zero)).Error);

        // The failed "/probe/2" isn't repeated: the second run goes on with "/probe/3", whose
        // finish cancels the token before "/probe/4" can start.
        Assert.Equal(["GET /probe/1", "GET /probe/2", "GET /probe/3"], Requests.Select(request => request.Line));
    }

    private sealed class Sender : BaseParametrizedRequestEntity<string, Probe, Reading>
    {
        protected override Probe CreateRequest(string path) => new(path);
    }

    /// <summary>Cannot build a request without a path, and chokes on a reading of zero.</summary>
    private sealed class Checker(List<string> seen) : BaseParametrizedRequestEntity<string, Probe, Reading>
    {
        protected override Probe CreateRequest(string path) =>
            path == "" ? throw new InvalidOperationException("No path") : new(path);

        /// <summary>
        /// Called for failures as well as for readings, and ahead of the events, so it notes either
        /// the error code or the value.
        /// </summary>
        protected override void PostProcessResult(string path, RequestResultModel<Reading> result) =>
            seen.Add($"saw {(result.IsError ? result.ErrorInfo!.Code : result.ResponseModel!.Value)}");

        /// <summary>
        /// Integer division by zero throws, which is how a zero reading breaks this step.
        /// </summary>
        protected override void ProcessResponse(string path, Reading model) => seen.Add($"took {100 / model.Value}");
    }

    /// <summary>Chokes on a reading of zero.</summary>
    private sealed class Gauge(bool refusesWhileUpdating = false) : BaseNetworkUpdatableModel<Probe, Reading>
    {
        public int Value { get; private set; }

        protected override bool DisableIfUpdating => refusesWhileUpdating;

        protected override Probe CreateRequest() => new();

        /// <summary>
        /// The division comes before the assignment, so a reading of zero throws and leaves the old
        /// value in place.
        /// </summary>
        protected override void UpdateModelFromResponse(Reading model) => Value = 100 / model.Value;
    }
}
