namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// The picture of the race's track, downloaded once for all who show it. Until a picture is at hand the one shown stays.
/// </summary>
/// <param name="aspectRatioFitter">Takes the picture's proportions, when there is one.</param>
public sealed class TrackImageComponent(
    Picture image, NewLoadingCircle? loadingCircle = null, LayoutElement? aspectRatioFitter = null) : BaseRaceDataComponent
{
    protected override void OnRaceChanged() => ShowTrackImage(Race.LobbyData.TrackImageURL ?? "").Forget();

    private async Task ShowTrackImage(string address)
    {
        if (SpriteCache.IsDownloading(address))
        {
            await Wait.Until(() => !SpriteCache.IsDownloading(address), Lifetime);
        }
        else if (!SpriteCache.IsCached(address))
        {
            loadingCircle?.SetLoading(true);
            await SpriteCache.DownloadSprite(address);
            if (!Exists)
                return;
            loadingCircle?.SetLoading(false);
        }

        if (!Exists || SpriteCache.GetSprite(address) is not { } picture)
            return;
        aspectRatioFitter?.AspectRatio = picture.Size.X / picture.Size.Y;
        image.Image = picture;
    }
}
