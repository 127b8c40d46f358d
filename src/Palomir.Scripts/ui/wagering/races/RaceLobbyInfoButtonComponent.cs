namespace Palomir.Scripts.UI.Wagering;

/// <summary>Opens the race card of a list item's race, once its runners are known.</summary>
public sealed class RaceLobbyInfoButtonComponent(WebLoadingButton raceInfoButton) : BaseRaceDataComponent
{
    protected override void OnCreated()
    {
        base.OnCreated();
        raceInfoButton.Clicked += () => OpenInfoScreen(Race).Forget();
    }

    protected override void OnRaceChanged() { }

    // The race is the one that was tapped: the list may give the item another while the details are on their way.
    private async Task OpenInfoScreen(IRaceModel race)
    {
        if (race.AvailableHorses.Count == 0)
        {
            raceInfoButton.SetLoading(true);
            var result = await race.DetailsRequest.SendRequestAwaitable();
            raceInfoButton.SetLoading(false);
            // A failure opens nothing and says nothing; nor does an answer that comes after the user has left the list.
            if (!result.Success || Node.GetInParent<IScreen>() is not BaseView { IsShown: true })
                return;
        }
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(race);
    }
}
