namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// A list item that holds one bet, and announces it afresh on each of its updates. It stays on its bet until it is given
/// another, also once destroyed.
/// </summary>
public class BetViewItem : BaseView, ISelectedBetView, IInitializable<IBetModel>
{
    public event Action? InitializedEvent;
    public event Action? UnInitializedEvent;

    public IBetModel? CurrentBetModel { get; private set; }
    public virtual IRaceModel? SelectedRace => CurrentBetModel?.Race;
    public virtual IResultsModel? CurrentResultsModel => CurrentBetModel;

    public virtual void Initialize(IBetModel? bet)
    {
        if (CurrentBetModel != null)
        {
            CurrentBetModel.BetUpdatedEvent -= OnChange;
            UnInitializedEvent?.Invoke();
        }

        CurrentBetModel = bet;
        if (bet == null)
            return;

        bet.BetUpdatedEvent += OnChange;
        OnChange();
    }

    private void OnChange() => InitializedEvent?.Invoke();
}
