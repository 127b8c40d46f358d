/*
 * Sends the removal request of the card it was opened with and acts on the result: success closes
 * the dialog, while failure only ends the button's loading, so that the user can try again or
 * leave. The handlers sit on the card's own Remove request, from OnInitialize until OnDisable.
 */
using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Asks before a saved card is removed. The card list reports a failure.</summary>
[PrefabFolder("Funding")]
public sealed class RemoveCardDialog(WebLoadingButton confirmButton, Button closeButton) : BaseDataContextDialog<CreditCardModel>
{
    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(confirmButton, OnButtonClick));
        AddAutoListener(new ButtonAutoListener(closeButton, Close));
    }

    protected override void OnInitialize()
    {
        ContextData.Remove.RequestFinishedEvent += OnRemoved;
        ContextData.Remove.RequestFailedEvent += OnRemoveFailed;
    }

    protected override void OnDisable()
    {
        // Without a card there is no request to unsubscribe from, and reading Remove would throw.
        if (ContextData == null)
            return;

        ContextData.Remove.RequestFinishedEvent -= OnRemoved;
        ContextData.Remove.RequestFailedEvent -= OnRemoveFailed;
    }

    private void OnButtonClick()
    {
        confirmButton.SetLoading(true);
        ContextData.Remove.SendRequest(ContextData.CardUid);
    }

    private void OnRemoved() => Close();

    private void OnRemoveFailed(ErrorInfoModel error) => confirmButton.SetLoading(false);
}
