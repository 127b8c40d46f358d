using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>The manual identity form. Its groups of fields are checked in order, up to the first that fails.</summary>
[PrefabFolder("KYC")]
public sealed class KycNewCustomerScreen(
    IReadOnlyList<BaseKycNewCustomerComponent> childValidators, Button confirmButton, Button autoFillButton)
    : BaseDataContextScreen<IKycManualFlowSetter>, IKycNameInputView, IKycDobInputView, IKycAddressInputView
{
    private const float DoubleTapSeconds = 1;

    private int _autoFillClickNumber;

    public override string ScreenNameTextKey => "SCREEN_NAME_KYC_MANUAL_1";

    public IKycNameSetter NameInputModel => ContextData;

    public IKycDobSetter DobInputModel => ContextData;

    public IKycPostalCodeSetter PostalCodeModel => ContextData;

    public IKycAddressSetter AddressInputModel => ContextData;

    /// <summary>Also greys the button, until the next edit.</summary>
    public override HintDialog ShowError(string key, params string[] additional)
    {
        confirmButton.Interactable = false;
        return base.ShowError(key, additional);
    }

    protected override void OnCreate()
    {
        foreach (var group in childValidators)
            group.EditedEvent += OnEdit;
        AddAutoListener(new NonInteractableButtonAutoListener(confirmButton, Confirm));
        AddAutoListener(new ButtonAutoListener(autoFillButton, () => AutoFill().Forget()));
        autoFillButton.SetActive(AppConfiguration.IsStage);
        App.Services.Analytic.TrackEvent(AnalyticService.KYC_MANUAL_BEGIN);
    }

    public void OnEdit()
    {
        HideError();
        confirmButton.Interactable = childValidators.All(group => group.IsConfirmEnabled());
    }

    public void HideError()
    {
        foreach (var group in childValidators)
            group.DisableError();
    }

    /// <summary>Checks the groups in order and stops at the first that is wrong, so that only that one is marked.</summary>
    public bool ValidateInput() => childValidators.ValidateInOrder();

    public void SetModelData() => childValidators.PushToModel();

    /// <summary>Lays the form out now, as its groups show or hide fields.</summary>
    public void RebuildLayout() => Node.RebuildLayout();

    protected override void OnFirstFrame()
    {
        RebuildLayout();
        OnEdit();
    }

    private void Confirm()
    {
        if (!ValidateInput())
            return;

        SetModelData();
        App.Services.Navigation.Funding.OpenKycManualScreen2(ContextData);
    }

    private async Task AutoFill()
    {
        if (++_autoFillClickNumber >= 2)
        {
            foreach (var group in childValidators)
                group.Autofill();
        }

        await Wait.Seconds(DoubleTapSeconds, Lifetime);
        _autoFillClickNumber = 0;
    }
}
