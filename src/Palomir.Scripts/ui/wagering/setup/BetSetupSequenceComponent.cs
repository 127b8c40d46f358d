namespace Palomir.Scripts.UI.Wagering;

/// <summary>Reveals the steps of a bet one after another, a horse list for each position and then the amount.</summary>
public sealed class BetSetupSequenceComponent(IReadOnlyList<Node> horseLists, Node amountSelector, ScrollView scroll)
    : BaseBetSetupComponent
{
    /// <summary>It only grows, so that taking a horse out never hides a list.</summary>
    private int _currentStep;

    public float ScrollAnimationDelay { get; init; } = 1;
    public float ScrollAnimationTime { get; init; } = 0.3f;

    /// <summary>Brings the list back to its top, where the first horse list is.</summary>
    public void ScrollToFirstHorse() => ScrollToFirstHorseAsync().Forget();

    // The steps are laid out again each time the setup shows.
    protected override void OnCreated()
    {
        base.OnCreated();
        ParentView?.OnShowEvent += Refresh;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ParentView?.OnShowEvent -= Refresh;
    }

    protected override void InitializeData()
    {
        if (BetView.CurrentBet == null)
            return;

        OnChanged();
        ResubscribeEvents();
        if (Strategy is not { } strategy)
            return;

        bool pro = SelectedBet.HasProLayout;
        horseLists[0].SetActive(!strategy.IsPickN);
        for (int i = 1; i < horseLists.Count; i++)
            horseLists[i].SetActive(!strategy.IsPickN && i < strategy.HorsesNumber && (pro || _currentStep >= i));
        amountSelector.SetActive(strategy.IsPickN || pro || _currentStep >= strategy.HorsesNumber);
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

    private void ScrollToBottom() => ScrollToBottomAsync().Forget();

    private async Task ScrollToBottomAsync()
    {
        await Wait.Seconds(ScrollAnimationDelay, Lifetime);
        _ = scroll.TweenScroll(0, ScrollAnimationTime);
    }

    private async Task ScrollToFirstHorseAsync()
    {
        await Wait.Seconds(ScrollAnimationDelay, Lifetime);
        Scene.UpdateLayout();
        var first = horseLists[0];
        float above = first.Parent!.Children.Where(child => child.SiblingIndex < first.SiblingIndex).Sum(child => child.Size.Y);

        // The list says where it would stand with that much scrolled, and is then put back for the glide.
        var content = scroll.Content;
        var remembered = content.AnchoredPosition;
        scroll.Offset = above;
        float target = scroll.NormalizedPosition;
        content.AnchoredPosition = remembered;
        _ = scroll.TweenScroll(target, ScrollAnimationTime);
    }
}
