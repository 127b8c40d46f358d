using System.Net;
using System.Net.Sockets;
using Palomir.Sandbox;

namespace Palomir.Desktop;

/// <summary>
/// The sandbox inside the app's process. Its port is taken at once and the server starts later, in the background, so the
/// first frame does not compete with it and an early call merely waits in the socket's queue.
/// </summary>
internal sealed class LocalSandbox : IDisposable
{
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly string _dataDirectory;
    private Task<IDisposable?>? _server;

    public LocalSandbox(string dataFolder)
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = $"http://{_listener.LocalEndPoint}";
        _dataDirectory = Path.Combine(dataFolder, "Sandbox");
    }

    public string Address { get; }

    public void Start() => _server ??= Task.Run(Serve);

    public void Dispose()
    {
        _server?.GetAwaiter().GetResult()?.Dispose();
        _listener.Dispose();
    }

    private async Task<IDisposable?> Serve()
    {
        try
        {
            return await SandboxServer.StartAsync(new SandboxOptions
            {
                Urls = Address,
                Listener = _listener,
                DataDirectory = _dataDirectory,
                Output = Console.Out,
            });
        }
        catch (Exception failure)
        {
            // With the port closed, the app's calls fail and it says so, instead of waiting for ever.
            _listener.Dispose();
            Console.Error.WriteLine($"The sandbox cannot start: {failure.Message}");
            return null;
        }
    }
}
