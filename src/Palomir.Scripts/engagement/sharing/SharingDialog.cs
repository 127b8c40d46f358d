namespace Palomir.Scripts.UI.Dialogs;

/// <summary>Offers to share a race by link or by mail. The share goes on after the dialog has closed.</summary>
public sealed class SharingDialog(Button closeButton, Button socialShareButton, Button mailButton) : BaseDialog
{
    private IRaceModel? _model;

    /// <summary>Null keeps the race that it has.</summary>
    public void Initialize(IRaceModel? race) => _model = race ?? _model;

    protected override void OnCreate()
    {
        var sharing = App.Services.SharingService;
        AddAutoListener(new ButtonAutoListener(closeButton, Close));
        AddAutoListener(new ButtonAutoListener(socialShareButton, () => ShareBy(sharing.ShareLink)));
        AddAutoListener(new ButtonAutoListener(mailButton, () => ShareBy(sharing.ShareWithMail)));
    }

    private void ShareBy(Action<IRaceModel?> way)
    {
        way(_model);
        Close();
    }
}
