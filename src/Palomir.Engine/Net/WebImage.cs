namespace Palomir.Engine.Net;

/// <summary>Pictures that live on a server.</summary>
public static class WebImage
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>The picture at <paramref name="url"/>, or why it cannot be had: the request's error, or that it is no picture.</summary>
    public static async Task<(Image? Image, string? Error)> Download(string url, CancellationToken token = default)
    {
        var response = await WebRequest.Get(url, Timeout).Send(token);
        if (response.Error is { } error)
            return (null, error);

        return Image.Decode(response.Data, inBackground: true) is { } image ? (image, null) : (null, "The answer is not a picture");
    }
}
