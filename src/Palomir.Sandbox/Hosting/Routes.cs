namespace Palomir.Sandbox.Hosting;

/// <summary>
/// Answers one call, under the world's lock. It checks everything before it changes anything, and refuses by throwing a
/// <see cref="Refusal"/>. The result goes out as JSON (null as {}), except a <see cref="Content"/>, which goes out as it is,
/// and a <see cref="RequestDelegate"/>, which takes over the connection once the lock is released.
/// </summary>
public delegate object? Handler(Call call);

/// <summary>An answer that is not JSON.</summary>
public sealed record Content(string Type, byte[] Bytes)
{
    public static Content Html(string page) => new("text/html; charset=utf-8", System.Text.Encoding.UTF8.GetBytes(page));
}

/// <summary>A lever for people and tests: a form on the root page, and a POST to /sandbox/{Name}.</summary>
/// <param name="Inputs">Its arguments, each "name" or "name=suggested value".</param>
public sealed record Control(string Name, string Description, string[] Inputs);

/// <summary>
/// The route table. A plain dictionary stands in for endpoint routing, whose matcher every booted sandbox would have to build
/// anew. A route also answers the paths below it, whose further segments reach the handler as <see cref="Call.Parts"/>.
/// </summary>
public sealed class Routes
{
    public const string ControlPrefix = "/sandbox/";

    private readonly Dictionary<(string Method, string Path), Handler> _handlers = [];
    private readonly List<Control> _controls = [];

    internal Routes(params Action<Routes>[] areas)
    {
        foreach (var map in areas)
            map(this);
    }

    public IReadOnlyList<Control> Controls => _controls;

    internal IEnumerable<string> PostPaths => _handlers.Keys.Where(key => key.Method == HttpMethods.Post).Select(key => key.Path);

    public void Get(string path, Handler handler) => _handlers.Add((HttpMethods.Get, path), handler);

    public void Post(string path, Handler handler) => _handlers.Add((HttpMethods.Post, path), handler);

    /// <summary>Adds a POST whose answer is empty.</summary>
    public void Post(string path, Action<Call> handler) => Post(path, AnswerNothing(handler));

    /// <summary>Adds a control. Its arguments arrive in <see cref="Call.Body"/>, sent as JSON or as a form.</summary>
    public void Control(string name, string description, Handler handler, params string[] inputs)
    {
        _controls.Add(new Control(name, description, inputs));
        Post(ControlPrefix + name, handler);
    }

    public void Control(string name, string description, Action<Call> handler, params string[] inputs) =>
        Control(name, description, AnswerNothing(handler), inputs);

    internal (Handler Handler, string[] Parts) Find(string method, string path)
    {
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (var count = segments.Length; count >= Math.Min(1, segments.Length); count--)
        {
            if (_handlers.TryGetValue((method, "/" + string.Join('/', segments[..count])), out var handler))
                return (handler, segments[count..]);
        }

        throw Refusal.NotFound("route");
    }

    private static Handler AnswerNothing(Action<Call> handler) => call =>
    {
        handler(call);
        return null;
    };
}
