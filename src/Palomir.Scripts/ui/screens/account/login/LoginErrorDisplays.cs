namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>Shows a failed login in the screen's error hint.</summary>
public sealed class LoginCommonErrorDisplayComponent(IView view, params IReadOnlyList<string> errorCodesToIgnore)
    : BaseNetworkCommonErrorDisplayComponent(view, errorCodesToIgnore)
{
    protected override void SubscribeToEvents() => LoginFailures.Happened += OnErrorHappened;

    protected override void UnSubscribeToEvents() => LoginFailures.Happened -= OnErrorHappened;
}

/// <summary>Shows a failed login under the field that is to blame.</summary>
public sealed class LoginInputErrorDisplayComponent(StyledInputField inputField, params IReadOnlyList<string> errorCodes)
    : BaseNetworkInputErrorDisplayComponent(inputField, errorCodes)
{
    protected override void SubscribeToEvents() => LoginFailures.Happened += OnErrorHappened;

    protected override void UnSubscribeToEvents() => LoginFailures.Happened -= OnErrorHappened;
}

/// <summary>The failures of the logins by password and by stored token, as one event.</summary>
file static class LoginFailures
{
    public static event Action<ErrorInfoModel> Happened
    {
        add
        {
            App.Model.AuthToken.LoginWithCredentialsRequest.RequestFailedEvent -= value;
            App.Model.AuthToken.LoginWithCredentialsRequest.RequestFailedEvent += value;
            App.Model.AuthToken.LoginWithRefreshTokenRequest.RequestFailedEvent -= value;
            App.Model.AuthToken.LoginWithRefreshTokenRequest.RequestFailedEvent += value;
        }
        remove
        {
            App.Model.AuthToken.LoginWithCredentialsRequest.RequestFailedEvent -= value;
            App.Model.AuthToken.LoginWithRefreshTokenRequest.RequestFailedEvent -= value;
        }
    }
}
