using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>A screen on the way of one deposit.</summary>
public interface IPayCardDataView : IInitializableDataView
{
    PayCardData? PayCardData { get; }
}

/// <summary>Shows the amount of the enclosing screen's deposit.</summary>
public sealed class CurrencyDepositSetter(Label text) : Component
{
    protected override void OnCreated()
    {
        var view = Node.GetInParent<IPayCardDataView>()!;
        view.InitializedEvent += () =>
            text.Text = TextCaptionsUtils.FormatAmount(EBetType.Money, view.PayCardData?.DepositAmount ?? 0);
    }
}

/// <summary>Makes a button pay the enclosing screen's deposit with a new card.</summary>
public sealed class AddCardButtonComponent(Button button) : Component
{
    protected override void OnCreated() => button.Clicked += OpenNewCardScreen;

    private void OpenNewCardScreen()
    {
        if (Node.GetInParent<IPayCardDataView>()?.PayCardData is { } deposit)
            App.Services.Navigation.Funding.OpenAddCardScreen(deposit);
    }
}
