namespace Palomir.Scripts.UI.Wagering;

/// <summary>A list item that holds one bet, and announces it afresh on each of its updates.</summary>
public class BetViewItem : BaseView, ISelectedBetView, IInitializable<IBetModel>
{
    public event Action? InitializedEvent;
    public event Action? UnInitializedEvent;

    public IBetModel? CurrentBetModel { get; private set; }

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

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CurrentBetModel?.BetUpdatedEvent -= OnChange;
    }

    private void OnChange() => InitializedEvent?.Invoke();
}
