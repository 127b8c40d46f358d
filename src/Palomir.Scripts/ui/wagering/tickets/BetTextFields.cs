namespace Palomir.Scripts.UI.Wagering;

/// <summary>The name of the bet type or bundle.</summary>
public sealed class BetTypeComponent(Label valueText) : BaseResultsDataComponent
{
    protected override void InitializeData() => valueText.Text = CurrentBet.SelectedStrategy?.LocalizedName ?? "";
}

/// <summary>The track and the number of a ticket's race.</summary>
public sealed class BetRaceTitleComponent(Label text) : BaseBetDataComponent
{
    protected override void InitializeData() => text.Text = LocalizationProvider.GetString(
        "BET_TICKET_RACE_2_PARAM", CurrentBet.Race.LobbyData.TrackLongName, CurrentBet.Race.LobbyData.RaceNumber);
}

/// <summary>The number under which the operator knows the bet.</summary>
public sealed class BetTicketNumberBlock(Label text) : BaseResultsDataComponent
{
    private const string TEXT_TEMPLATE = "BET_DETAILS_TRANSACTION_NUMBER_1_PARAM";

    protected override void InitializeData() =>
        text.Text = LocalizationProvider.GetString(TEXT_TEMPLATE, CurrentBet.Results.TicketNumber);
}

/// <summary>The heading over the single bets of a ticket, with their number.</summary>
public sealed class BetDetailsTitleComponent(Label text) : BaseResultsDataComponent
{
    private const string TITLE_TEMPLATE = "BET_DETAILS_DETAILS_1_PARAM";

    protected override void InitializeData() =>
        text.Text = LocalizationProvider.GetString(TITLE_TEMPLATE, CurrentBet.Portfolio.Count);
}

/// <summary>How many single bets a priced bet holds.</summary>
public sealed class BetSummaryBetCountComponent(Label text) : BaseBetDataComponent
{
    private const string TEMPLATE_KEY = "BET_SUMMARY_BETS_COUNT_2_PARAM";

    protected override void InitializeData()
    {
        int count = CurrentBet.Portfolio.Count;
        text.Text = LocalizationProvider.GetString(TEMPLATE_KEY, count, StringUtils.GetPluralEnding(count));
    }
}

/// <summary>The headline of a win, with the amount in as many decimals as the server sent.</summary>
public sealed class BetWinTitleComponent(Label text) : BaseResultsDataComponent
{
    private const string TITLE_TEMPLATE = "BET_DETAILS_WIN_TITLE_1_PARAM";

    protected override void InitializeData() => text.Text = LocalizationProvider.GetString(
        TITLE_TEMPLATE, TextCaptionsUtils.GetCurrencyPrefix(CurrentBet.BetType) + CurrentBet.Results.TotalWin);
}

/// <summary>Why the server turned a bet down.</summary>
public sealed class BetPlaceErrorComponent(Label text) : BaseBetDataComponent
{
    protected override void InitializeData() =>
        text.Text = TextCaptionsUtils.ReplaceSpecialSymbols(NetworkErrorHelper.GetMessage(CurrentBet.Results.ErrorCode));
}
