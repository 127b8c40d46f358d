namespace Palomir.Scripts.UI.Wagering;

/// <summary>The picture of the race's track. It is downloaded once for all who show it, and only when one is in sight.</summary>
public sealed class TrackImageComponent(Picture image, NewLoadingCircle? loadingCircle = null) : BaseRaceDataComponent
{
    private string Address => SelectedRace?.LobbyData.TrackImageURL ?? "";

    protected override void OnEnable() => OnRaceChanged();

    protected override void OnRaceChanged()
    {
        image.Image = SpriteCache.GetSprite(Address);
        if (image.Image == null && Address != "" && IsActiveAndEnabled)
            Download().Forget();
    }

    private async Task Download()
    {
        // A long list is bound as a whole, and only then switches off the rows that are off the screen.
        await Wait.Frames(2, Lifetime);
        if (IsActiveAndEnabled && Address != "" && !SpriteCache.IsCached(Address))
        {
            loadingCircle?.SetLoading(true);
            await SpriteCache.DownloadSprite(Address);
            loadingCircle?.SetLoading(false);
        }
        image.Image = SpriteCache.GetSprite(Address);
    }
}
