namespace Palomir.Scripts.Core;

/// <summary>The origin of each target server. All three are empty until a deployment or the host names them.</summary>
public sealed record ServerAddresses(string Stage, string Preprod, string Prod)
{
    /// <summary>False when the host has to supply a back end, with <see cref="AppConfiguration.WithServer"/>.</summary>
    public bool IsConfigured => Stage != "" || Preprod != "" || Prod != "";

    /// <summary>Scheme and host, without a trailing slash.</summary>
    public string For(EServerSettings target) => (target switch
    {
        EServerSettings.Stage => Stage,
        EServerSettings.Prod => Prod,
        _ => Preprod,
    }).TrimEnd('/');

    /// <summary>One target never stands in for another, so a deployment names all three or none.</summary>
    internal void Validate()
    {
        if (!IsConfigured)
            return;

        Check("Servers.Stage", Stage);
        Check("Servers.Preprod", Preprod);
        Check("Servers.Prod", Prod);
    }

    internal static void Check(string field, string origin)
    {
        var isUsable = Uri.TryCreate(origin, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
            && uri is { Query: "", Fragment: "", UserInfo: "" };
        if (!isUsable)
            throw new ConfigurationException($"{field} must be an https address, or an http address on this machine.");
    }
}
