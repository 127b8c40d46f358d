using Palomir.Engine.Net;

namespace Palomir.Scripts.Model.Kyc;

/// <summary>The photos of a driving licence, and the files they were saved in.</summary>
public interface IScanLicenseInputModel
{
    PixelImage? FrontImage { get; set; }
    string? FrontImagePath { get; set; }
    PixelImage? BackImage { get; set; }
    string? BackImagePath { get; set; }
    IRequestEntityControls<GeneralKYCValidationResponseModel> ValidateRequest { get; }
}

/// <inheritdoc/>
public sealed class KycScanFlowInputModel : IScanLicenseInputModel
{
    public KycScanFlowInputModel() => ValidateRequest = new ScanKYCValidationRequestEntity(this);

    public PixelImage? FrontImage { get; set; }
    public string? FrontImagePath { get; set; }
    public PixelImage? BackImage { get; set; }
    public string? BackImagePath { get; set; }
    public IRequestEntityControls<GeneralKYCValidationResponseModel> ValidateRequest { get; }
}

/// <summary>The first step of verification, from licence photos.</summary>
public sealed class ScanKYCValidationRequest(IScanLicenseInputModel input) : BaseRequest<GeneralKYCValidationResponseModel>
{
    private const int UploadTimeout = 90;
    private const int JpegQuality = 100;

    public override string Url => RequestURLHelper.SCAN_KYC_VALIDATION;

    public override void Initialize()
    {
        var session = App.Model.AuthToken;
        var deviceId = App.Services.AppManagement.DeviceID;

        // The server knows the last three by names that end in a blank.
        FormSection[] form =
        [
            Photo("scan_file_front", input.FrontImage, input.FrontImagePath),
            Photo("scan_file_back", input.BackImage, input.BackImagePath),
            FormSection.Field("device_id", deviceId),
            FormSection.Field("user_id ", (session.LoggedIn ? App.Model.User.UserID : deviceId) ?? ""),
            FormSection.Field("guest_auth_token ", (session.LoggedIn ? session.AccessToken : "ignore") ?? ""),
            FormSection.Field("test_flow_message ", "SuccessScan"),
        ];
        RequestGenerator = new PostFormRequestGenerator(Url, form) { Timeout = UploadTimeout };
    }

    protected override bool GetIsValidRequest() => true;

    /// <summary>Named by the file that the photo was saved in, or by its section when it could not be saved.</summary>
    private static FormSection Photo(string name, PixelImage? photo, string? path) => photo is null
        ? throw new InvalidOperationException($"There is no photo for {name}")
        : new FormSection(name, photo.EncodeJpeg(JpegQuality), path ?? $"{name}.jpg", "image/jpg");
}

public sealed class ScanKYCValidationRequestEntity(IScanLicenseInputModel input)
    : BaseNetworkRequestEntity<ScanKYCValidationRequest, GeneralKYCValidationResponseModel>
{
    protected override ScanKYCValidationRequest CreateRequest() => new(input);
}
