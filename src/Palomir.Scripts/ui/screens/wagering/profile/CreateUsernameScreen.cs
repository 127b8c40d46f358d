namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The first step of a new profile: a name that the server accepts.</summary>
[PrefabFolder("Lobby")]
public sealed class CreateUsernameScreen(UsernameValidator usernameValidator, WebLoadingButton submitButton) : BaseScreen
{
    private readonly UpdateAvatarRequestEntity _updateRequest = new();
    private bool _closeByBackButton = true;

    public override string ScreenNameTextKey => "CREATE_USERNAME_SCREEN_TITLE";

    public override bool CloseByBackButtonEnabled => _closeByBackButton;

    protected override void OnCreate()
    {
        usernameValidator.OnEditEvent += UpdateButton;
        AddAutoListener(new NonInteractableButtonAutoListener(submitButton, Submit));
        _updateRequest.RequestFinishedWithParameterEvent += OnAccepted;
        _updateRequest.RequestFailedEvent += OnRejected;
        UpdateButton();
    }

    private void UpdateButton() => submitButton.SetReady(usernameValidator.IsValid);

    private void Submit()
    {
        if (!usernameValidator.ValidateInput(displayErrors: true))
            return;

        SetSending(true);
        _closeByBackButton = false;
        _updateRequest.SendRequest(usernameValidator.Username, Lifetime);
    }

    private void OnAccepted(string name)
    {
        App.Model.User.UpdateUsername(name);
        SetSending(false);
        _closeByBackButton = true;
        if (IsShown)
            App.Services.Navigation.Lobby.OpenSelectSilkScreen(name);
    }

    private void OnRejected(ErrorInfoModel error)
    {
        if (error.IsCancellation)
            return;

        SetSending(false);
        ShowError(error.ParsedMessage);
    }

    private void SetSending(bool isSending)
    {
        submitButton.SetLoading(isSending);
        usernameValidator.SetState(isSending ? EInputFieldState.Inactive : EInputFieldState.Default);
    }
}
