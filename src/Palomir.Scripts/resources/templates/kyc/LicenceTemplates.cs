/*
 * Builds the screen that collects the front and back photo of a licence and the camera screen that
 * takes them. Slot layers a prompt and a taken photo inside one button, and Photos passes both
 * slots to ScanLicenseScreen. Camera gathers its controls in a Parts object first and lays them
 * out from there, so the layout and ConfirmPhotoScreen share the same nodes.
 */
using Palomir.Scripts.UI.Screens.Kyc;

namespace Palomir.Scripts.Templates;

/// <summary>The photos of a driving licence, and the camera that takes them.</summary>
internal static class LicenceTemplates
{
    private const float SlotHeight = 208;

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<ScanLicenseScreen>(Photos);
        catalog.Add<ConfirmPhotoScreen>(Camera);
    }

    private static Node Photos()
    {
        var (front, back) = (Slot(IconKind.CardAccountDetailsOutline, "SCAN_FRONT"), Slot(IconKind.Barcode, "SCAN_BACK"));
        var confirm = Kit.PrimaryButton("SCAN_CONFIRM");
        return Frames.Form("SCAN_TITLE", "SCAN_LEAD", [front.Button, back.Button], confirm)
            .With(new ScanLicenseScreen(new(front, back, confirm)));
    }

    private static ScanLicenseScreen.Slot Slot(IconKind icon, string titleKey)
    {
        var photo = new Picture { Fit = ImageFit.Cover, Radius = Theme.CardRadius };
        var prompt = Center(Column(4,
            Kit.Medallion(icon, 64, Theme.Link),
            Gap(4),
            Kit.Section(titleKey).Centered(),
            Kit.Secondary("SCAN_TAKE").Centered()));
        var caption = Row(8,
                Kit.Medallion(IconKind.CheckBold, 22), Kit.Title(titleKey).OnDark().Grow(), Kit.PillText("SCAN_RETAKE").OnDark())
            .Padded(12, 0).High(40).Filled(Theme.Shade).AlignSelf(y: Align.End);
        // Photo and caption form one node, so TakePictureButton can be given the taken state as a
        // whole beside the prompt. Clipping also rounds the caption's square lower corners.
        var taken = Stack(photo, caption).Clipped(Theme.CardRadius);
        // The fixed height keeps the form from shifting when a photo takes the prompt's place.
        var button = Stack(prompt, taken).High(SlotHeight).Raised().Tappable();
        return new(button.Node.Add(new TakePictureButton(button, taken, prompt)), photo);
    }

    private static Node Camera()
    {
        var guide = new Box(Theme.TextOnDark.WithAlpha(0.8f), Theme.SheetRadius) { StrokeWidth = 2 };
        // The arguments are positional and several are buttons, while the layout below reads them
        // by name; check both when reordering.
        var parts = new ConfirmPhotoScreen.Parts(
            // Clear until the preview fades in.
            new Picture { Radius = Theme.CardRadius, Color = Color.Clear },
            Stack(guide).Padded(Theme.Gutter).Filled(Color.Clear).Add(new Viewfinder()),
            Kit.Loading(),
            Kit.Heading().OnDark(),
            Kit.PrimaryButton("SCAN_MAKE_PHOTO"),
            Kit.DarkButton("SCAN_RETAKE"),
            Kit.PrimaryButton("SCAN_USE_PHOTO"),
            Kit.IconButton(IconKind.ArrowLeft, Theme.TextOnDark));
        var view = Stack(parts.CameraImage, parts.Viewfinder, parts.Waiting)
            .Filled(Theme.NavyRaised, Theme.CardRadius).Clipped(Theme.CardRadius);
        // The spacer takes the free height, which pushes the buttons after it to the foot of the
        // panel.
        var panel = Column(8,
            parts.BackButton.AlignSelf(Align.Start),
            parts.TitleText,
            Kit.Secondary("SCAN_CAMERA_TIPS").OnDark(),
            Spacer(),
            parts.RetryButton,
            parts.ConfirmButton,
            parts.MakePhotoButton);
        return Row(Theme.Gutter, panel.Wide(200), view.Share()).Aligned(y: Align.Stretch).Padded(Theme.Gutter).Filled(Theme.Navy)
            .With(new ConfirmPhotoScreen(parts));
    }
}
