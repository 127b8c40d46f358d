namespace Palomir.Sandbox.Hosting;

/// <summary>One request, as its handler sees it.</summary>
public sealed class Call(World world, HttpContext http, string[] parts, Fields body, CancellationToken stopping)
{
    public World World => world;

    public SandboxState State => world.State;

    public DateTimeOffset Now => world.Now;

    public HttpContext Http => http;

    /// <summary>The path segments after the route's own.</summary>
    public string[] Parts => parts;

    /// <summary>The JSON body or the form.</summary>
    public Fields Body => body;

    public Fields Query => field ??= Fields.From(http.Request.Query);

    /// <summary>The origin that the caller used, for links back to the sandbox.</summary>
    public string Origin => $"{http.Request.Scheme}://{http.Request.Host}";

    /// <summary>Cancelled when the sandbox shuts down; a long-lived connection must end then.</summary>
    public CancellationToken Stopping => stopping;

    /// <summary>The session of the bearer token. Refuses the call when there is no valid one.</summary>
    public Session Session => field ??= Session.Require(world, BearerToken);

    /// <summary>The caller, taken from the bearer token and never from the body. Refuses the call without one.</summary>
    public Account Account => Session.AccountIn(State);

    /// <summary>The caller, for a call that also answers without a login.</summary>
    public Account? OptionalAccount => Session.Find(world, BearerToken)?.AccountIn(State);

    /// <summary>The account that the body names. Only for calls before a login, which prove their right another way.</summary>
    public Account? NamedAccount => State.FindAccount(body.Object("user_info").Text("user_id"));

    private string? BearerToken =>
        http.Request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : null;

    /// <summary>Refuses the call without a valid token, where it does not matter whose it is.</summary>
    public void RequireLogin() => _ = Session;

    public string Part(int index) => index < parts.Length ? parts[index] : throw Refusal.Malformed("path");

    public int IntegerPart(int index) => int.TryParse(Part(index), out var number) ? number : throw Refusal.Malformed("path");
}
