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

    /// <summary>
    /// It stops short only for a step too long for the window, whose question would otherwise be scrolled away.
    /// </summary>
    private void ScrollToBottom() => ScrollTo(() => horseLists.Append(amountSelector).Last(step => step.ActiveSelf)).Forget();

    private async Task ScrollTo(Func<Node> step)
    {
        await Wait.Seconds(ScrollAnimationDelay, Lifetime);
        Scene.UpdateLayout();
        if (scroll.Range > 0)
            _ = scroll.TweenScroll(1 - Math.Clamp(scroll.OffsetOf(step()) / scroll.Range, 0, 1), ScrollAnimationTime);
    }
}
