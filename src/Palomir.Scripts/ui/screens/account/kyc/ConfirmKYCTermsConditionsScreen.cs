/*
 * Adds a required terms toggle to the guest consent screen by extending its hooks: the submit
 * button's state, the listeners, the validation and the locking of the toggles each combine the
 * base behaviour with the new toggle.
 */
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>The consents of a money account: those of a free one, and the terms as well.</summary>
[PrefabFolder("KYC")]
public sealed class ConfirmKYCTermsConditionsScreen(
    WebLoadingButton submitButton, ToggleWithError privacyToggle, ToggleWithError marketingToggle, ToggleWithError termsToggle)
    : ConfirmGuestTermsConditionsScreen(submitButton, privacyToggle, marketingToggle)
{
    protected override bool SubmitButtonInteractable => base.SubmitButtonInteractable && termsToggle.Toggle.IsOn;

    protected override void SetupListeners()
    {
        base.SetupListeners();
        AddAutoListener(new ToggleAutoListener(termsToggle.Toggle, _ => UpdateButton()));
    }

    /// <summary>
    /// The single &amp; runs Require even when the base check has failed, so the terms toggle is
    /// checked in the same pass.
    /// </summary>
    protected override bool ValidateInput() => base.ValidateInput() & Require(termsToggle);

    protected override void SetTogglesState(bool isInteractable)
    {
        base.SetTogglesState(isInteractable);
        termsToggle.Toggle.Interactable = isInteractable;
    }
}
