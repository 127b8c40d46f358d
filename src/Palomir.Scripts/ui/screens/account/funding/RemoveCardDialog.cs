using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Asks before a saved card is removed. The card list reports a failure.</summary>
[PrefabFolder("Funding")]
public sealed class RemoveCardDialog(WebLoadingButton confirmButton, Button closeButton) : BaseDataContextDialog<CreditCardModel>
{
    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(confirmButton, () => Remove().Forget()));
        AddAutoListener(new ButtonAutoListener(closeButton, Close));
    }

    private async Task Remove()
    {
        confirmButton.SetLoading(true);
        var result = await ContextData.Remove.SendRequestAwaitable(ContextData.CardUid);
        if (result.Success)
            Close();
        else if (IsAlive)
            confirmButton.SetLoading(false);
    }
}
