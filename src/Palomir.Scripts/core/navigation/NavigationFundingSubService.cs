using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Services;

/// <summary>Identity verification, deposits, withdrawals and the statement.</summary>
public sealed class NavigationFundingSubService : NavigationIntents
{
    public SuccessScreen OpenSuccessScreen() => Screen<SuccessScreen>();

    public void OpenSignupBlockedDialog() => OpenNotice("New signups are currently disabled as the service is winding down. "
        + $"You're welcome to play with Orv, our sister service: {AppManagementModel.APP_TERMINATION_URL}");

    public void OpenAppGracePeriodDialog() => OpenNotice(
        $"Palomir stays open until {AppConfiguration.Instance.ServiceClosingDate}. "
        + "Please withdraw any remaining funds from your Palomir account before that date.\n\n"
        + $"You're welcome to keep playing with Orv, our sister service: {AppManagementModel.APP_TERMINATION_URL}");

    private static void OpenNotice(string text) =>
        App.Services.Navigation.OpenInfoDialog(text, isError: false)
            .UpdateTitleText("Notice").UpdateMainButtonText("BUTTON_GOT_IT");
}
