using Palomir.Engine.Net;

namespace Palomir.Scripts.Core;

/// <summary>Pictures from the web, kept in memory by address.</summary>
public static class SpriteCache
{
    private static readonly Dictionary<string, Image> Cached = [];
    private static readonly Dictionary<string, Task> Downloads = [];

    static SpriteCache() => StaticState.Register(() =>
    {
        Cached.Clear();
        Downloads.Clear();
    });

    public static bool IsCached(string address) => Cached.ContainsKey(address);

    public static bool IsDownloading(string address) => Downloads.GetValueOrDefault(address) is { IsCompleted: false };

    public static Image? GetSprite(string address) => Cached.GetValueOrDefault(address);

    /// <summary>Fetches the picture anew, or joins the download that is running. After a failure nothing is cached.</summary>
    public static Task DownloadSprite(string address) =>
        IsDownloading(address) ? Downloads[address] : Downloads[address] = Download(address);

    private static async Task Download(string address)
    {
        Cached.Remove(address);
        var (image, error) = await WebImage.Download(address);
        if (image is not null)
            Cached[address] = image;
        else
            Log.Error($"The picture at {address} could not be loaded: {error}");
    }
}
