namespace Palomir.Scripts.UI.Wagering;

/// <summary>Keeps its view's race fresh for as long as it exists, also while the view is covered by another screen.</summary>
public sealed class RaceDetailsUpdater : BaseRaceDataComponent
{
    private static readonly string[] LiveParts = ["liveOdds", "scratches", "poolData"];

    private IRaceModel? _fullyPolled;

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateLoop().Forget();
    }

    protected override void OnRaceChanged()
    {
        // The runners are listed only once a poll has been answered, so a new race does not wait for the loop.
        if (Replace(ref _fullyPolled, Race))
            Race.PollerRequest.SendRequest(null);
        if (!Race.AvailableHorses.IsHorseDataDownloaded && !Race.DetailsRequest.IsExecuting)
            Race.DetailsRequest.SendRequest();
    }

    private async Task UpdateLoop()
    {
        while (true)
        {
            await Wait.Seconds((float)NetworkHelpers.PollerUpdateTime.TotalSeconds, Lifetime);
            Model?.PollerRequest.SendRequest(LiveParts);
        }
    }
}
