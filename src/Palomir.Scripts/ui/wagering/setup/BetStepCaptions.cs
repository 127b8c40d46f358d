namespace Palomir.Scripts.UI.Wagering;

/// <summary>The name of the bet type or bundle, and what it is in a few words.</summary>
public sealed class BetSetupStrategyTitleComponent(Label title, Label? shortDescription = null) : BaseBetDataComponent
{
    protected override void InitializeData()
    {
        title.Text = CurrentBet.SelectedStrategy?.LocalizedName ?? "";
        shortDescription?.Text = CurrentBet.SelectedStrategy?.LocalizedShortDescription ?? "";
    }
}

/// <summary>Offers the long description of the bet's strategy, if it has one.</summary>
public sealed class BetSetupStrategyLongDescriptionComponent(HintButton hint) : BaseBetDataComponent
{
    internal static void Offer(HintButton hint, IStrategyModel? strategy)
    {
        hint.SetText(Markup.Escape(strategy?.LongDescription ?? ""));
        hint.SetActive(hint.TextKey != "");
    }

    protected override void InitializeData() => Offer(hint, CurrentBet.SelectedStrategy);
}

/// <summary>The number of the amount step, which follows one step for each position.</summary>
public sealed class BetStepAmountStepNumberComponent(Label text) : BaseBetDataComponent
{
    protected override void InitializeData() =>
        text.Text = CurrentBet.SelectedStrategy is { } strategy ? $"{strategy.HorsesNumber + 1}" : "";
}

/// <summary>Shows its node in the pro layout, where the amount is that of each combination.</summary>
public sealed class BetStepWageringDescriptionComponent : BaseBetSetupComponent
{
    protected override void InitializeData() => SetActive(SelectedBet.HasProLayout);
}

/// <summary>The question over the horse list of the enclosing position block.</summary>
public sealed class PickHorseNumberComponent(Label title, Label description) : BaseBetSetupComponent
{
    private IHorseSelectionBlockView? _horseSlotView;

    protected override void OnCreate() => _horseSlotView = Node.GetInParent<IHorseSelectionBlockView>();

    protected override void InitializeData()
    {
        // The block and this caption are bound in no set order.
        if (_horseSlotView?.HorseSlot is not { } slot || Strategy is not { } strategy)
            return;

        (string titleKey, string? descriptionKey, bool isDescribed) = strategy switch
        {
            { HorsesNumber: 1 } => ("BET_SETUP_FIRST_HORSE_SINGLE", null, false),
            { IsBetBundle: true } => ("BET_SETUP_BUNDLE_HORSE_1_PARAM", null, false),
            _ when IsPick(strategy) => ("BET_SETUP_PICKN_1_PARAM", "BET_SETUP_PICKN_DESCRIPTION_1_PARAM", true),
            _ => ("BET_SETUP_ADVANCED_HORSE_1_PARAM", "BET_SETUP_HORSE_DESCRIPTION_1_PARAM", false),
        };
        string ordinal = StringUtils.GetNumberWithEnding(slot.SlotIndex + 1);
        title.Text = LocalizationProvider.GetString(titleKey, ordinal);
        description.Text = descriptionKey == null ? "" : LocalizationProvider.GetString(descriptionKey, ordinal);
        description.SetActive(isDescribed);
    }

    private static bool IsPick(IStrategyModel strategy) =>
        strategy.LocalizedName?.ToLowerInvariant().Contains("pick") ?? false;
}
