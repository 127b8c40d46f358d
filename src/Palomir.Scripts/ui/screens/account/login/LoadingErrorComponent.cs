namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>Tells the user that the loading is failing: one dialog at a time, with a pause after each.</summary>
public sealed class LoadingErrorComponent : Component
{
    private const float DELAY_BETWEEN_DIALOGS_SECONDS = 5;

    private ErrorDialog? _currentErrorDialog;
    private double _errorCloseTime = double.NegativeInfinity;

    private static INetworkUpdatableEvents[] Models => [App.Model.User, App.Model.User.Balance, App.Model.UserStatus];

    protected override void OnEnable()
    {
        foreach (var model in Models)
            model.UpdateFailedEvent += OnErrorProxy;
        App.Model.Lobby.InitialLoadFailedEvent += OnError;
    }

    protected override void OnDisable()
    {
        foreach (var model in Models)
            model.UpdateFailedEvent -= OnErrorProxy;
        App.Model.Lobby.InitialLoadFailedEvent -= OnError;
        _currentErrorDialog?.Close();
    }

    private void OnErrorProxy(ErrorInfoModel error)
    {
        // A demand for the PIN and a final word on the account have screens of their own.
        bool leadsElsewhere = error.ApiErrorCode is "700" or "705" || UserStatusCodes.IsFinal(error.ApiErrorCode);
        if (!leadsElsewhere && !error.IsInvalidRequest && !error.IsCancellation)
            ShowDialog();
    }

    private void OnError() => ShowDialog();

    private void ShowDialog()
    {
        if (!App.Services.InternetReachability.IsInternetReachable
            || _currentErrorDialog != null
            || Time.Elapsed - _errorCloseTime < DELAY_BETWEEN_DIALOGS_SECONDS)
        {
            return;
        }

        _currentErrorDialog = App.Services.Navigation.OpenInfoDialog("APP_LOADING_ERROR", isError: true);
        _currentErrorDialog.OnCloseErrorDialog += () => (_currentErrorDialog, _errorCloseTime) = (null, Time.Elapsed);
    }
}
