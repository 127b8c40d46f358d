namespace Palomir.Engine.Net;

/// <summary>Pictures that live on a server.</summary>
public static class WebImage
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>The picture at <paramref name="url"/>, or null when it cannot be fetched or is not a picture.</summary>
    public static async Task<Image?> Download(string url, CancellationToken token = default)
    {
        var response = await WebRequest.Get(url, Timeout).Send(token);
        return response.Error is null ? Image.Decode(response.Data, inBackground: true) : null;
    }
}
