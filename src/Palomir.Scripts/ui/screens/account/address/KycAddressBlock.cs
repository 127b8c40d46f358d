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

    public override void PrePopulate() => FillNames(AddressOnFile.City, AddressOnFile.Province);

    protected override void OnFirstFrame() => FillData();

    protected override void OnLookedUp() => FillData();

    private void FillData()
    {
        var model = View.AddressInputModel;
        bool isKnown = !string.IsNullOrEmpty(model.City);
        (canvas.Alpha, canvas.Interactable) = (isKnown ? 1 : DisabledAlpha, isKnown);
        FillNames(model.City, isKnown ? model.Province : null);
    }

    private void FillNames(string? cityName, string? provinceName) =>
        (city.Text, province.Text) = (cityName ?? "", provinceName ?? "");
}
