/*
 * Works on two photos held in ContextData, not in the screen: a tap on a side opens the
 * confirm-photo screen with that model, and OnShow reads the photos again on return. Confirm sends
 * the request and opens a dialog; the answer comes through the request's events, heard between
 * OnInitialize and OnUninitialize. OnLicenseScan stores the token and marks the dialog successful,
 * and the dialog's ValidatedEvent then opens the credentials screen. Failures are counted, and
 * enough of them lead to the manual form.
 */
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>Collects a photo of each side of a driving licence, and sends the two to be checked.</summary>
[PrefabFolder("KYC")]
public sealed class ScanLicenseScreen(ScanLicenseScreen.Parts parts) : BaseDataContextScreen<IScanLicenseInputModel>
{
    private ValidationDialog? _dialog;
    private string? _kycToken;

    public override string ScreenNameTextKey => "SCREEN_NAME_SCAN_LICENSE";

    private static NavigationFundingSubService Navigation => App.Services.Navigation.Funding;

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(parts.ConfirmButton, Confirm));
        AddAutoListener(new ButtonAutoListener(parts.FrontSideButton.Button.Button, () => OpenConfirmPhotoScreenInitSide(ScanLicenseSide.Front)));
        AddAutoListener(new ButtonAutoListener(parts.BackSideButton.Button.Button, () => OpenConfirmPhotoScreenInitSide(ScanLicenseSide.Back)));
    }

    protected override void OnInitialize()
    {
        ContextData.ValidateRequest.RequestFinishedWithResponseEvent += OnLicenseScan;
        ContextData.ValidateRequest.RequestFailedEvent += OnScanFailed;
        SetupButtonPictures();
    }

    /// <summary>
    /// The request belongs to ContextData, so handlers left on it would go on reacting for a screen
    /// that is no longer in use.
    /// </summary>
    protected override void OnUninitialize()
    {
        ContextData.ValidateRequest.RequestFinishedWithResponseEvent -= OnLicenseScan;
        ContextData.ValidateRequest.RequestFailedEvent -= OnScanFailed;
    }

    protected override void OnShow() => SetupButtonPictures();

    private bool ValidateInput() => ContextData is { FrontImage: not null, BackImage: not null };

    /// <summary>
    /// A missing ContextData counts as two missing photos: both slots are emptied and the confirm
    /// button is off.
    /// </summary>
    private void SetupButtonPictures()
    {
        parts.FrontSideButton.Show(ContextData?.FrontImage);
        parts.BackSideButton.Show(ContextData?.BackImage);
        parts.ConfirmButton.Interactable = ValidateInput();
    }

    private void OpenConfirmPhotoScreenInitSide(ScanLicenseSide side) => Navigation.OpenConfirmPhotoScreen(ContextData, side);

    private void Confirm() => OpenValidateScreen();

    private void OpenValidateScreen()
    {
        ContextData.ValidateRequest.SendRequest();
        App.Services.Analytic.TrackEvent(AnalyticService.KYC_IDOLOGY_BEGIN);
        _dialog = App.Services.Navigation.OpenValidationDialog()
            .UpdateTitleText("VALIDATE_DIALOG_IN_PROGRESS_TITLE", "VALIDATE_DIALOG_IN_PROGRESS_TEXT");
        _dialog.ValidatedEvent += OnValidateDialog;
    }

    // A success that carries no token has proved nothing: the credentials step could only be refused.
    private void OnLicenseScan(GeneralKYCValidationResponseModel answer)
    {
        if (string.IsNullOrEmpty(answer.KycToken))
        {
            // Takes the failure path in full, so it also uses up one of the counted tries.
            OnScanFailed(ErrorInfoModel.UnknownError.Reuse());
            return;
        }

        // The licence route names no verdict of its own: the dialog's success face speaks for itself.
        _kycToken = answer.KycToken;
        _dialog?.SetSuccess();
    }

    // The dialog reports even when it outlives this screen: a flow that was cut away meanwhile does not go on.
    private void OnValidateDialog()
    {
        if (Exists)
            Navigation.OpenCreateKYCLoginCredentialsScreen(new CreateKYCLoginCredentialsModel(_kycToken));
    }

    private void OnScanFailed(ErrorInfoModel error)
    {
        // The count is kept in App.Model, so it carries over to a new instance of this screen. It
        // rises before the comparison: if the limit were 3, failures 1 and 2 would show the
        // error's own message, and failure 3 onwards a fixed text whose dialog leads to the manual
        // form.
        if (++App.Model.KYC.ScanNumberOfRetries < AppManagementModel.KYC_SOFT_CHECK_TRYES)
        {
            _dialog?.UpdateFailText("KYC_MANUAL_FLOW_UNSUCCESSFUL_TITLE", error.ParsedMessage)
                .SetError(null, "KYC_MANUAL_FLOW_GOT_IT");
        }
        else
        {
            _dialog?.UpdateFailText("KYC_MANUAL_FLOW_UNSUCCESSFUL_TITLE", "KYC_SCAN_FLOW_UNSUCCESSFUL_MESSAGE")
                .SetError(OnCloseUnsuccessfulConfirmDialog, "KYC_MANUAL_FLOW_GOT_IT");
        }
    }

    private void OnCloseUnsuccessfulConfirmDialog() => Navigation.OpenKycManualScreen1();

    public sealed record Parts(Slot FrontSideButton, Slot BackSideButton, Button ConfirmButton);

    /// <summary>The place of one side's photo.</summary>
    public sealed record Slot(TakePictureButton Button, Picture Photo)
    {
        /// <summary>
        /// Null empties the slot and tells the button that there is no picture yet.
        /// </summary>
        public void Show(Image? photo)
        {
            Photo.Image = photo;
            Button.Init(hasPicture: photo is not null);
        }
    }
}
