using System.Globalization;

namespace Palomir.Scripts.UI.Components;

/// <summary>Which of the user's balances a label shows.</summary>
public enum CurrencyType
{
    /// <summary>Money.</summary>
    Cache,
    WitdrawalBalance,
    Coins,
}

/// <summary>An amount that is right as soon as it appears, and counts to each new balance while it is in view.</summary>
public abstract class BaseCurrencyUpdater(Label text) : Component
{
    private const float CountSeconds = 2;

    private Tween? _currentTweener;

    public string Prefix { get; init; } = "";

    public string Format { get; init; } = "0.00";

    /// <summary>The value shown now, written in the user's own culture.</summary>
    public decimal CurrentValue
    {
        get;
        private set => text.Text = Prefix + (field = value).ToString(Format, CultureInfo.CurrentCulture);
    }

    protected static UserBalanceModel Balance => App.Model.User.Balance;

    public void SetValue(decimal value)
    {
        _currentTweener?.Kill();
        decimal from = CurrentValue;
        if (from < 0 || from == value)
            CurrentValue = value;
        else
            _currentTweener =
                Tween.To(() => 0, share => CurrentValue = from + (value - from) * (decimal)share, 1, CountSeconds).OwnedBy(this);
    }

    /// <summary>Hands the amount to show to <see cref="SetValue"/>.</summary>
    public abstract void UpdateCurrency();

    protected override void OnEnable()
    {
        UpdateCurrency();
        Balance.UpdateFinishedEvent -= UpdateCurrency;
        Balance.UpdateFinishedEvent += UpdateCurrency;
        _currentTweener?.Kill(complete: true);
    }

    protected override void OnDisable() => Balance.UpdateFinishedEvent -= UpdateCurrency;
}

/// <summary>Shows one of the user's balances.</summary>
public sealed class CurrencyTopBarUpdater(Label text, CurrencyType currencyType) : BaseCurrencyUpdater(text)
{
    private CurrencyType _currencyType = currencyType;

    public void SetCurrencyType(CurrencyType type)
    {
        _currencyType = type;
        UpdateCurrency();
    }

    /// <summary>A type outside the three leaves the label as it is.</summary>
    public override void UpdateCurrency()
    {
        decimal? amount = _currencyType switch
        {
            CurrencyType.Cache => Balance.MoneyAmount,
            CurrencyType.WitdrawalBalance => Balance.WithdrawalMoneyAmount,
            CurrencyType.Coins => Balance.CoinsAmount,
            _ => null,
        };
        if (amount is { } value)
            SetValue(value);
    }
}
