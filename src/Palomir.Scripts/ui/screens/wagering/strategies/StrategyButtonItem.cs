using System.Globalization;

namespace Palomir.Scripts.UI.Screens.Betting;

public sealed record StrategyButtonInitializeData(StrategyModel Strategy, IBetControls Bet);

/// <summary>The button of one bet type or bundle. It hides itself when the race does not offer that.</summary>
public sealed class StrategyButtonItem(Button button, Label name, Label shortDescription, Label amount, Node winPool)
    : BaseDataContextView<StrategyButtonInitializeData>
{
    /// <summary>The server's word for a pool whose total it does not give.</summary>
    private const float UnknownPool = -1;

    private bool IsOffered => ContextData.Bet.AvailableStrategies.Contains(ContextData.Strategy);

    protected override void OnCreate() => button.Clicked += OnClick;

    // Showing the screen activates every view on it.
    protected override void OnEnable() => SetActive(ContextData is null || IsOffered);

    protected override void OnInitialize()
    {
        // A fixed button is filled again as the race's offer grows, so one that was hidden may show now.
        SetActive(IsOffered);
        if (!IsOffered)
            return;

        var (strategy, bet) = ContextData;
        name.Text = strategy.LocalizedName ?? "";
        shortDescription.Text = strategy.LocalizedShortDescription ?? "";
        button.Interactable = strategy is { PoolOpen: true, Code: not StrategyModel.FAKE_STRATEGY_CODE };

        float pool = PoolOf(strategy, bet.Race.LobbyData.WinPoolDetails);
        amount.Text = TextCaptionsUtils.GetCurrencyPrefix(bet.BetType) + pool.ToString(CultureInfo.CurrentCulture);
        winPool.RebuildLayout();
        winPool.SetActive(!strategy.IsBetBundle && Math.Abs(pool - UnknownPool) >= 0.1f);
    }

    /// <summary>The total of the first pool whose bet type bears the strategy's title, or 0.</summary>
    private static float PoolOf(StrategyModel strategy, IReadOnlyDictionary<EStrategyBetType, float> pools) => pools
        .FirstOrDefault(pool => StrategiesHelpers.GetBetCodeByPoolString(pool.Key.ToString()) is { Length: > 0 } code
            && StrategiesHelpers.GetStrategyTitle(code) == strategy.LocalizedName)
        .Value;

    private void OnClick()
    {
        var (strategy, bet) = ContextData;
        bet.Reset();
        bet.SelectedStrategy = strategy;
        if (bet.SelectedStrategy == null)
            throw new InvalidOperationException("Strategy, you are trying to select does not exists.");
        App.Services.Navigation.Wagering.OpenSimpleStrategyScreen(bet);
    }
}

/// <summary>Gives a fixed button its bet type, afresh whenever the race changes, as pools open and close.</summary>
public sealed class StrategyStaticButtonInitializer(StrategyButtonItem button, EStrategyBetType currentType)
    : BaseBetDataComponent
{
    protected override void InitializeData()
    {
        if (currentType == EStrategyBetType.None || CurrentBet is not IBetControls bet)
            return;

        string code = StrategiesHelpers.GetBetCodeByPoolString(currentType.ToString());
        var strategy = bet.AvailableStrategies.FirstOrDefault(offered => offered.Code == code)
            ?? StrategyModel.GetFakeStrategy(
                bet, StrategiesHelpers.GetStrategyTitle(code), StrategiesHelpers.GetStrategyDescription(code));
        button.Initialize(new StrategyButtonInitializeData(strategy, bet));
    }
}
