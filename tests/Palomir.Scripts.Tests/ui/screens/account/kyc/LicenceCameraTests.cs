/*
 * Drives the licence-scanning route against fake cameras: taking, retaking and saving photos,
 * focus and zoom, missing or refused cameras, and what follows a failed or passed check. The
 * constructor brings the app to the scan screen before a test body runs, since xUnit builds a new
 * instance for each case. Tests then swap or alter entries in the driver host's camera list, which
 * the app reads when a side is tapped, so such changes must come before that tap.
 */
using System.Runtime.InteropServices;
using Palomir.Scripts.UI.Screens.Kyc;

namespace Palomir.Scripts.Tests.Kyc;

public sealed class LicenceCameraTests : VerificationTest
{
    public LicenceCameraTests()
    {
        Begin();
        ChooseRoute("Scan my licence");
    }

    private List<FakeCamera> Cameras => Driver.Host.Cameras;

    [Fact]
    public void APhotoIsSavedTheRightWayRoundUntilTheNextLaunch()
    {
        // Light in its upper left quarter only.
        var subject = new PixelImage(2, 2, MemoryMarshal.AsBytes<uint>([0xFFFFFFFF, 0xFF000000, 0xFF000000, 0xFF000000]));
        var file = Path.Combine(CameraService.FullFolder, "Back.jpg");
        Photograph("Back");
        var firstPhoto = Driver.Find<ScanLicenseScreen>().ContextData.BackImage!;
        var firstPreview = App.Services.Camera.PreviewCameraTexture!;
        // Swapping the entry makes the retake show the test picture, so Back.jpg can only pass the
        // check below if the second photo overwrote the first.
        Cameras[0] = new FakeCamera(() => subject);
        Photograph("Back");

        // A retake replaces the side's photo, and a new preview the last one: both are freed at once.
        Assert.True(firstPhoto.IsDestroyed && firstPreview.IsDestroyed);
        Assert.False(Driver.Find<ScanLicenseScreen>().ContextData.BackImage!.IsDestroyed);

        // The photo is shrunk back to two by two and one colour byte is compared with 128, not
        // with exact values, because JPEG is lossy. White first and black after means neither
        // turned nor mirrored.
        var quarters = Image.Decode(File.ReadAllBytes(file))!.ToPixels(2, 2);
        Assert.Equal([true, false, false, false], quarters.Select(pixel => (byte)pixel > 128));
        Driver.Restart();
        Assert.Empty(Directory.GetFiles(CameraService.FullFolder));
    }

    [Fact]
    public void TheCameraThatFacesAwayFocusesZoomsAndRetakes()
    {
        // Taken before the insert below, which moves this camera from index 0 to 1 and puts a
        // front-facing one ahead of it. Picking simply the first camera would therefore fail the
        // test.
        var camera = Cameras[0];
        Cameras.Insert(0, new FakeCamera { IsFrontFacing = true });
        Driver.Tap("Front");
        var viewfinder = Driver.Find<Viewfinder>();
        Driver.See("Take photo");
        Driver.WaitUntil(() => camera.IsRunning);
        Driver.Capture("ConfirmPhotoScreen");
        Assert.Equal((false, true), (Cameras[0].IsRunning, camera.IsRunning));

        // The point is measured from the lower left corner.
        var area = viewfinder.Node.WorldRect;
        // The tap is a quarter across and three quarters along the vertical axis; focus is
        // expected at 1 - 0.75 = 0.25 there, so the axis has to be flipped.
        Driver.TapAt(area.Min + area.Size * new Vector2(0.25f, 0.75f));
        Assert.InRange(Vector2.Distance(new(0.25f, 0.25f), camera.FocusPoint), 0, 0.01f);
        Driver.Wheel(viewfinder, -50);
        Driver.Wheel(viewfinder, 10);
        Assert.Equal(2, camera.ZoomRatio);

        Driver.Tap("Take photo");
        Assert.Equal(640, App.Services.Camera.PhotoTexture!.Size.X);
        Driver.Capture("ConfirmPhotoScreen.taken");
        Driver.Tap("Retake");
        Driver.See("Take photo");
        Driver.Press(Key.Escape);
        Driver.Capture("ScanLicenseScreen.empty");
        Assert.Equal((false, Orientation.Portrait), (camera.IsRunning, Driver.Host.Display.Orientation));
        // Leaving after Retake keeps no photo, so the scan screen has nothing to offer for
        // retaking.
        Assert.False(Driver.Sees("Retake"));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("front-facing")]
    [InlineData("refused")]
    public void WithoutAUsableCameraTheScreenWaitsWithoutAPreview(string camera)
    {
        Cameras.Clear();
        // "none" leaves the list empty, "front-facing" adds an allowed camera that faces the user,
        // and "refused" adds one that faces away but lacks permission.
        if (camera != "none")
            Cameras.Add(new FakeCamera { IsFrontFacing = camera == "front-facing", IsAllowed = camera != "refused" });
        Driver.Host.Display.PortraitSize = new(750, 1200);
        Driver.Tap("Front");
        Driver.Advance(2);
        Driver.Capture("ConfirmPhotoScreen.unavailable");
        Assert.Null(App.Services.Camera.PreviewCameraTexture);
        Driver.Tap("Take photo");
        Assert.False(Driver.Sees("Retake"));

        Driver.Press(Key.Escape);
        // A usable camera put ahead of the unusable one must work at once, which shows that the
        // earlier failure is not remembered.
        Cameras.Insert(0, new FakeCamera());
        Photograph("Front");
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void ACameraThatIsStillAwaitedDoesNotStartAfterItsScreenHasClosed(float seconds)
    {
        // Null stands for a permission question not yet answered. The answer arrives only after
        // Escape, so a start that was still pending would show up in the second that follows.
        Cameras[0].IsAllowed = null;
        Driver.Tap("Front");
        Driver.Advance(seconds);
        Driver.Press(Key.Escape);
        Cameras[0].IsAllowed = true;
        Driver.Advance(1);

        Assert.False(Cameras[0].IsRunning);
        Assert.Null(App.Services.Camera.PreviewCameraTexture);
    }

    [Fact]
    public void FromTheThirdFailureTheFormIsOffered()
    {
        Photograph("Front");
        Photograph("Back");
        // Failures one and two keep the user on the scan screen; three and four lead to the form.
        // Escape after the third returns to the scan screen, where the same photos serve for
        // attempt four.
        Driver.Sandbox.Fail(LicenceCheck, "00825", times: 4);
        for (int attempt = 1; attempt <= 4; attempt++)
        {
            Driver.Tap("Verify me");
            Driver.See(attempt < 3 ? "minimum age" : "We still can't read your licence");
            Driver.Tap("Got it");
            Driver.Settle();
            Assert.IsType(attempt < 3 ? typeof(ScanLicenseScreen) : typeof(KycNewCustomerScreen), Screen);
            if (attempt == 3)
                Driver.Press(Key.Escape);
        }
    }

    [Fact]
    public void APassedCheckWhoseScreenIsGoneOpensNoCredentialsStep()
    {
        Photograph("Front");
        Photograph("Back");
        Driver.Tap("Verify me");
        Driver.WaitUntil(() => !Driver.Sees("Checking your details"), what: "the verdict");

        App.Services.Navigation.Login.OpenLoginScreen();
        // The verdict is in but its success face still shows when the login screen opens. Three
        // seconds give a delayed move to the credentials time to happen, if it were still pending.
        Driver.FastForward(TimeSpan.FromSeconds(3));
        Assert.Null(UIManager.ScreenManager.FindScreenOfType<CreateKYCLoginCredentialsScreen>());
    }
}
