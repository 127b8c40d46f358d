namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>A list item that holds one race, and announces it afresh whenever the race changes.</summary>
public sealed class RaceLobbyItem(RaceLobbyAnimationsComponent animator) : BaseView, ISelectedRaceView, IInitializable<IRaceModel>
{
    public event Action? RaceChanged;
    public event Action? InitializedEvent;
    public event Action? UnInitializedEvent;

    public RaceLobbyAnimationsComponent Animator => animator;
    public IRaceModel? SelectedRace { get; private set; }

    public void Initialize(IRaceModel race)
    {
        if (SelectedRace != null)
        {
            UnInitializedEvent?.Invoke();
            Unfollow();
        }

        SelectedRace = race;
        RaceChanged?.Invoke();
        InitializedEvent?.Invoke();
        animator.SetDefaultSize();
        race.RaceUpdatedEvent += OnUpdatedModel;
    }

    // The item stays bound to its last race: its race components, destroyed after it, leave the race that it still holds.
    protected override void OnClose() => Unfollow();

    private void Unfollow() => SelectedRace?.RaceUpdatedEvent -= OnUpdatedModel;

    private void OnUpdatedModel()
    {
        // An item that was made under a hidden screen and never shown is destroyed without its hooks.
        if (!Exists)
            Unfollow();
        else if (SelectedRace is { } race)
            Initialize(race);
    }
}
