using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting;

namespace Palomir.Sandbox;

/// <summary>How a sandbox is set up. The defaults give a silent one on a free loopback port that forgets everything.</summary>
public sealed record SandboxOptions
{
    /// <summary>Decides everything that is left to chance, apart from secrets.</summary>
    public int Seed { get; init; } = 1;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Where the state is kept between runs; null keeps it in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Loopback addresses, separated by semicolons. Port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The password of an old device guest, as a format over its device id. It must match the app's setting.</summary>
    public string DevicePasswordTemplate { get; init; } = "tulvarek{0}";

    /// <summary>
    /// A socket already bound to the one address in <see cref="Urls"/>, for a caller that must know the port early.
    /// </summary>
    public Socket? Listener { get; init; }

    /// <summary>Receives the address, the demo logins and every mail.</summary>
    public TextWriter Output { get; init; } = TextWriter.Null;

    /// <summary>
    /// Hosts the sandbox in memory, on the server that this callback installs: <c>host => host.UseTestServer()</c>.
    /// Such a sandbox keeps a journal of its calls and spends no time on password hashes.
    /// </summary>
    public Action<IWebHostBuilder>? InMemoryHost { get; init; }
}
