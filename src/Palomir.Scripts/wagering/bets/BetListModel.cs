namespace Palomir.Scripts.Model.Wagering;

/// <summary>The placed bets of a race, in the order in which they became known. A bet in setup is not among them.</summary>
public interface IBetListModel : IReadOnlyList<IBetModel>
{
    event Action? BetListUpdatedEvent;

    /// <summary>A place request was answered, also with a refusal, or one of today's bets was restored.</summary>
    event Action<IBetModel>? BetPlacedEvent;

    IBetControls CreateNewBet(EBetType betType);

    bool AreAnyBetsPlaced();

    void ClearUnusedBets();
}

/// <summary>How a bet tells its list that it has been placed.</summary>
public interface IBetListSetter
{
    void OnBetPlaced(IBetModel bet);
}

/// <inheritdoc cref="IBetListModel"/>
public sealed class BetListModel(IRaceModel race) : ListModel<IBetModel>, IBetListModel, IBetListSetter
{
    public event Action? BetListUpdatedEvent;
    public event Action<IBetModel>? BetPlacedEvent;

    /// <summary>A race's list needs nothing beyond its race.</summary>
    public void Initialize()
    {
    }

    public IBetControls CreateNewBet(EBetType betType)
    {
        ClearUnusedBets();
        return InitializeBet(betType);
    }

    public IBetControls InitializeBet(EBetType betType) => new BetModel(betType, race, this);

    public bool AreAnyBetsPlaced() => Items.Any(bet => bet.IsBetPlaced);

    public void ClearUnusedBets()
    {
        Items = [.. Items.Where(bet => bet.IsBetPlaced)];
        BetListUpdatedEvent?.Invoke();
    }

    public void OnBetPlaced(IBetModel bet)
    {
        if (bet.Results.BetPlaceResult != EBetResult.Fail)
        {
            // A bet answered twice is listed once. The statement can bring a ticket before its own place answer does,
            // and the answer knows more.
            IBetModel? twin = FindTicket(bet.Results.TicketNumber);
            Items = [.. Items.Where(listed => listed != twin && listed != bet), bet];
        }
        BetPlacedEvent?.Invoke(bet);
        BetListUpdatedEvent?.Invoke();
    }

    internal IBetModel? FindTicket(string? ticketNumber) =>
        string.IsNullOrEmpty(ticketNumber) ? null : Items.FirstOrDefault(bet => bet.Results.TicketNumber == ticketNumber);
}
