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

/// <summary>Says why a bet has no price, which is why it cannot be placed. A tap asks for the price again.</summary>
public sealed class BetPriceProblemComponent(Button note, Label text, Node retry) : BaseBetSetupComponent
{
    private string? _problem;

    private int FilledPositions =>
        SelectedBet.SelectedHorses.Runners.SelectMany(horse => horse.PositionsSelected).Distinct().Count();

    private bool IsEveryPositionFilled => Strategy is { IsPickN: true } || FilledPositions >= Strategy?.HorsesNumber;

    /// <summary>Such a bet never reaches its amount step, so the server gets no chance to object.</summary>
    private bool RepeatsAHorse =>
        !SelectedBet.HasProLayout && SelectedBet.SelectedHorses.Runners.Any(horse => horse.PositionsSelected.Count > 1);

    protected override void OnCreate() => note.Clicked += () => SelectedBet.PriceBetRequest.SendRequest(Lifetime);

    protected override void InitializeData()
    {
        string? problem = RepeatsAHorse ? "BET_SETUP_REPEATED_HORSE" : IsEveryPositionFilled ? _problem : null;
        text.Text = Markup.Strip(LocalizationProvider.GetString(problem ?? ""));
        retry.SetActive(!RepeatsAHorse);
        SetActive(problem != null && !SelectedBet.IsSummarySet);
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        SelectedBet.PriceBetRequest.RequestStartedEvent += OnStarted;
        SelectedBet.PriceBetRequest.RequestFailedEvent += OnFailed;
    }

    protected override void UnsubscribeEvents()
    {
        SelectedBet.PriceBetRequest.RequestStartedEvent -= OnStarted;
        SelectedBet.PriceBetRequest.RequestFailedEvent -= OnFailed;
    }

    private void OnStarted() => Report(null);

    private void OnFailed(ErrorInfoModel error)
    {
        if (!error.IsCancellation && !error.IsInvalidRequest)
            Report(error.ParsedMessage);
    }

    private void Report(string? problem)
    {
        _problem = problem;
        InitializeData();
    }
}
