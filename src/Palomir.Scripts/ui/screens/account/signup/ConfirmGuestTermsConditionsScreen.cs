namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>Takes the consents and sends the sign-up. What follows a success is the business of the bound model.</summary>
[PrefabFolder("Login")]
public class ConfirmGuestTermsConditionsScreen(
    WebLoadingButton submitButton, ToggleWithError privacyToggle, ToggleWithError marketingToggle)
    : BaseDataContextScreen<ISignUpRequestAndIsMarketing>
{
    protected const string ErrorInvalidToggles = "SIGN_UP_CONFIRM_ERROR";

    public override string ScreenNameTextKey => "SCREEN_NAME_TERMS_AND_CONDITIONS";

    protected virtual bool SubmitButtonInteractable => privacyToggle.Toggle.IsOn;

    protected override void OnCreate() => SetupListeners();

    // The terms text may have grown with its links, so the fitted blocks take their sizes before anything is drawn.
    protected override void OnFirstFrame()
    {
        UpdateButton();
        foreach (var fitted in Node.GetAllInChildren<SizeFitter>())
            fitted.Node.RebuildLayout();
    }

    protected override void OnInitialize()
    {
        OnUninitialize();
        ContextData.SignUpRequest.RequestFinishedEvent += OnRegistrationComplete;
        ContextData.SignUpRequest.RequestFailedEvent += OnRegistrationFailed;
    }

    protected override void OnUninitialize()
    {
        ContextData.SignUpRequest.RequestFinishedEvent -= OnRegistrationComplete;
        ContextData.SignUpRequest.RequestFailedEvent -= OnRegistrationFailed;
    }

    protected virtual void SetupListeners()
    {
        AddAutoListener(new NonInteractableButtonAutoListener(submitButton, Submit));
        AddAutoListener(new ToggleAutoListener(privacyToggle.Toggle, _ => UpdateButton()));
    }

    protected virtual bool ValidateInput() => Require(privacyToggle);

    protected virtual void SetTogglesState(bool isInteractable) =>
        privacyToggle.Toggle.Interactable = marketingToggle.Toggle.Interactable = isInteractable;

    private void OnRegistrationFailed(ErrorInfoModel error)
    {
        SetSending(false);
        ShowError(error.ParsedMessage);
    }

    /// <summary>Whether the box is ticked. If not, it is marked and the user is told.</summary>
    protected bool Require(ToggleWithError consent)
    {
        if (consent.Toggle.IsOn)
            return true;

        consent.SetErrorOn();
        ShowError(ErrorInvalidToggles);
        return false;
    }

    protected void UpdateButton() => submitButton.SetReady(SubmitButtonInteractable);

    private void Submit()
    {
        if (!ValidateInput())
            return;

        SetSending(true);
        ContextData.IsMarketingAllowed = marketingToggle.Toggle.IsOn;
        ContextData.SignUpRequest.SendRequest();
    }

    private void OnRegistrationComplete() => SetSending(false);

    private void SetSending(bool isSending)
    {
        SetTogglesState(!isSending);
        submitButton.SetLoading(isSending);
    }
}
