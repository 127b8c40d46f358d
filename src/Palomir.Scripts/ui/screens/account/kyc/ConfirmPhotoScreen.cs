/*
 * Photographs one side of a licence with the application's camera service. Creation wires the
 * controls and starts the camera after a short delay; the camera's events then put first the live
 * preview and later the photo into the same picture. Once there is a photo, confirm and retry take
 * the place of the shutter button, and confirming hands the model and the side to the licence
 * service. The viewfinder reports presses, which set the focus, and wheel turns, which set the
 * zoom.
 */
using Palomir.Scripts.Model.Kyc;

namespace Palomir.Scripts.UI.Screens.Kyc;

public sealed record ConfirmPhotoContextModel(IScanLicenseInputModel Model, ScanLicenseSide Side);

/// <summary>The camera, for one side of a licence. It runs only while this screen is shown.</summary>
public sealed class ConfirmPhotoScreen(ConfirmPhotoScreen.Parts parts) : BaseDataContextScreen<ConfirmPhotoContextModel>
{
    private const float StartDelay = 0.5f;
    private const float FadeSeconds = 1.5f;

    /// <summary>How much one notch of the wheel zooms; the wheel stands in for a pinch.</summary>
    private const float ZoomPerNotch = 0.1f;

    /// <summary>
    /// The running zoom ratio, not just the first one: each turn of the wheel adds to it, and Retry
    /// leaves it as it is.
    /// </summary>
    private float initialZoomRatio = 1;

    public override Orientation DesiredOrientation => Orientation.LandscapeLeft;

    private static CameraService Camera => App.Services.Camera;

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(parts.ConfirmButton, Confirm));
        AddAutoListener(new ButtonAutoListener(parts.RetryButton, Retry));
        AddAutoListener(new ButtonAutoListener(parts.MakePhotoButton, MakePhoto));
        AddAutoListener(new ButtonAutoListener(parts.BackButton, Close));
        parts.Viewfinder.Pressed += FocusCamera;
        parts.Viewfinder.Wheeled += UpdateZoom;
        ShowButtons(isPhoto: false);
        StartCameraLater().Forget();
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }

    protected override void OnInitialize() =>
        parts.TitleText.Text = LocalizationProvider.GetStringParams("SCAN_YOUR_LICENSE_TITLE", ContextData.Side.ToString());

    protected override void OnShow()
    {
        // Keeps the handlers from being added twice if the screen is shown again without a hide
        // between. Removing a handler that is not there does nothing.
        Unsubscribe();
        Camera.OnCameraStarted += OnCameraStarted;
        Camera.OnPhotoMade += OnPhotoCaptured;
        // The camera may have started before the subscription, and that event would be missed. The
        // direct call is harmless otherwise, as the handler returns when there is no preview.
        OnCameraStarted();
    }

    protected override void OnHide()
    {
        Unsubscribe();
        Camera.StopCamera();
    }

    protected override void OnClose() => Camera.StopCamera();

    private void Unsubscribe()
    {
        Camera.OnCameraStarted -= OnCameraStarted;
        Camera.OnPhotoMade -= OnPhotoCaptured;
    }

    private async Task StartCameraLater()
    {
        await Wait.Seconds(StartDelay, Lifetime);
        Camera.StartCamera();
    }

    private void OnCameraStarted()
    {
        // Without a preview the waiting node stays up, until a later start event brings one.
        if (Camera.PreviewCameraTexture is not { } preview)
            return;

        parts.Waiting.SetActive(false);
        parts.CameraImage.Image = preview;
        parts.CameraImage.TweenColor(Color.White, FadeSeconds);
    }

    private void MakePhoto() => App.Services.ScanLicense.MakePicture();

    private void OnPhotoCaptured()
    {
        // With no photo to show, the shutter button stays and the user can press it again.
        if (Camera.PhotoTexture is not { } photo)
            return;

        parts.CameraImage.Image = photo;
        ShowButtons(isPhoto: true);
    }

    /// <summary>
    /// Swaps the buttons and the picture back to the live preview; the camera is not started again
    /// here.
    /// </summary>
    private void Retry()
    {
        ShowButtons(isPhoto: false);
        parts.CameraImage.Image = Camera.PreviewCameraTexture;
    }

    private void ShowButtons(bool isPhoto)
    {
        parts.ConfirmButton.SetActive(isPhoto);
        parts.RetryButton.SetActive(isPhoto);
        parts.MakePhotoButton.SetActive(!isPhoto);
    }

    private void Confirm()
    {
        App.Services.ScanLicense.ConfirmCapture(ContextData.Model, ContextData.Side);
        Close();
    }

    private void FocusCamera(PointerEvent press) => App.Services.ScanLicense.FocusCamera(press, parts.Viewfinder.Node);

    private void UpdateZoom(float notches)
    {
        // From 1, three notches up give 1.3; five down from there would give 0.8, which is held at
        // 1. The clamped value is what is stored, so turning past a limit builds up nothing to
        // undo. The maximum must be at least 1, or Math.Clamp throws.
        initialZoomRatio = Math.Clamp(initialZoomRatio + notches * ZoomPerNotch, 1, Camera.GetMaxZoomRatio());
        Camera.ApplyZoom(initialZoomRatio);
    }

    public sealed record Parts(
        Picture CameraImage,
        Viewfinder Viewfinder,
        Node Waiting,
        Label TitleText,
        Button MakePhotoButton,
        Button RetryButton,
        Button ConfirmButton,
        Button BackButton);
}

/// <summary>Lies over the live picture and hands on its presses and the turns of the wheel.</summary>
public sealed class Viewfinder : Component, IPressHandler, IWheelHandler
{
    public event Action<PointerEvent>? Pressed;

    /// <summary>In notches, upwards positive.</summary>
    public event Action<float>? Wheeled;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    /// <summary>
    /// Passes on the vertical turn alone, and returns true even when nobody listens.
    /// </summary>
    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        Wheeled?.Invoke(notches.Y);
        return true;
    }
}
