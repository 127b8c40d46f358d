namespace Palomir.Scripts.UI.Wagering;

/// <summary>Reveals the steps of a bet one after another, a horse list for each position and then the amount.</summary>
public sealed class BetSetupSequenceComponent(IReadOnlyList<Node> horseLists, Node amountSelector, ScrollView scroll)
    : BaseBetSetupComponent
{
    /// <summary>It only grows, so that taking a horse out never hides a list.</summary>
    private int _currentStep;

    public float ScrollAnimationDelay { get; init; } = 1;
    public float ScrollAnimationTime { get; init; } = 0.3f;

    public void ScrollToFirstHorse() => ScrollTo(() => horseLists[0]).Forget();

    protected override void InitializeData()
    {
        if (Strategy is not { } strategy)
            return;

        OnChanged();
        int reached = SelectedBet.HasProLayout || strategy.IsPickN ? int.MaxValue : _currentStep;
        for (int i = 0; i < horseLists.Count; i++)
            horseLists[i].SetActive(!strategy.IsPickN && i < strategy.HorsesNumber && i <= reached);
        amountSelector.SetActive(reached >= strategy.HorsesNumber);
    }

    private int CalculateCurrentStep() => SelectedBet.SelectedHorses.NumberOfSelectedHorses + (SelectedBet.BetAmount > 0 ? 1 : 0);

    private void OnChanged()
    {
        int step = CalculateCurrentStep();
        if (step <= _currentStep)
            return;

        _currentStep = step;
        if (!SelectedBet.HasProLayout)
            ScrollToBottom();
    }

    private void ScrollToBottom() => ScrollTo(step: null).Forget();

    /// <summary>Brings the step to the top of the list, or to the list's end without one.</summary>
    private async Task ScrollTo(Func<Node>? step)
    {
        await Wait.Seconds(ScrollAnimationDelay, Lifetime);
        Scene.UpdateLayout();
        if (scroll.Range > 0)
        {
            float offset = step == null ? scroll.Range : scroll.OffsetOf(step());
            _ = scroll.TweenScroll(1 - Math.Clamp(offset / scroll.Range, 0, 1), ScrollAnimationTime);
        }
    }
}
