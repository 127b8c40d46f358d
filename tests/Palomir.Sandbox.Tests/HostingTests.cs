/*
 * The server itself is put to the test: its saved state, the address it listens on, its answers to
 * malformed requests, and the faults that can be ordered through the control calls. Sandboxes are
 * made inside the tests, because some need a folder, a restart or no login. A fault is ordered
 * first and then met by an ordinary call, after which the balance, the journal or the count of
 * held requests shows what the server did.
 */
using System.Text;
using System.Text.Json;
using Palomir.Sandbox.Accounts;

namespace Palomir.Sandbox.Tests;

public class HostingTests
{
    private const string Health = "/gen2/ui/v1/health";

    [Fact]
    public void StateSurvivesARestartAndHoldsNoSecret()
    {
        var directory = Directory.CreateTempSubdirectory().FullName;
        string refreshToken, accessToken;
        using (var first = new TestSandbox(directory))
        {
            refreshToken = first.LogIn(DemoAccounts.Verified);
            accessToken = first.Token!;
            first.Deposit("19.99").Ok();
        }

        // The first sandbox has been disposed, so its state is on disk. Single also fails if it
        // left more than one file.
        var saved = File.ReadAllText(Directory.GetFiles(directory).Single());
        string[] secrets = [DemoAccounts.Password, refreshToken, accessToken, "5555555555554444"];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, saved));
        using (var second = new TestSandbox(directory))
        {
            // The refresh token is tried before a new login, so it can be honoured only from the
            // saved state.
            second.Token = $"{second.Refresh(refreshToken).Ok()["access_token"]}";
            Assert.Equal(269.99m, second.Money());
            second.LogIn(DemoAccounts.Verified);
        }

        // Cuts the file off after 100 characters. Starting must then fail, because carrying on
        // with an empty state would lose the accounts unnoticed.
        File.WriteAllText(Directory.GetFiles(directory).Single(), saved[..100]);
        Assert.Throws<IOException>(() => new TestSandbox(directory));
        Directory.Delete(directory, recursive: true);
    }

    [Fact]
    public async Task ItListensOnLoopbackOnly()
    {
        await using var server = await SandboxServer.StartAsync(new SandboxOptions());
        // Goes without a proxy, so the request reaches the loopback address directly.
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });
        Assert.Contains("/sandbox/expire-tokens", await http.GetStringAsync(server.Address));
        await Assert.ThrowsAsync<ArgumentException>(() => SandboxServer.StartAsync(new() { Urls = "http://0.0.0.0:0" }));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("[1]")]
    [InlineData("{}")]
    [InlineData("""{"user_info":5,"email":[],"amount":1e99,"credit_card_pay":{"deposit_amount":{}},"RequestFields":[null]}""")]
    public void AMalformedRequestNeverFailsTheServerAndARefusalChangesNothing(string body)
    {
        using var box = new TestSandbox();
        string Snapshot() => box.Server.World.Run(world => JsonSerializer.Serialize(world.State));
        foreach (var path in Api.Routes.PostPaths.Where(path => !path.StartsWith(Hosting.Routes.ControlPrefix)))
        {
            // Logs in again for each path, since the call before may have changed the login, and
            // before the snapshot, so that the login's own changes are not counted.
            box.As();
            var before = Snapshot();
            var answer = box.Post(path, new StringContent(body, Encoding.UTF8, "application/json"));
            Assert.True(answer.Status < 500, $"{path}: {answer.Text}");
            // Broken JSON and an array must never get a 200. The two objects may, but an answer
            // with another status must leave the state exactly as it was.
            Assert.True(answer.Status == 200 ? body is not ("{" or "[1]") : before == Snapshot(), path);
        }
    }

    [Fact]
    public void FaultsHitTheirPathAsOftenAsAsked()
    {
        using var box = new TestSandbox().As();
        box.Control("fail", new { path = "getUser", code = "00610", times = 2 });
        box.Control("garble", new { path = Health });
        // "getUserStatus" begins with "getUser" but must not use up one of the two failures.
        box.Post("/user/v2/getUserStatus", new { user_info = new { device_id = "phone" }, email = "" }).Ok();
        Assert.Equal("00610", box.Post("/user/v2/getUser").Refused());
        Assert.Equal("00610", box.Post("/user/v2/getUser").Refused());
        box.Post("/user/v2/getUser").Ok();
        // The call itself succeeds, and reading its text as JSON is what fails. The fault was
        // ordered without a count and hits once.
        Assert.ThrowsAny<JsonException>(box.Get(Health).Ok);

        box.Control("offline");
        Assert.NotNull(Record.Exception(() => box.Get(Health)));
        box.Control("offline", new { on = false });
        box.Get(Health).Ok();
        // The garbled answer is logged as 200 and the dropped call as 0. Control calls still get
        // through while the box is offline, or it could not be switched back on.
        Assert.Equal([200, 0, 200], box.Server.Journal.Where(call => call.Path == Health).Select(call => call.Status));
    }

    [Fact]
    public void ALostAnswerStillTakesEffect()
    {
        using var box = new TestSandbox().As();
        box.Control("lose-answer", new { path = "payWithCreditCard" });
        // The caller sees an error although the deposit is made, as when a connection drops after
        // the server has done its work.
        Assert.NotNull(Record.Exception(() => box.Deposit("10.00")));
        Assert.Equal(260, box.Money());
    }

    [Fact]
    public async Task ADelayedCallIsHeldUntilTheClockMovesOn()
    {
        using var box = new TestSandbox();
        box.Control("delay", new { path = Health, seconds = 5 });
        var call = box.Http.GetAsync(Health);
        // Waits in real time until the request is held. If the fake clock moved before that, the
        // delay would start late and the counts below would be wrong.
        Assert.True(SpinWait.SpinUntil(() => box.Server.HeldRequests == 1, TimeSpan.FromSeconds(10)));

        box.Clock.Advance(TimeSpan.FromSeconds(4));
        Assert.Equal((1, false), (box.Server.HeldRequests, call.IsCompleted));
        box.Clock.Advance(TimeSpan.FromSeconds(1));
        // The request is let go while the clock advances, so the count is already 0 here, at 4 + 1
        // = 5 seconds.
        Assert.Equal(0, box.Server.HeldRequests);
        Assert.True((await call).IsSuccessStatusCode);
    }
}
