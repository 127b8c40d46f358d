namespace Palomir.Scripts.UI.Dialogs;

/// <summary>A dialog, shown over any screen, whose one button quits the app and opens a web page.</summary>
public abstract class FarewellDialog(Button downloadButton, string address) : BaseDialog
{
    public override bool IsAlwaysEnable => true;

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(downloadButton, () =>
    {
        Host.Current.RequestQuit();
        Host.Current.OpenAddress(address);
    }));
}

/// <summary>The server no longer serves this version.</summary>
public sealed class NewVersionDialog(Button downloadButton) : FarewellDialog(downloadButton, AppManagementModel.DOWNLOAD_APP_URL);

/// <summary>The service has ended, and its sibling takes over.</summary>
public sealed class AppTerminationDialog(Button downloadButton)
    : FarewellDialog(downloadButton, AppManagementModel.APP_TERMINATION_URL);
