namespace Palomir.Scripts.UI.Panels;

public sealed class TopBarBalanceActivatorComponent(Node balanceComponent) : BaseTopBarComponent
{
    protected override void OnTopBarUpdated() => balanceComponent.SetActive(Options.CurrencyBarEnabled);
}

/// <summary>Shows the balance of the screen's currency; without a currency, neither.</summary>
public sealed class TopBarBalanceCurrencyAdjuster(Node coinsAmount, Node cacheAmount) : BaseTopBarComponent
{
    protected override void OnTopBarUpdated()
    {
        coinsAmount.SetActive(Options.CurrencyBarType == EBetType.Coins);
        cacheAmount.SetActive(Options.CurrencyBarType == EBetType.Money);
    }
}

/// <summary>The sign before the balance.</summary>
public sealed class TopBarBalanceCurrencyComponent(Label text, LineGroup layoutGroup) : BaseTopBarComponent
{
    protected override void OnTopBarUpdated()
    {
        text.Text = TextCaptionsUtils.GetCurrencyPrefix(Options.CurrencyBarType).TrimEnd();
        layoutGroup.Spacing = Options.CurrencyBarType == EBetType.Money ? 0 : 4;
    }
}

/// <summary>Only money can be topped up.</summary>
public sealed class TopBarBalanceAddFundsButtonComponent(Node button, Node placeholder) : BaseTopBarComponent
{
    protected override void OnTopBarUpdated()
    {
        button.SetActive(Options.CurrencyBarType == EBetType.Money);
        placeholder.SetActive(button.ActiveSelf);
    }
}

/// <summary>Only money draws attention to itself when it runs low.</summary>
public sealed class TopBarBalanceAnimationAdjusterComponent(BackgroundResizeAnimationComponent animation) : BaseTopBarComponent
{
    protected override void OnTopBarUpdated() => animation.Enabled = Options.CurrencyBarType == EBetType.Money;
}
