namespace Palomir.Scripts.Services;

/// <summary>Greets the user, then asks for the account status, from which the login service routes the app.</summary>
public sealed class AppStartService
{
    public void Initialize()
    {
        App.Services.Navigation.Login.OpenInitialLoadingScreen();
        Loading().Forget();
    }

    private static async Task Loading()
    {
        await Wait.RealTime(NetworkHelpers.DefaultTimeSpan);
        App.Services.Login.GetUserStatus();
    }
}
