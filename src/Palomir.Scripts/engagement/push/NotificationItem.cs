namespace Palomir.Scripts.UI.Dialogs;

/// <summary>The widgets of one notification as a row of a list. No screen lists notifications.</summary>
public sealed class NotificationItem(Picture logo, Label name, Label description, Label date, Label value) : BaseView
{
    public Picture Logo => logo;

    public Label NameText => name;

    public Label DescriptionText => description;

    public Label DateText => date;

    public Label ValueText => value;
}
