namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>What the account forms have in common.</summary>
public static class AccountForms
{
    public const string ErrorInvalidEmail = "KYC_NEW_CUSTOMER_EMAIL_ERROR";
    public const string ErrorInvalidPassword = "ERROR_KYC_857";

    extension(StyledInputField field)
    {
        /// <summary>Whether a code or a PIN has all its characters.</summary>
        public bool IsFull() => field.Text.Length == field.InputField.CharacterLimit;

        public void TrimEmailInput() => field.Text = field.Text.Trim().ToLowerInvariant();

        /// <summary>Hands back the verdict, and marks the field when that is bad.</summary>
        public bool Require(bool isValid, InputErrorLocalizationModel error, bool showError = true)
        {
            if (!isValid && showError)
                field.SetError(error);
            return isValid;
        }

        public bool RequireEmail(bool showError = true) =>
            field.Require(StringUtils.IsValidEmail(field.Text), ErrorInvalidEmail, showError);

        public void SetLocked(bool isLocked) => field.SetState(isLocked ? EInputFieldState.Inactive : EInputFieldState.Default);
    }

    extension(IReadOnlyList<BaseKycNewCustomerComponent> groups)
    {
        /// <summary>Takes the marks off after an edit, and tells whether the form now looks complete.</summary>
        public bool Recheck()
        {
            foreach (var group in groups)
                group.DisableError();
            return groups.All(group => group.IsConfirmEnabled());
        }

        /// <summary>Checks the groups in order, up to the first that is wrong: that one is marked and scrolled to.</summary>
        public bool ValidateInOrder()
        {
            if (groups.FirstOrDefault(group => !group.Validate()) is not { } refused)
                return true;

            refused.Node.GetInParent<ScrollView>()?.Reveal(refused.Node);
            return false;
        }

        public void PushToModel()
        {
            foreach (var group in groups)
                group.PushToModel();
        }

        /// <summary>Writes every group into the model, unless one is wrong.</summary>
        public bool TryPushToModel()
        {
            if (!groups.ValidateInOrder())
                return false;

            groups.PushToModel();
            return true;
        }
    }

    /// <summary>Lights a form's button or greys it out. An edit during the request leaves it grey.</summary>
    public static void SetReady(this WebLoadingButton button, bool isReady) => button.Interactable = isReady && !button.IsLoading;

    /// <summary>A white bar with nothing on it but the way back.</summary>
    public static void UsePlainBar(this ScreenTopBarOptions bar, EBackButtonStyle back = EBackButtonStyle.ArrowDark) =>
        (bar.IsEnabled, bar.BackgroundColor, bar.BackButtonStyle, bar.ScreenName) = (true, Color.White, back, "");
}
