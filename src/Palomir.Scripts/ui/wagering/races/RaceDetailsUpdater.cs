namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// Keeps its view's race fresh for as long as it exists, also while it is inactive or covered by another screen, and
/// downloads the race's runners while it has none.
/// </summary>
/// <remarks>
/// Only the race that the view holds when the loop starts is polled in full. A race that the view gets later waits for
/// the next round, which asks for the live parts alone.
/// </remarks>
public sealed class RaceDetailsUpdater : BaseRaceDataComponent
{
    /// <summary>Starts the polling loop. It ends at its first wake-up after the component is destroyed.</summary>
    public void UpdateLoop() => Poll().Forget();

    // Starting the loop takes the place of the first render: the runners are asked for once the view announces its race.
    protected override void OnFirstFrame() => UpdateLoop();

    protected override void OnRaceChanged()
    {
        if (!Race.AvailableHorses.IsHorseDataDownloaded && !Race.DetailsRequest.IsExecuting)
            Race.DetailsRequest.SendRequest();
    }

    private static Task Pause() => Wait.Seconds((float)NetworkHelpers.PollerUpdateTime.TotalSeconds);

    private async Task Poll()
    {
        SelectedRace?.PollerRequest.SendRequest(null);
        await Pause();
        string[] liveParts = ["liveOdds", "scratches", "poolData"];
        while (Exists)
        {
            SelectedRace?.PollerRequest.SendRequest(liveParts);
            await Pause();
        }
    }
}
