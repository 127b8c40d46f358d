/*
 * Takes a user name, checks it locally and sends it to the server. Each edit makes
 * UsernameValidator refresh the button, and Submit checks once more before it sends. An accepted
 * name is stored in the user model and handed to the silk screen; a rejected one unlocks the input
 * and shows the error.
 */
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
        // OnEditEvent comes only with an edit, so the button's first state is set here.
        UpdateButton();
    }

    /// <summary>An answer that comes while another screen lies over this one is not heard.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        _updateRequest.RequestFinishedWithParameterEvent -= OnAccepted;
        _updateRequest.RequestFinishedWithParameterEvent += OnAccepted;
        _updateRequest.RequestFailedEvent -= OnRejected;
        _updateRequest.RequestFailedEvent += OnRejected;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _updateRequest.RequestFinishedWithParameterEvent -= OnAccepted;
        _updateRequest.RequestFailedEvent -= OnRejected;
    }

    /// <summary>
    /// IsValid checks without showing errors, so typing a first letter does not yet bring up a
    /// complaint.
    /// </summary>
    private void UpdateButton() => submitButton.SetReady(usernameValidator.IsValid);

    private void Submit()
    {
        // Here the check does show its error in the field, to explain why nothing was sent.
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
        App.Services.Navigation.Lobby.OpenSelectSilkScreen(name);
    }

    private void OnRejected(ErrorInfoModel error)
    {
        // A cancelled request is no refusal of the name, so no error is shown for it.
        if (error.IsCancellation)
            return;

        SetSending(false);
        ShowError(error.ParsedMessage);
    }

    /// <summary>
    /// Button and field change together, so the name cannot be edited while it is being sent.
    /// </summary>
    private void SetSending(bool isSending)
    {
        submitButton.SetLoading(isSending);
        usernameValidator.SetState(isSending ? EInputFieldState.Inactive : EInputFieldState.Default);
    }
}
