/*
 * Respawns the whole ticket list whenever the race changes or a caller invokes Spawn.
 */
namespace Palomir.Scripts.UI.Wagering;

/// <summary>The user's tickets on a race, the newest first.</summary>
public sealed class BetsBlock(ViewSpawner viewSpawner, Node betTicketsPlaceholder, Node loadingCachePlaceholder)
    : BaseRaceDataComponent
{
    public void Spawn()
    {
        // Both placeholders show together when the list is empty and the cached bets are not yet
        // initialized.
        loadingCachePlaceholder.SetActive(!App.Model.Lobby.IsCachedBetsInitialized);
        betTicketsPlaceholder.SetActive(Race.BetList.Count == 0);
        viewSpawner.Spawn<IBetModel>([.. Race.BetList.OrderByDescending(bet => bet.PlaceTimeUtc)]);
    }

    protected override void OnRaceChanged() => Spawn();
}
