namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>Tells the user that the race is cancelled, and leads back to the lobby.</summary>
public sealed class RaceScreenCancelledComponent : BaseRaceDataComponent
{
    protected override void OnRaceChanged()
    {
        if (Race.LobbyData.RaceStatus != ERaceStatus.Cancelled || UIManager.DialogManager.CurrentView is ErrorDialog)
            return;
        RaceInfoScreen.LeaveThrough(UIManager.OpenDialog<InfoDialog>()
            .UpdateTitleText("RACE_CANCELLED_DIALOG_TITLE")
            .UpdateMainButtonText("RACE_CANCELLED_DIALOG_BUTTON")
            .UpdateMainImage(IconsDatabase.IconList.Icons["Close"])
            .UpdateCloseButtonState(false));
    }
}

/// <summary>Makes a button begin a bet on the race.</summary>
public class PlaceBetButtonComponent(Button betButton) : BaseRaceDataComponent
{
    protected Button BetButton => betButton;

    public void OnBetButtonClicked() => App.Services.Navigation.Lobby.OpenWageringSelectionDialog(Race);

    protected override void OnCreated()
    {
        base.OnCreated();
        betButton.Clicked += OnBetButtonClicked;
    }

    protected override void OnRaceChanged() { }
}

/// <summary>The race card's main button, which works only while the race is open.</summary>
public sealed class RaceScreenPlaceBetButtonComponent(Button betButton) : PlaceBetButtonComponent(betButton)
{
    protected override void OnEnable()
    {
        if (SelectedRace != null)
            OnRaceChanged();
    }

    protected override void OnRaceChanged() => BetButton.Interactable = Race.LobbyData.RaceStatus == ERaceStatus.Open;
}

/// <summary>
/// Keeps the race card's list clear of the place-bet panel that lies over its foot: the list ends where the panel begins,
/// and reaches the bottom of the screen while the panel is hidden.
/// </summary>
public sealed class RaceInfoScrollHeightController(Node bottomPanel) : Component
{
    protected override void OnLateUpdate()
    {
        float bottom = Node.OffsetMin.Y;
        if (bottomPanel.IsActive && bottom != bottomPanel.Height)
            Node.OffsetMin = Node.OffsetMin with { Y = bottomPanel.Height };
        else if (!bottomPanel.IsActive && bottom > 0)
            Node.OffsetMin = Node.OffsetMin with { Y = 0 };
    }
}

/// <summary>Shows the place-bet panel from the opening of the race on, while its card is open.</summary>
public sealed class RaceScreenPlaceBetVisibilityComponent() : BaseRaceVisibilityComponent(
    race => race.LobbyData is { RaceStatus: >= ERaceStatus.Open, CardStatus: ERaceCardStatus.Open });

/// <summary>Offers the place-bet tutorial only while a bet can be placed.</summary>
public sealed class BetButtonTutorialVisibilityComponent(Node? tutorial) : BaseRaceDataComponent
{
    protected override void OnEnable()
    {
        if (SelectedRace != null)
            OnRaceChanged();
    }

    protected override void OnRaceChanged() => tutorial?.SetActive(Race.LobbyData.RaceStatus == ERaceStatus.Open);
}

/// <summary>Fetches the race's bundles ahead of the first bet, and keeps trying until it has them.</summary>
public sealed class BetBundlesDownloaderComponent : BaseRaceDataComponent
{
    protected override void OnRaceChanged()
    {
        if (Race.AvailableStrategies is { AreBundlesDownloaded: false, RetrieveBetBundles: { IsExecuting: false } request })
            request.SendRequest(Lifetime, NetworkHelpers.PollerUpdateTime);
    }
}

/// <summary>Shows the block of later races while there are any.</summary>
public sealed class RaceUpcomingRacesVisibilityComponent() : BaseRaceVisibilityComponent(race => race.SubsequentRaces.Count > 0);

/// <summary>The races that follow the race of the enclosing view at its track.</summary>
public sealed class TrackRacesListComponent(ViewSpawner spawner) : BaseRaceLobbyListComponent(spawner, noRacesCaption: null)
{
    private ISelectedRaceView RaceView => field ??= Node.GetInParent<ISelectedRaceView>()!;

    protected override IReadOnlyList<IRaceModel> GetRacesList() => RaceView.SelectedRace?.SubsequentRaces ?? [];

    protected override void OnCreated()
    {
        RaceView.InitializedEvent += OnRaceBound;
        RaceView.UnInitializedEvent += OnRaceReleased;
    }

    protected override void OnDestroy()
    {
        RaceView.InitializedEvent -= OnRaceBound;
        RaceView.UnInitializedEvent -= OnRaceReleased;
        OnRaceReleased();
    }

    private void OnRaceBound()
    {
        _InitializeRaces();
        RaceView.SelectedRace?.RaceUpdatedEvent += _InitializeRaces;
    }

    private void OnRaceReleased() => RaceView.SelectedRace?.RaceUpdatedEvent -= _InitializeRaces;
}
