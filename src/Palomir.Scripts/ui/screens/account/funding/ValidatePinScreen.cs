/*
 * Sends the typed PIN to the server, and closes when it is accepted or when the funding service
 * raises PinTemporary. While enabled, the screen listens to the keyboard and to the user's shared
 * ValidatePin request, whose success also makes the deposit screens reload their data. A failed
 * check empties the keyboard for another try.
 */
namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Asks for the wagering PIN, and stays until the server accepts it or wants it replaced.</summary>
[DialogBlocked]
public sealed class ValidatePinScreen(PinKeyboard pinKeyboard, WebLoadingButton confirmButton) : BaseScreen
{
    public override bool CloseByBackButtonEnabled => false;

    private static ValidatePinRequestEntity ValidatePin => App.Model.User.ValidatePin;

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(confirmButton, OnButtonClick));

    protected override void OnEnable()
    {
        // Removing a handler that is not there does nothing, so removing before adding keeps one
        // subscription even if OnEnable runs again; a doubled handler would run twice for one
        // answer.
        ValidatePin.RequestFinishedEvent -= OnValidated;
        ValidatePin.RequestFinishedEvent += OnValidated;
        ValidatePin.RequestFailedEvent -= OnValidateFailed;
        ValidatePin.RequestFailedEvent += OnValidateFailed;
        App.Services.Funding.PinTemporary += Close;
        pinKeyboard.ValueUpdatedEvent += OnPinValueUpdated;
        // Sets the button from the keyboard's present state, without waiting for the first key.
        OnPinValueUpdated();
    }

    protected override void OnDisable()
    {
        ValidatePin.RequestFinishedEvent -= OnValidated;
        ValidatePin.RequestFailedEvent -= OnValidateFailed;
        App.Services.Funding.PinTemporary -= Close;
        pinKeyboard.ValueUpdatedEvent -= OnPinValueUpdated;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Enter calls the handler directly, so the button's state is checked here to keep an
        // incomplete PIN from being sent.
        if (Keyboard.WasPressed(Key.Enter) && confirmButton.IsInteractable)
            OnButtonClick();
    }

    private void OnPinValueUpdated(string value = "") =>
        confirmButton.Interactable = pinKeyboard.IsCompleted && !confirmButton.IsLoading;

    private void OnButtonClick()
    {
        App.Model.User.WageringUserPIN = pinKeyboard.Value;
        confirmButton.SetLoading(true);
        ValidatePin.SendRequest(pinKeyboard.Value);
    }

    private void OnValidated()
    {
        confirmButton.SetLoading(false);
        ForceClose();
    }

    private void OnValidateFailed(ErrorInfoModel error)
    {
        confirmButton.SetLoading(false);
        pinKeyboard.Clear();
        // The emptied keyboard holds no complete PIN, so the button stays off until
        // OnPinValueUpdated finds one.
        confirmButton.Interactable = false;
        ShowError(error.ParsedMessage);
    }
}
