/*
 * Failed details and poller requests of the selected race switch the two nodes at once, and each
 * race change then decides afresh from the remembered details failure and whether horse data is
 * downloaded.
 */
namespace Palomir.Scripts.UI.Wagering;

/// <summary>Swaps the loading face of an empty runner list for the failed one, until a poll is answered.</summary>
public sealed class RunnersFailureComponent(Node loading, Node failed) : BaseRaceDataComponent
{
    private bool _detailsFailed;

    /// <summary>
    /// A poller failure is not remembered, so after one alone the next race change brings the
    /// loading node back.
    /// </summary>
    protected override void OnRaceChanged() => Show(hasFailed: _detailsFailed && !Race.AvailableHorses.IsHorseDataDownloaded);

    protected override void SubscribeEvent()
    {
        base.SubscribeEvent();
        if (SelectedRace == null)
            return;

        _detailsFailed = false;
        Race.DetailsRequest.RequestFailedEvent += OnDetailsFailed;
        Race.PollerRequest.RequestFailedEvent += OnFailed;
    }

    protected override void UnSubscribeEvent()
    {
        base.UnSubscribeEvent();
        if (SelectedRace == null)
            return;

        Race.DetailsRequest.RequestFailedEvent -= OnDetailsFailed;
        Race.PollerRequest.RequestFailedEvent -= OnFailed;
    }

    private void OnDetailsFailed(ErrorInfoModel error)
    {
        // With the or-assignment a later cancelled request leaves an earlier failure standing;
        // subscribing with a race selected clears it.
        _detailsFailed |= !error.IsCancellation;
        OnFailed(error);
    }

    private void OnFailed(ErrorInfoModel error)
    {
        if (!error.IsCancellation)
            Show(hasFailed: true);
    }

    private void Show(bool hasFailed)
    {
        loading.SetActive(!hasFailed);
        failed.SetActive(hasFailed);
    }
}
