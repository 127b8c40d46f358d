namespace Palomir.Engine.Net;

/// <summary>The rule for where the engine connects: encrypted to anywhere, in the clear only to this machine.</summary>
internal static class WebAddress
{
    public static bool IsAllowed(Uri address, string secureScheme, string plainScheme) =>
        address.Scheme == secureScheme || (address.Scheme == plainScheme && address.IsLoopback);

    /// <exception cref="FormatException">The address is malformed or not allowed.</exception>
    public static Uri Parse(string address, string secureScheme, string plainScheme)
    {
        var uri = new Uri(address, UriKind.Absolute);
        return IsAllowed(uri, secureScheme, plainScheme)
            ? uri
            : throw new FormatException($"Only {secureScheme} addresses are allowed, or {plainScheme} to this machine");
    }
}
