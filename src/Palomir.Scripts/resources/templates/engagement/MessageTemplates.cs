/*
 * Builds the dialog for a received notification and the one for sharing. Each method makes its
 * controls first, lays them out in a dialog frame and then gives the same objects to the dialog
 * component, which is attached to the frame's node.
 */
namespace Palomir.Scripts.Templates;

/// <summary>The dialogs of messages that come in by push and go out by sharing.</summary>
internal static class MessageTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<NotificationDialog>(Notification);
        catalog.Add<SharingDialog>(Sharing);
    }

    private static Node Notification()
    {
        var icon = new Picture { Fit = ImageFit.Contain, Radius = Theme.CardRadius };
        var iconBox = Stack(icon).Aspect(2);
        // The picture, its 2:1 box and the box's layout element are passed separately, and the
        // medallion is a part of its own. GetOrAdd reuses a layout element already on the box, so
        // there is no second one.
        var parts = new NotificationDialog.Parts(
            icon,
            iconBox,
            iconBox.GetOrAdd<LayoutElement>(),
            Kit.Medallion(IconKind.BellRingOutline),
            Kit.Heading().Centered().Lines(3).Plain(),
            Kit.Body().Muted().Centered().Lines(40).Plain(),
            Kit.PrimaryButton("NOTIFICATION_ACTION"),
            Kit.OutlineButton("NOTIFICATION_CLOSE"));
        return Frames.Dialog(
                parts.IconContainer, parts.Emblem, parts.Title, DialogTemplates.Scrolling(parts.Body), Gap(0),
                Column(8, parts.ActionButton, parts.CloseButton))
            .With(new NotificationDialog(parts));
    }

    private static Node Sharing()
    {
        Button link = Kit.PrimaryButton("SHARING_BY_LINK"), mail = Kit.OutlineButton("SHARING_BY_MAIL", IconKind.EmailOutline);
        var close = Kit.IconButton(IconKind.Close).Pin(Align.End, Align.Start, -6, -6);
        // The order on screen is link, mail, close, while SharingDialog takes close first.
        return Frames.Dialog(
                Kit.Medallion(IconKind.ShareVariant),
                Kit.Heading("SHARING_TITLE").Centered(),
                Kit.Body("SHARING_TEXT").Muted().Centered(),
                Gap(0),
                Column(8, link, mail),
                close)
            .With(new SharingDialog(close, link, mail));
    }
}
