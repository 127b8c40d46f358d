using Palomir.Scripts.Model.Kyc;

namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>Collects a photo of each side of a driving licence, and sends the two to be checked.</summary>
[PrefabFolder("KYC")]
public sealed class ScanLicenseScreen(ScanLicenseScreen.Slot front, ScanLicenseScreen.Slot back, Button confirmButton)
    : BaseDataContextScreen<IScanLicenseInputModel>
{
    public override string ScreenNameTextKey => "SCREEN_NAME_SCAN_LICENSE";

    private static NavigationFundingSubService Navigation => App.Services.Navigation.Funding;

    private IdentityCheck Check => field ??= new(this, "VALIDATE_DIALOG_SUCCESS_TITLE", OnScanFailed);

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(confirmButton, Confirm));
        AddAutoListener(new ButtonAutoListener(front.Button.Button, () => OpenConfirmPhotoScreenInitSide(ScanLicenseSide.Front)));
        AddAutoListener(new ButtonAutoListener(back.Button.Button, () => OpenConfirmPhotoScreenInitSide(ScanLicenseSide.Back)));
    }

    protected override void OnShow() => SetupButtonPictures();

    protected override void OnInitialize() => SetupButtonPictures();

    private static IdentityCheck.Failure OnScanFailed(ErrorInfoModel error) =>
        ++App.Model.KYC.ScanNumberOfRetries < AppManagementModel.KYC_SOFT_CHECK_TRYES
            ? new(error.ParsedMessage)
            : new("KYC_SCAN_FLOW_UNSUCCESSFUL_MESSAGE", Navigation.OpenKycManualScreen1);

    private void SetupButtonPictures()
    {
        front.Show(ContextData?.FrontImage);
        back.Show(ContextData?.BackImage);
        confirmButton.Interactable = ContextData is { FrontImage: not null, BackImage: not null };
    }

    private void OpenConfirmPhotoScreenInitSide(ScanLicenseSide side) => Navigation.OpenConfirmPhotoScreen(ContextData, side);

    private void Confirm()
    {
        Check.Run(ContextData.ValidateRequest).Forget();
        App.Services.Analytic.TrackEvent(AnalyticService.KYC_IDOLOGY_BEGIN);
    }

    /// <summary>The place of one side's photo.</summary>
    public sealed record Slot(TakePictureButton Button, Picture Photo)
    {
        public void Show(Image? photo)
        {
            Photo.Image = photo;
            Button.Init(hasPicture: photo is not null);
        }
    }
}
