namespace Palomir.Scripts.Services;

/// <summary>Identity verification, deposits, withdrawals and the statement.</summary>
public sealed class NavigationFundingSubService : NavigationIntents
{
    public void OpenAppGracePeriodDialog()
    {
        var notice = $"Palomir stays open until {AppConfiguration.Instance.ServiceClosingDate}. "
            + "Please withdraw any remaining funds from your Palomir account before that date.\n\n"
            + $"You're welcome to keep playing with Orv, our sister service: {AppManagementModel.APP_TERMINATION_URL}";
        App.Services.Navigation.OpenInfoDialog(notice, isError: false).UpdateTitleText("Notice").UpdateMainButtonText("BUTTON_GOT_IT");
    }
}
