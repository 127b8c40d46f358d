using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Palomir.Sandbox.Accounts;

namespace Palomir.Sandbox.Tests;

/// <summary>A sandbox in memory with a clock of its own, and one client that speaks to it.</summary>
public sealed class TestSandbox : IDisposable
{
    public TestSandbox(string? dataDirectory = null, FakeTimeProvider? clock = null)
    {
        Clock = clock ?? new FakeTimeProvider(new DateTimeOffset(2026, 6, 13, 18, 0, 0, TimeSpan.Zero));
        Server = SandboxServer.Start(new SandboxOptions
        {
            Clock = Clock,
            DataDirectory = dataDirectory,
            InMemoryHost = host => host.UseTestServer(),
        });
        Host = (TestServer)Server.Services.GetRequiredService<IServer>();
        Http = Host.CreateClient();
    }

    public FakeTimeProvider Clock { get; }

    public SandboxServer Server { get; }

    public TestServer Host { get; }

    public HttpClient Http { get; }

    /// <summary>The bearer token of every later call.</summary>
    public string? Token
    {
        get => Http.DefaultRequestHeaders.Authorization?.Parameter;
        set => Http.DefaultRequestHeaders.Authorization = value is null ? null : new("Bearer", value);
    }

    /// <summary>Takes a token for the account without going through the login.</summary>
    public TestSandbox As(string email = DemoAccounts.Verified)
    {
        Token = Server.World.Run(world => Session.Open(world, world.State.FindAccount(email)!).AccessToken);
        return this;
    }

    public Answer Get(string path) => Send(new HttpRequestMessage(HttpMethod.Get, path));

    /// <summary>Posts the body as JSON with its names as spelt, unless it is content already.</summary>
    public Answer Post(string path, object? body = null) => Send(new HttpRequestMessage(HttpMethod.Post, path)
    {
        Content = body as HttpContent ?? JsonContent.Create(body ?? new { }, options: Hosting.Wire.Json),
    });

    public JsonNode Control(string name, object? arguments = null) => Post($"/sandbox/{name}", arguments).Ok();

    public decimal Money() => (decimal)Get("/gen2/bets/v1/accountBalance").Ok()["moneyResult"]!["money"]!["balance"]!;

    public decimal Coins() => (decimal)Get("/gen2/bets/v1/accountBalance").Ok()["coinResult"]!["coin"]!["balance"]!;

    public Answer Send(HttpRequestMessage request) => Task.Run(async () =>
    {
        using var response = await Http.SendAsync(request);
        return new Answer((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }).GetAwaiter().GetResult();

    public void Dispose() => Server.Dispose();
}

public sealed record Answer(int Status, string Text)
{
    /// <summary>The body of an answer that must be a success.</summary>
    public JsonNode Ok()
    {
        Assert.True(Status == 200, $"Expected success, got {Status}: {Text}");
        return JsonNode.Parse(Text)!;
    }

    /// <summary>The error code of an answer that must be a 4xx.</summary>
    public string Refused()
    {
        Assert.True(Status is >= 400 and < 500, $"Expected a refusal, got {Status}: {Text}");
        return (string)JsonNode.Parse(Text)!["error_code"]!;
    }
}
