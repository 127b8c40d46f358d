using Palomir.Scripts.Model.Kyc;

namespace Palomir.Scripts.UI.Screens.Kyc;

public sealed record ConfirmPhotoContextModel(IScanLicenseInputModel Model, ScanLicenseSide Side);

/// <summary>The camera, for one side of a licence. It runs only while this screen is shown.</summary>
public sealed class ConfirmPhotoScreen(ConfirmPhotoScreen.Parts parts) : BaseDataContextScreen<ConfirmPhotoContextModel>
{
    private const float StartDelay = 0.5f;
    private const float FadeSeconds = 1.5f;

    private Routine? _start;

    public override Orientation DesiredOrientation => Orientation.LandscapeLeft;

    private static CameraService Camera => App.Services.Camera;

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(parts.MakePhotoButton, App.Services.ScanLicense.MakePicture));
        AddAutoListener(new ButtonAutoListener(parts.RetryButton, ShowPreview));
        AddAutoListener(new ButtonAutoListener(parts.ConfirmButton, Confirm));
        AddAutoListener(new ButtonAutoListener(parts.BackButton, Close));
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
        if (_start is not null)
            return;

        Camera.OnCameraStarted += OnCameraStarted;
        Camera.OnCameraUnavailable += OnCameraUnavailable;
        Camera.OnPhotoMade += OnPhotoCaptured;
        parts.Unavailable.SetActive(false);
        parts.Waiting.SetActive(true);
        ShowPreview();
        _start = StartRoutine(StartCamera());
    }

    protected override void OnHide()
    {
        if (_start is null)
            return;

        _start.Stop();
        _start = null;
        Camera.OnCameraStarted -= OnCameraStarted;
        Camera.OnCameraUnavailable -= OnCameraUnavailable;
        Camera.OnPhotoMade -= OnPhotoCaptured;
        Camera.StopCamera();
    }

    private static IEnumerator<Yield> StartCamera()
    {
        yield return Yield.Seconds(StartDelay);
        Camera.StartCamera();
    }

    private void OnCameraStarted()
    {
        parts.Waiting.SetActive(false);
        ShowPreview();
        parts.CameraImage.Color = Color.White.WithAlpha(0);
        parts.CameraImage.TweenColor(Color.White, FadeSeconds);
    }

    private void OnCameraUnavailable()
    {
        parts.Waiting.SetActive(false);
        parts.Unavailable.SetActive(true);
    }

    private void OnPhotoCaptured() => Display(Camera.PhotoTexture, isPhoto: true);

    private void ShowPreview() => Display(Camera.PreviewCameraTexture, isPhoto: false);

    private void Display(Image? image, bool isPhoto)
    {
        bool isLive = image is not null && !isPhoto;
        parts.CameraImage.Image = image;
        parts.Viewfinder.SetActive(isLive);
        parts.MakePhotoButton.SetActive(isLive);
        parts.ConfirmButton.SetActive(isPhoto);
        parts.RetryButton.SetActive(isPhoto);
    }

    private void Confirm()
    {
        App.Services.ScanLicense.ConfirmCapture(ContextData.Model, ContextData.Side);
        Close();
    }

    public sealed record Parts(
        Picture CameraImage,
        Viewfinder Viewfinder,
        Node Waiting,
        Node Unavailable,
        Label TitleText,
        Button MakePhotoButton,
        Button RetryButton,
        Button ConfirmButton,
        Button BackButton);
}

/// <summary>Lies over the live picture: a press focuses, and the wheel, standing in for a pinch, zooms.</summary>
public sealed class Viewfinder : Component, IPressHandler, IWheelHandler
{
    private const float ZoomPerNotch = 0.1f;

    private float _zoomRatio = 1;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => App.Services.ScanLicense.FocusCamera(pointer, Node);

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        var camera = App.Services.Camera;
        camera.ApplyZoom(_zoomRatio = Math.Clamp(_zoomRatio + notches.Y * ZoomPerNotch, 1, camera.GetMaxZoomRatio()));
        return true;
    }
}
