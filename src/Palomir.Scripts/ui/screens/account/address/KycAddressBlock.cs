namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>Keeps the address dim until a look-up has found its city, and shows that city and its province.</summary>
public sealed class KycAddressBlock(CanvasGroup canvas, TextField city, TextField province)
    : BaseAddressGroup<IKycAddressInputView>
{
    public float DisabledAlpha { get; init; } = 0.3f;

    public override void DisableError() { }

    public override bool IsConfirmEnabled() => true;

    public override bool Validate() => true;

    public override void PushToModel() { }

    public override void PrePopulate() => (city.Text, province.Text) = (AddressOnFile.City ?? "", AddressOnFile.Province ?? "");

    protected override Action LookUpFinished => OnRegistered;

    protected override void OnFirstFrame() => FillData();

    private void OnRegistered() => FillData();

    private void FillData()
    {
        bool status = !string.IsNullOrEmpty(View.AddressInputModel.City);
        SetEnabled(status);
        FillNames(status);
    }

    private void SetEnabled(bool status) => (canvas.Alpha, canvas.Interactable) = (status ? 1 : DisabledAlpha, status);

    /// <summary>The place that the look-up found, or nothing while there is none.</summary>
    private void FillNames(bool status)
    {
        var model = View.AddressInputModel;
        (city.Text, province.Text) = status ? (model.City!, model.Province ?? "") : ("", "");
    }
}
