/*
 * Keeps lists of races on screen in step with the model, animating the difference. Each trigger
 * starts Refresh, which compares the ids of the shown items with the next list, shrinks out the
 * leavers, binds the items afresh and then grows in the arrivals. Refreshes share _raceItems and
 * take turns through _isUpdating. Subclasses supply the races and decide which events call
 * _InitializeRaces.
 */
namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>A list of races in which those that leave shrink out and those that arrive grow in.</summary>
public abstract class BaseRaceLobbyListComponent(ViewSpawner racesViewSpawner, Node? noRacesCaption) : Component
{
    private List<RaceLobbyItem> _raceItems = [];
    /// <summary>
    /// False until the first refresh has bound its items, which therefore appear without growing
    /// in.
    /// </summary>
    private bool _initialized;
    private bool _isUpdating;

    /// <summary>
    /// Read anew by each refresh. No races must be an empty list, since null would fail in the
    /// comparison of ids.
    /// </summary>
    protected abstract IReadOnlyList<IRaceModel> GetRacesList();

    protected override void OnFirstFrame() => _InitializeRaces();

    /// <summary>Starts a refresh, which waits for any that is still animating.</summary>
    protected void _InitializeRaces() => Refresh().Forget();

    /// <summary>
    /// Needs an item that is already bound, as SelectedRace is null before Initialize.
    /// </summary>
    private static RaceIdModel IdOf(RaceLobbyItem item) => item.SelectedRace!.BasicData.RaceId;

    private async Task Refresh()
    {
        await Wait.While(() => _isUpdating, Lifetime);
        _isUpdating = true;
        try
        {
            // Read after the wait, so a refresh that was held up works with the list as it is now,
            // not as it was when the event came.
            var nextRaces = GetRacesList();
            var (newRaces, disappearingItems) = SplitToOldAndNewItems(nextRaces);
            // Must finish before the items are bound again, because RaceLobbyItem.Initialize sets
            // the default size and would undo the shrinking.
            await MoveOutOldRaces(disappearingItems);
            // The component may have been destroyed during the animation.
            if (!Exists)
                return;
            ReInitializeRaces(nextRaces);
            if (_initialized)
            {
                await MoveInNewRaces(newRaces);
                if (!Exists)
                    return;
            }
            _initialized = true;
        }
        finally
        {
            // Runs on the early returns and on exceptions too; otherwise every later refresh would
            // wait forever.
            _isUpdating = false;
        }
    }

    /// <summary>
    /// Arrivals are returned as ids because they have no item yet. With A, B, C shown and B, C, D
    /// next, NewRaces holds D's id and Disappearing holds A's item.
    /// </summary>
    private (HashSet<RaceIdModel> NewRaces, List<RaceLobbyItem> Disappearing) SplitToOldAndNewItems(IEnumerable<IRaceModel> next)
    {
        HashSet<RaceIdModel> ids = [.. next.Select(race => race.BasicData.RaceId)];
        return ([.. ids.Except(_raceItems.Select(IdOf))], _raceItems.FindAll(item => !ids.Contains(IdOf(item))));
    }

    private Task MoveOutOldRaces(List<RaceLobbyItem> disappearingItems) =>
        Move(disappearingItems, "Moving Out Old Races", animator => animator.AnimateMoveOut());

    private Task MoveInNewRaces(HashSet<RaceIdModel> newRaces) =>
        Move(_raceItems.FindAll(item => newRaces.Contains(IdOf(item))), "Moving In New Races", animator => animator.AnimateMoveIn());

    private void ReInitializeRaces(IReadOnlyList<IRaceModel> nextRaces)
    {
        noRacesCaption?.SetActive(nextRaces.Count == 0);
        _raceItems = racesViewSpawner.Spawn<IRaceModel, RaceLobbyItem>(nextRaces);
    }

    /// <summary>
    /// The items move together, and the task ends with the slowest of them.
    /// </summary>
    private static async Task Move(List<RaceLobbyItem> items, string message, Func<RaceLobbyAnimationsComponent, Task> move)
    {
        if (items.Count == 0)
            return;
        Printer.Log(LogLayer.UI, message);
        await Task.WhenAll(items.Select(item => move(item.Animator)));
    }
}

/// <summary>One of the lobby's lists. It stays current while the lobby is hidden.</summary>
public abstract class BaseLobbyTabListComponent(ViewSpawner spawner, Node noRacesCaption)
    : BaseRaceLobbyListComponent(spawner, noRacesCaption)
{
    protected override void OnCreated()
    {
        // Removing first keeps the subscription single even if this hook runs twice; removing an
        // absent handler does nothing.
        App.Model.Lobby.RacesListUpdated -= _InitializeRaces;
        App.Model.Lobby.RacesListUpdated += _InitializeRaces;
    }

    protected override void OnDestroy() => App.Model.Lobby.RacesListUpdated -= _InitializeRaces;
}

/// <summary>The races that can be bet on now.</summary>
public sealed class LobbyCurrentRaceListComponent(ViewSpawner spawner, Node noRacesCaption)
    : BaseLobbyTabListComponent(spawner, noRacesCaption)
{
    protected override IReadOnlyList<IRaceModel> GetRacesList() => App.Model.Lobby.ActiveRaces;
}

/// <summary>The races whose cards open later.</summary>
public sealed class LobbyFutureRaceListComponent(ViewSpawner spawner, Node noRacesCaption)
    : BaseLobbyTabListComponent(spawner, noRacesCaption)
{
    protected override IReadOnlyList<IRaceModel> GetRacesList() => App.Model.Lobby.PendingRaces;
}
