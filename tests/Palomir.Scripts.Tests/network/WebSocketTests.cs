/*
 * Drives the gamification socket through a launched app and a sandbox server, and checks both ends
 * of the line. On the app's side the constructor's handlers write what is handed out to _heard; on
 * the server's side Connections lists the connect calls with their headers, frames and open state.
 * Tests push or simulate a frame, or cut the line, then step the app so that the socket service
 * gets its turn.
 */
using Palomir.Sandbox.Accounts;

namespace Palomir.Scripts.Tests.Network;

public sealed class WebSocketTests : IDisposable
{
    private readonly AppDriver _app = new(stage: true);
    private readonly List<string> _heard = [];

    public WebSocketTests()
    {
        // Types are noted as they are handed out and "end" once the message is done, so _heard
        // shows order as well as content.
        Socket.MessageReceived += (type, _) => _heard.Add(type);
        Socket.PostMessageReceivedEvent += () => _heard.Add("end");
    }

    private static WebSocketDevService Socket => (WebSocketDevService)App.Services.WebSocket;

    private IReadOnlyList<WireCall> Connections => _app.Sandbox.CallsTo("gamification/connect");

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ALogInConnectsAndAPushedFrameIsHandedOutAndAcknowledged()
    {
        // Six seconds without a login must open no connection; the one found later is then due to
        // the login.
        _app.Advance(6);
        Assert.Empty(Connections);
        _app.LogIn();
        string? item = null;
        Socket.MessageReceived += (_, json) => item = json;

        _app.Sandbox.Control("socket-item", new { email = DemoAccounts.Verified, type = "news", body = """{"a":1}""" });
        _app.Step();

        var line = Assert.Single(Connections);
        Assert.Equal("ws://localhost/gamification/connect", line.Address.ToString());
        Assert.Equal(["http://localhost", $"Bearer {App.Model.AuthToken.AccessToken}"], line.Headers.Values);
        Assert.Equal(["news", "end"], _heard);
        Assert.Equal("""{"type":"news","body":{"a":1}}""", item);
        Assert.Matches("""^\{"message":"MessageReceived","body":\{"id":"m\d+"\}\}$""", Assert.Single(line.FramesSent));
    }

    /// <summary>
    /// In the first row the items without a type, the null and the numeric type are skipped, yet
    /// the frame is acknowledged once because a and b were read. An empty messageId still hands out
    /// its item but leaves nothing to acknowledge.
    /// </summary>
    [Theory]
    [InlineData("""{"messageId":"7","items":[{"type":"a"},{"body":{}},null,{"type":3},{"type":"b"}]}""", "a b end", 1)]
    [InlineData("""{"messageId":"","items":[{"type":"a"}]}""", "a end", 0)]
    [InlineData("""{"messageId":"7"}""", "", 0)]
    [InlineData("<html>", "", 0)]
    public void OnlyWhatCanBeReadIsHandedOutOrAcknowledged(string frame, string heard, int acknowledgements)
    {
        _app.LogIn();

        Socket.SimulateMessage(frame);
        _app.Step();

        Assert.Equal(heard, string.Join(' ', _heard));
        Assert.Equal(acknowledgements, Connections[0].FramesSent.Count);
    }

    [Fact]
    public void ALostConnectionComesBackWithTheCurrentTokenAndSendsWhatWaited()
    {
        _app.LogIn();
        var outcomes = new List<bool>();
        // The messages are sent while the line is down, so they have to wait for the second
        // connection.
        _app.Sandbox.SetOffline(true);
        _app.Step(2);
        Socket.SendMessage("First", outcomes.Add);
        Socket.SendMessage("Second", outcomes.Add);
        Socket.SendMessage("Third", outcomes.Add);
        _app.Sandbox.SetOffline(false);
        // The refresh replaces the access token before the reconnect, which is why the two
        // Authorization headers must differ.
        _app.Await(App.Model.AuthToken.LoginWithRefreshTokenRequest.SendRequestAwaitable());

        // What waited goes out one message a frame once the new connection is open.
        List<int> sentByFrame = [];
        // The condition doubles as a probe: it notes the running total at each check. Three
        // messages sent in one go would give just 3 instead of 1, 2, 3.
        _app.WaitUntil(() =>
        {
            if (Connections.Count == 2 && Connections[1].FramesSent.Count > 0)
                sentByFrame.Add(Connections[1].FramesSent.Count);
            return outcomes.Count == 3;
        }, seconds: 5.5f);

        Assert.Equal([true, true, true], outcomes);
        Assert.Equal([false, true], Connections.Select(line => line.IsOpen));
        Assert.NotEqual(Connections[0].Headers["Authorization"], Connections[1].Headers["Authorization"]);
        Assert.Equal(["""{"message":"First"}""", """{"message":"Second"}""", """{"message":"Third"}"""], Connections[1].FramesSent);
        Assert.Equal([1, 2, 3], sentByFrame.Distinct());
    }

    [Fact]
    public void WhatOneUserQueuedNeverGoesOutForTheNext()
    {
        // With the connection failing, the message stays queued until the logout. Its callback
        // must then report false; a callback that was not called would leave null, which fails the
        // assertion too.
        _app.Sandbox.Fail("connect");
        _app.LogIn();
        bool? wasSent = null;
        Socket.SendMessage("ChooseGamblerDailyTask", sent => wasSent = sent);

        _app.LogOut();
        _app.LogIn(DemoAccounts.Free);

        Assert.False(wasSent);
        Assert.True(Connections[^1].IsOpen);
        Assert.Empty(Connections[^1].FramesSent);
    }

    [Fact]
    public void LoggingOutAndQuittingCloseTheConnection()
    {
        _app.LogIn();
        _app.LogOut();
        // The wait gives a reconnect time to happen, so a single closed connection shows that none
        // was tried after the logout.
        _app.Advance(6);
        Assert.False(Assert.Single(Connections).IsOpen);

        _app.LogIn();
        FrameLoop.Quit();
        Assert.False(Connections[1].IsOpen);
    }
}
