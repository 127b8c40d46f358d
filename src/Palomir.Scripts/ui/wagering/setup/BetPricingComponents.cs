namespace Palomir.Scripts.UI.Wagering;

/// <summary>Has the bet priced again after every change of its horses or its amount, one request at a time.</summary>
public sealed class BetSetupUpdaterComponent : BaseBetSetupComponent
{
    private bool _isInitialized;
    private CancellationTokenSource? _cancellationToken;

    public void UpdateFromNetwork()
    {
        _cancellationToken?.Cancel();
        if (!_isInitialized || SelectedBet is not { IsBetPlaced: false } bet)
            return;

        _cancellationToken = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        bet.PriceBetRequest.SendRequest(_cancellationToken.Token);
    }

    protected override void OnFirstFrame() => _isInitialized = true;

    protected override void OnEnable()
    {
        if (_isInitialized)
            UpdateNextFrame().Forget();
    }

    protected override void InitializeData() { }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        UnsubscribeEvents();
        SelectedBet.BetAmountChangedEvent += UpdateFromNetwork;
        SelectedBet.SelectedHorses.HorseSelectionChanged += UpdateFromNetwork;
    }

    protected override void UnsubscribeEvents()
    {
        SelectedBet.BetAmountChangedEvent -= UpdateFromNetwork;
        SelectedBet.SelectedHorses.HorseSelectionChanged -= UpdateFromNetwork;
    }

    /// <summary>A betting screen that has just closed above this one stops the bet's pricing at the end of the frame.</summary>
    private async Task UpdateNextFrame()
    {
        await Wait.Frames(2, Lifetime);
        UpdateFromNetwork();
    }
}

/// <summary>Offers the strategy's amounts, and gives the bet the one that is picked. The bet works out its own total.</summary>
public sealed class BetSetupAmountComponent(AmountControl wageringAmountControl) : BaseBetSetupComponent
{
    protected override void OnCreate() => wageringAmountControl.ValueChangedEvent += OnValueChanged;

    protected override void InitializeData() => wageringAmountControl.Initialize(SelectedBet);

    private void OnValueChanged(decimal value) => SelectedBet.BetAmount = value;
}
