namespace Palomir.Scripts.UI.Wagering;

/// <summary>Keeps its view's race fresh for as long as it exists, also while the view is covered by another screen.</summary>
/// <remarks>
/// Only the race that the view holds when the loop starts is polled in full. A race that the view gets later waits for
/// the next round, which asks for the live parts alone.
/// </remarks>
public sealed class RaceDetailsUpdater : BaseRaceDataComponent
{
    private static readonly string[] LiveParts = ["liveOdds", "scratches", "poolData"];

    // The loop starts once whoever opened the view has given it its race.
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateLoop().Forget();
    }

    protected override void OnRaceChanged()
    {
        if (!Race.AvailableHorses.IsHorseDataDownloaded && !Race.DetailsRequest.IsExecuting)
            Race.DetailsRequest.SendRequest();
    }

    private async Task UpdateLoop()
    {
        SelectedRace?.PollerRequest.SendRequest(null);
        while (true)
        {
            await Wait.Seconds((float)NetworkHelpers.PollerUpdateTime.TotalSeconds, Lifetime);
            SelectedRace?.PollerRequest.SendRequest(LiveParts);
        }
    }
}
