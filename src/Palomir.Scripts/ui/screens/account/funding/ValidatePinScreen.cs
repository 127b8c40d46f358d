namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Asks for the wagering PIN, and stays until the server accepts it or wants it replaced.</summary>
[DialogBlocked]
public sealed class ValidatePinScreen(PinKeyboard pinKeyboard, WebLoadingButton confirmButton) : BaseScreen
{
    public override bool CloseByBackButtonEnabled => false;

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(confirmButton, OnButtonClick));
        pinKeyboard.ValueUpdatedEvent += _ => OnPinValueUpdated();
        App.Model.User.ValidatePin.RequestFinishedEvent += Leave;
        App.Model.User.ValidatePin.RequestFailedEvent += OnValidateFailed;
        App.Services.Funding.PinTemporary += Leave;
        OnPinValueUpdated();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Keyboard.WasPressed(Key.Enter) && confirmButton.IsInteractable)
            OnButtonClick();
    }

    protected override void OnClose()
    {
        App.Model.User.ValidatePin.RequestFinishedEvent -= Leave;
        App.Model.User.ValidatePin.RequestFailedEvent -= OnValidateFailed;
        App.Services.Funding.PinTemporary -= Leave;
    }

    private void OnPinValueUpdated() => confirmButton.Interactable = pinKeyboard.IsCompleted && !confirmButton.IsLoading;

    private void OnButtonClick()
    {
        App.Model.User.WageringUserPIN = pinKeyboard.Value;
        confirmButton.SetLoading(true);
        App.Model.User.ValidatePin.SendRequest(pinKeyboard.Value);
    }

    private void OnValidateFailed(ErrorInfoModel error)
    {
        confirmButton.SetLoading(false);
        pinKeyboard.Clear();
        OnPinValueUpdated();
        if (UIManager.ScreenManager.CurrentView == this && !error.IsCancellation)
            ShowError(error.ParsedMessage);
    }

    // The reset screen may be on top already, so this cannot simply go back.
    private void Leave() => App.Services.Navigation.Leave(this);
}
