namespace Palomir.Scripts.Core;

/// <summary>The hosted card and PayPal pages. An address that starts with "/" is on the target server.</summary>
public sealed record PaymentPages(
    string StageCard,
    string ProdCard,
    string StageCvv,
    string ProdCvv,
    string StagePayPal,
    string PreprodPayPal,
    string ProdPayPal)
{
    /// <summary>A page's full address, with each value percent-encoded so that none can pose as another.</summary>
    public static string Address(string page, params IReadOnlyList<(string Name, string? Value)> query)
    {
        var origin = page.StartsWith('/') ? AppConfiguration.Instance.Servers.For(App.Services.AppManagement.TargetServer) : "";
        var pairs = string.Join('&', query.Select(pair => $"{pair.Name}={Uri.EscapeDataString(pair.Value ?? "")}"));
        return origin + page + (pairs == "" ? "" : page.Contains('?') ? "&" : "?") + pairs;
    }
}
