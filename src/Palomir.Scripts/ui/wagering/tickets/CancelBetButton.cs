using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// Asks the operator to void a ticket. Only the staging server takes that, so elsewhere the button is disabled.
/// </summary>
public sealed class CancelBetButton(Button button) : Component
{
    public ISelectedBetView? BetView => Node.GetInParent<ISelectedBetView>();

    public void ClickHandler() => App.Services.Navigation.Lobby.OpenConfirmDialog()
        .Initialize("Do you want to cancel this bet?", ConfirmHandler)
        .InitTitle("CANCEL CURRENT BET")
        .InitButtonText("YES", "NO");

    /// <summary>A ticket that the server voids shows so at once, and its cost goes back to the balance.</summary>
    public void ConfirmHandler()
    {
        if (BetView?.CurrentBetModel is IBetControls { Results.TicketNumber: { Length: > 0 } ticketNumber } bet)
            Cancel(bet, ticketNumber).Forget();
    }

    private static async Task Cancel(IBetControls bet, string ticketNumber)
    {
        if ((await new CancelBetRequestEntity().SendRequestAwaitable(ticketNumber)).Success)
            bet.MarkCancelled();
    }

    protected override void OnCreated()
    {
        button.Interactable = App.Services.AppManagement.IsStageMode;
        button.Clicked += ClickHandler;
    }
}
