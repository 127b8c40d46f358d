using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>Shows something of the deposit limit, and keeps it up to date while visible.</summary>
public abstract class BaseLimitComponent : Component
{
    protected static DepositLimitsModel Limits => App.Model.Funding.DepositLimits;

    /// <summary>A change has been asked for and is not in force yet.</summary>
    protected static bool IsPending => !string.IsNullOrWhiteSpace(Limits.PendingLimitDate);

    /// <summary>The limit that the user last asked for, in whole dollars. Zero is none.</summary>
    protected static long EffectiveLimit =>
        (long)decimal.Truncate((decimal)(IsPending ? Limits.PendingDepositLimit : Limits.CurrentDepositLimit));

    /// <summary>Whether the component also fills itself each time it becomes visible.</summary>
    protected virtual bool RefreshesWhenShown => true;

    protected abstract void Refresh();

    protected override void OnEnable()
    {
        OnDisable();
        Limits.UpdateFinishedEvent += Refresh;
        if (RefreshesWhenShown)
            Refresh();
    }

    protected override void OnDisable() => Limits.UpdateFinishedEvent -= Refresh;
}

/// <summary>Fetches the limit when its screen opens. A failure leaves the display as it was.</summary>
public sealed class GetCurrentLimitComponent : Component
{
    protected override void OnFirstFrame() => App.Model.Funding.DepositLimits.UpdateFromNetwork();
}

public sealed class CurrentLimitAmountComponent(Label limitAmount) : BaseLimitComponent
{
    protected override void Refresh() => limitAmount.Text = EffectiveLimit == 0
        ? LocalizationProvider.GetString("WEEKLY_DEPOSIT_LIMIT_SCREEN_LIMIT_UNLIMITED")
        : $"${EffectiveLimit}";
}

public sealed class CurrentLimitStatusTextComponent(Label limitStatus) : BaseLimitComponent
{
    protected override void Refresh() => limitStatus.Text = LocalizationProvider.GetString(
        IsPending ? "WEEKLY_DEPOSIT_LIMIT_SCREEN_LIMIT_PENDING" : "WEEKLY_DEPOSIT_LIMIT_SCREEN_LIMIT_CURRENT");
}

public sealed class CurrentLimitStatusColorComponent(
    Graphic limitImage, Graphic limitText, (Color Image, Color Text) current, (Color Image, Color Text) pending)
    : BaseLimitComponent
{
    protected override void Refresh() => (limitImage.Color, limitText.Color) = IsPending ? pending : current;
}

/// <summary>Hides its label when there is no date, so it belongs on another node.</summary>
public sealed class CurrentLimitDateComponent(Label limitDate) : BaseLimitComponent
{
    protected override void Refresh()
    {
        limitDate.SetActive(IsPending || !string.IsNullOrWhiteSpace(Limits.CurrentLimitDate));
        limitDate.Text = IsPending
            ? LocalizationProvider.GetString("WEEKLY_DEPOSIT_LIMIT_SCREEN_LIMIT_REQUESTED", Limits.PendingLimitDate)
            : Limits.CurrentLimitDate;
    }
}
