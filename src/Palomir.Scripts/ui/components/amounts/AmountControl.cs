namespace Palomir.Scripts.UI.Components;

/// <summary>A row of amounts of which the user picks one, for a bet, a deposit or a gift card.</summary>
public sealed class AmountControl(ViewSpawner viewSpawner, CustomAmountCard customAmountCard) : ItemComponent<IBetModel>
{
    public const decimal VALUE_NONE = -1;

    private AmountCard? _selectedCard;

    public event Action<decimal>? ValueChangedEvent;

    /// <summary>Whether <see cref="FundingInitialize"/> offers <see cref="CardValues"/> at all; without, it does nothing.</summary>
    public bool HasPredefinedValues { get; init; }

    /// <summary>The amounts that <see cref="FundingInitialize"/> offers.</summary>
    public IReadOnlyList<decimal> CardValues { get; init; } = [];

    /// <summary>The currency of deposits and withdrawals. A bet has its own.</summary>
    public EBetType BetType { get; init; } = EBetType.Money;

    /// <summary>
    /// Whether deposits and withdrawals take an amount of the user's own. A bet's strategy decides that itself.
    /// </summary>
    public bool HasCustomAmount { get; init; }

    /// <summary>Whether the selection can be taken back, by a second tap or by <see cref="Deselect"/>.</summary>
    public bool EnableDeselectAll { get; init; }

    public decimal Value => _selectedCard?.Amount ?? VALUE_NONE;

    public void FundingInitialize(decimal minAmount, decimal maxAmount)
    {
        if (HasPredefinedValues)
            Offer(BetType, minAmount, maxAmount, CardValues, HasCustomAmount);
    }

    public void WithdrawInitialize(decimal minAmount, decimal maxAmount, IEnumerable<decimal> values) =>
        Offer(BetType, minAmount, maxAmount, values, HasCustomAmount);

    public void Deselect()
    {
        if (EnableDeselectAll && _selectedCard != null)
            Choose(null);
    }

    protected override void OnCreated() => customAmountCard.ValueChangedEvent += _ => Choose(customAmountCard);

    protected override void Bind(IBetModel bet)
    {
        if (bet.SelectedStrategy is { } strategy)
            Offer(bet.BetType, strategy.MinAmount, strategy.MaxAmount, strategy.RecommendedAmmounts, strategy.HasCustomAmount,
                strategy.AmountStep);
    }

    /// <summary>The selected chip stays selected for as long as it is in the row.</summary>
    private void Offer(
        EBetType currency, decimal min, decimal max, IEnumerable<decimal> amounts, bool hasCustomAmount, decimal step = 0)
    {
        customAmountCard.SetActive(hasCustomAmount);
        customAmountCard.InitializeCustomCard(currency, min, max, step);
        viewSpawner.Spawn<(EBetType, decimal), AmountCard>(
            [.. amounts.Select(amount => (currency, amount))], card => card.ClickedEvent += OnCardClicked);
        customAmountCard.Node.MoveToFront();
        if (_selectedCard is { Node.ActiveSelf: false })
            Choose(null);
    }

    private void OnCardClicked(AmountCard card)
    {
        if (card == _selectedCard)
            Deselect();
        else
            Choose(card);
    }

    private void Choose(AmountCard? card)
    {
        if (card != _selectedCard)
        {
            _selectedCard?.Deselect();
            (_selectedCard = card)?.Select();
        }

        ValueChangedEvent?.Invoke(Value);
    }
}
