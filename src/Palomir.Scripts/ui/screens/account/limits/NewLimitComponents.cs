using System.Globalization;
using Palomir.Scripts.Model.Funding;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>Tidies the typed limit into "$500" when its editing ends.</summary>
public sealed class NewLimitInputFormatComponent(TextField newLimitAmount) : Component
{
    /// <summary>Raised after each tidying, with whether the amount can be a limit.</summary>
    public event Action<bool>? Checked;

    /// <summary>
    /// The typed amount: the text without the "$" that tidying puts first, as a whole number. Zero for anything else.
    /// </summary>
    public static int AmountIn(TextField field)
    {
        string text = field.Text.Contains('$') ? field.Text[1..] : field.Text;
        return int.TryParse(text, CultureInfo.InvariantCulture, out int amount) ? amount : 0;
    }

    public static bool IsAllowed(int amount) => amount is >= 10 and <= 1_000_000;

    protected override void OnEnable()
    {
        OnDisable();
        newLimitAmount.EditEnded += OnEditEnded;
    }

    protected override void OnDisable() => newLimitAmount.EditEnded -= OnEditEnded;

    // The amount is read as the set button reads it, so that the "$" written here does not make an edited amount $0.
    private void OnEditEnded(string _)
    {
        int amount = AmountIn(newLimitAmount);
        newLimitAmount.Text = $"${amount}";
        Checked?.Invoke(IsAllowed(amount));
    }
}

/// <summary>Lights the set button while the typed amount would change something.</summary>
public sealed class SetLimitButtonStatusComponent(WebLoadingButton setLimitButton, TextField newLimitAmount) : BaseLimitComponent
{
    protected override bool RefreshesWhenShown => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        newLimitAmount.EditEnded += OnEditEnded;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        newLimitAmount.EditEnded -= OnEditEnded;
    }

    protected override void Refresh() =>
        setLimitButton.SetReady(NewLimitInputFormatComponent.AmountIn(newLimitAmount) != EffectiveLimit);

    private void OnEditEnded(string _) => Refresh();
}

/// <summary>Lights the remove button while there is a limit, in force or pending, whose removal is not yet pending.</summary>
public sealed class RemoveLimitButtonStatusComponent(WebLoadingButton removeLimitButton) : BaseLimitComponent
{
    protected override void Refresh() => removeLimitButton.SetReady(
        (Limits.CurrentDepositLimit > 0 && (Limits.PendingDepositLimit != 0 || !IsPending)) || Limits.PendingDepositLimit > 0);
}

/// <summary>
/// A button that asks the server for another limit. Both such buttons hear every answer of the one set request, as
/// they share it. A refusal is not told; the button only leaves its loading state.
/// </summary>
public abstract class BaseLimitActionComponent(WebLoadingButton button) : Component
{
    protected static DepositLimitsModel Limits => App.Model.Funding.DepositLimits;

    protected WebLoadingButton Button => button;

    protected override void OnEnable()
    {
        OnDisable();
        button.Clicked += OnClick;
        Limits.SetDepositLimitRequestEntity.RequestFinishedEvent += OnFinished;
        Limits.SetDepositLimitRequestEntity.RequestFailedEvent += OnFailed;
    }

    protected override void OnDisable()
    {
        button.Clicked -= OnClick;
        Limits.SetDepositLimitRequestEntity.RequestFinishedEvent -= OnFinished;
        Limits.SetDepositLimitRequestEntity.RequestFailedEvent -= OnFailed;
    }

    protected abstract void OnClick();

    protected virtual void OnFinished()
    {
        button.SetLoading(false);
        Limits.UpdateFromNetwork();
    }

    protected void Send(int amount)
    {
        button.SetLoading(true);
        Limits.SetDepositLimitRequestEntity.SendRequest(amount);
    }

    private void OnFailed(ErrorInfoModel _)
    {
        if (button.IsLoading)
            button.SetLoading(false);
    }
}

public sealed class SetLimitButtonActionComponent(WebLoadingButton setLimitButton, TextField newLimitAmount)
    : BaseLimitActionComponent(setLimitButton)
{
    protected override void OnClick()
    {
        int amount = NewLimitInputFormatComponent.AmountIn(newLimitAmount);
        if (NewLimitInputFormatComponent.IsAllowed(amount))
        {
            Send(amount);
            return;
        }

        App.Services.Navigation.OpenInfoDialog(AppManagementModel.DEPOSIT_LIMIT_ERROR_MESSAGE)
            .UpdateMainButtonText(AppManagementModel.GOT_IT);
    }

    protected override void OnFinished()
    {
        base.OnFinished();
        Button.Interactable = false;
    }
}

public sealed class RemoveLimitButtonActionComponent(WebLoadingButton removeLimitButton)
    : BaseLimitActionComponent(removeLimitButton)
{
    protected override void OnClick() => Send(0);
}
