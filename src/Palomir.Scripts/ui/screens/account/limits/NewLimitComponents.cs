using System.Globalization;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>Tidies the typed limit into "$500" when its editing ends.</summary>
public sealed class NewLimitInputFormatComponent(TextField newLimitAmount) : Component
{
    /// <summary>Raised after each tidying, with whether the amount can be a limit.</summary>
    public event Action<bool>? Checked;

    /// <summary>Zero for anything but a whole number.</summary>
    public static int AmountIn(TextField field) =>
        int.TryParse(field.Text.Replace("$", ""), CultureInfo.InvariantCulture, out int amount) ? amount : 0;

    public static bool IsAllowed(int amount) => amount is >= 10 and <= 1_000_000;

    protected override void OnCreated() => newLimitAmount.EditEnded += _ =>
    {
        int amount = AmountIn(newLimitAmount);
        newLimitAmount.Text = $"${amount}";
        Checked?.Invoke(IsAllowed(amount));
    };
}

/// <summary>Lights the set button while the typed amount would change something.</summary>
public sealed class SetLimitButtonStatusComponent(WebLoadingButton setLimitButton, TextField newLimitAmount) : BaseLimitComponent
{
    protected override void OnCreated() => newLimitAmount.EditEnded += _ => Refresh();

    protected override void Refresh() =>
        setLimitButton.SetReady(NewLimitInputFormatComponent.AmountIn(newLimitAmount) != EffectiveLimit);
}

/// <summary>Lights the remove button while there is a limit, in force or pending, whose removal is not yet pending.</summary>
public sealed class RemoveLimitButtonStatusComponent(WebLoadingButton removeLimitButton) : BaseLimitComponent
{
    protected override void Refresh() =>
        removeLimitButton.SetReady(Limits.PendingDepositLimit > 0 || (Limits.CurrentDepositLimit > 0 && !IsPending));
}

/// <summary>A button that asks the server for another limit.</summary>
public abstract class BaseLimitActionComponent(WebLoadingButton button) : Component
{
    protected override void OnCreated() => button.Clicked += OnClick;

    protected abstract void OnClick();

    protected async Task Send(int amount)
    {
        var limits = App.Model.Funding.DepositLimits;
        button.SetLoading(true);
        var result = await limits.SetDepositLimitRequestEntity.SendRequestAwaitable(amount);
        if (!Exists)
            return;

        button.SetLoading(false);
        button.Interactable = !result.Success;
        if (result.Success)
            limits.UpdateFromNetwork();
        else
            this.ShowFailure(result.Error);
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
            Send(amount).Forget();
            return;
        }

        App.Services.Navigation.OpenInfoDialog(AppManagementModel.DEPOSIT_LIMIT_ERROR_MESSAGE)
            .UpdateMainButtonText(AppManagementModel.GOT_IT);
    }
}

public sealed class RemoveLimitButtonActionComponent(WebLoadingButton removeLimitButton)
    : BaseLimitActionComponent(removeLimitButton)
{
    protected override void OnClick() => Send(0).Forget();
}
