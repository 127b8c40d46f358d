namespace Palomir.Scripts.Network;

/// <summary>The network layer's part of the configuration.</summary>
/// <param name="PostmanToken">Sent as a header of every request.</param>
/// <param name="PingAddress">The host that <see cref="PingInternetInspector"/> pings.</param>
/// <param name="ProbeAddress">The page that <see cref="WwwInternetInspector"/> fetches.</param>
public sealed record NetworkSettings(string PostmanToken, string PingAddress, string ProbeAddress);
