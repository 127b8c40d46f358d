using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// Asks the operator to void a ticket. Only the staging server takes that, so elsewhere the button is disabled.
/// </summary>
public sealed class CancelBetButton(Button button) : Component
{
    /// <summary>The screen of the placed bet, whose ticket the button cancels.</summary>
    public ISelectedBetView? BetView => Node.GetInParent<ISelectedBetView>();

    public void ClickHandler() => App.Services.Navigation.Lobby.OpenConfirmDialog()
        .Initialize("Do you want to cancel this bet?", ConfirmHandler)
        .InitTitle("CANCEL CURRENT BET")
        .InitButtonText("YES", "NO");

    /// <summary>Nothing waits for the answer: the ticket changes when the server's later data say so.</summary>
    public void ConfirmHandler()
    {
        if (BetView?.CurrentBetModel is { } bet)
            new CancelBetRequestEntity().SendRequest(bet.Results.TicketNumber);
    }

    protected override void OnCreated()
    {
        button.Interactable = App.Services.AppManagement.IsStageMode;
        if (button.Interactable)
            button.Clicked += ClickHandler;
    }
}
