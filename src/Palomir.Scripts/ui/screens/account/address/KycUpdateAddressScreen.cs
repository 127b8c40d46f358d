/*
 * Lets the user edit the address held in ContextData and send it to the server. The field groups
 * report edits through EditedEvent, which sets _edited; that flag decides whether the back button
 * works and whether Close asks first, and it is cleared after prefilling and after a successful
 * change. Confirm validates the groups, copies them into the model and sends the request. Its
 * finished event logs the user out to a success screen, and its failed event frees the button for
 * another try.
 */
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>A verified user's change of address. Leaving it after an edit asks first, by whichever way back.</summary>
[PrefabFolder("MoreMenu")]
public sealed class KycUpdateAddressScreen(
    IReadOnlyList<BaseKycNewCustomerComponent> childValidators, WebLoadingButton confirmButton)
    : BaseDataContextScreen<IUpdateAddressSetter>, IKycAddressInputView
{
    private bool _edited;

    public override string ScreenNameTextKey => "CHANGE_ADDRESS_SCREEN_TITLE";

    public override bool CloseByBackButtonEnabled => !_edited;

    public IKycPostalCodeSetter PostalCodeModel => ContextData;

    public IKycAddressSetter AddressInputModel => ContextData;

    /// <summary>Closes at once, unless the form holds edits: then the user is asked first.</summary>
    public override void Close()
    {
        if (!_edited)
        {
            base.Close();
            return;
        }

        // Staying is the dialog's yes action, which is null, and leaving is its cancel action.
        // That one uses ForceClose, since Close would find _edited still true and open the dialog
        // again.
        App.Services.Navigation.Lobby.OpenConfirmDialog()
            .Initialize("CHANGE_ADDRESS_CLOSE_TEXT", onYes: null)
            .InitTitle("CHANGE_ADDRESS_CLOSE_TITLE")
            .InitButtonText("CHANGE_ADDRESS_CLOSE_NO", "CHANGE_ADDRESS_CLOSE_YES")
            .InitCancelActionText(ForceClose);
    }

    // The top bar's button and the back key go back by themselves; an edited form refuses them and asks instead.
    public override void OnBackRefused() => Close();

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.Cross;
    }

    protected override void OnCreate()
    {
        AddAutoListener(new NonInteractableButtonAutoListener(confirmButton, Confirm));
        foreach (var group in childValidators)
            group.EditedEvent += OnEdit;
    }

    protected override void OnInitialize()
    {
        // The requests are reached through the context data and not created here, so
        // OnUninitialize has to take off the same three handlers.
        ContextData.AddressDetails.UpdateAddressRequest.RequestFailedEvent += this.ShowFailure;
        ContextData.UpdateAddressRequest.RequestFinishedEvent += OnAddressUpdated;
        ContextData.UpdateAddressRequest.RequestFailedEvent += OnUpdateFailed;
    }

    protected override void OnUninitialize()
    {
        ContextData.AddressDetails.UpdateAddressRequest.RequestFailedEvent -= this.ShowFailure;
        ContextData.UpdateAddressRequest.RequestFinishedEvent -= OnAddressUpdated;
        ContextData.UpdateAddressRequest.RequestFailedEvent -= OnUpdateFailed;
    }

    protected override void OnFirstFrame()
    {
        foreach (var group in childValidators)
            group.PrePopulate();
        // Prefilling can raise EditedEvent, which OnCreate has already hooked up, so the flag is
        // cleared afterwards; otherwise an untouched form would ask before closing.
        _edited = false;
    }

    private void OnEdit()
    {
        _edited = true;
        confirmButton.SetReady(childValidators.Recheck());
    }

    private void Confirm()
    {
        // If a group fails validation, nothing is written to the model and no request goes out.
        if (!childValidators.TryPushToModel())
            return;

        confirmButton.SetLoading(true);
        ContextData.UpdateAddressRequest.SendRequest();
    }

    private void OnAddressUpdated() => EndChange().Forget();

    /// <summary>Outlives the screen, which the log-out destroys.</summary>
    private async Task EndChange()
    {
        confirmButton.SetLoading(false);
        // With the flag down, the Close given to the success button takes the direct branch
        // instead of asking about edits that are already saved.
        _edited = false;
        var success = await App.Services.Navigation.Login.LogOutToSuccessScreen(
            "CHANGE_ADDRESS_SCREEN_CHANGE_SUCCESSFUL", "", "CHANGE_ADDRESS_SCREEN_CHANGE_SUCCESSFUL_BUTTON");
        success.ReplaceButtonAction(Close);
    }

    private void OnUpdateFailed(ErrorInfoModel error)
    {
        confirmButton.SetLoading(false);
        this.ShowFailure(error);
    }
}
