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

        if (side == ScanLicenseSide.Back)
        {
            Destroy(model.BackImage, photo);
            model.BackImage = photo;
            model.BackImagePath = Camera.SaveSnapshot(photo, side.ToString());
        }
        else
        {
            Destroy(model.FrontImage, photo);
            model.FrontImage = photo;
            model.FrontImagePath = Camera.SaveSnapshot(photo, side.ToString());
        }
    }

    private static void Destroy(PixelImage? previous, PixelImage photo)
    {
        if (previous is not null && previous != photo)
            previous.Destroy();
    }
}
