using Palomir.Scripts.Model.Kyc;

namespace Palomir.Scripts.Services;

/// <summary>The names are those of the photo files.</summary>
public enum ScanLicenseSide
{
    Front,
    Back,
}

/// <summary>Takes the photos of a driving licence.</summary>
public sealed class ScanLicenseService
{
    private static CameraService Camera => App.Services.Camera;

    public void MakePicture() => Camera.MakePicture();

    public void FocusCamera(PointerEvent press, Node preview) => Camera.FocusCamera(press, preview);

    /// <summary>Makes the last photo that of a side, in the model and on disk.</summary>
    public void ConfirmCapture(IScanLicenseInputModel model, ScanLicenseSide side)
    {
        if (Camera.PhotoTexture is not { } photo)
            return;

        var path = Camera.SaveSnapshot(photo, side.ToString());
        if (side == ScanLicenseSide.Front)
            (model.FrontImage, model.FrontImagePath) = (photo, path);
        else
            (model.BackImage, model.BackImagePath) = (photo, path);
    }
}
