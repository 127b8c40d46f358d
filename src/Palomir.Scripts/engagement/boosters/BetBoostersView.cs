using Palomir.Scripts.Model.Boosters;

namespace Palomir.Scripts.UI.Screens.Boosters;

/// <summary>The boosters that are offered for the bet being set up.</summary>
public sealed class BetBoostersView : BaseBetSetupComponent, IBoostersView
{
    public event Action? InitializedEvent;

    public IBoostersModel? Boosters => View?.CurrentBet?.AvailableBoosters;

    protected override void InitializeData() => InitializedEvent?.Invoke();
}

/// <summary>Makes a row for each booster offered for the bet.</summary>
/// <param name="section">Shown only while there is one.</param>
public sealed class BetBoosterSpawnerComponent(ViewSpawner spawner, Node section) : BaseBetSetupComponent
{
    private IBoostersModel? _boosters;

    public void OnUpdateComplete() => InitializeData();

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        _boosters = SelectedBet.AvailableBoosters;
        _boosters.UpdateFinishedEvent += OnUpdateComplete;
    }

    protected override void UnsubscribeEvents()
    {
        _boosters?.UpdateFinishedEvent -= OnUpdateComplete;
        _boosters = null;
    }

    protected override void InitializeData()
    {
        var boosters = SelectedBet.AvailableBoosters;
        section.SetActive(boosters.Count > 0);
        spawner.Spawn([.. boosters.Select(booster => new BetBoosterInitializationData(booster, SelectedBet))]);
    }
}

/// <summary>A booster offered for a bet, with that bet.</summary>
/// <param name="Item1">The booster.</param>
/// <param name="Item2">The bet's controls.</param>
public sealed record BetBoosterInitializationData(AppBoosterModel Item1, IBetControls Item2);

/// <summary>One booster offered for a bet. The components of a bet work inside it too.</summary>
public sealed class BetBoosterItem : BaseDataContextView<BetBoosterInitializationData>, IBoosterItemView, IBetSetupView
{
    public AppBoosterModel? Booster => ContextData?.Item1;
    public IBetControls? CurrentBet => ContextData?.Item2;
    public IBetModel? CurrentBetModel => CurrentBet;
}

/// <summary>Attaches its row's booster to the bet or detaches it, and has the bet priced anew.</summary>
public sealed class AttachBoosterComponent(Toggle toggle) : BaseBoosterComponent
{
    private IBetControls? _bet;

    protected override void OnCreated()
    {
        base.OnCreated();
        toggle.ValueChanged += OnToggleSwitch;
    }

    protected override void InitializeData()
    {
        _bet = Node.GetInParent<IBetSetupView>()?.CurrentBet;
        toggle.Interactable = Booster.Appliable;
        toggle.SetWithoutNotify(_bet?.AppliedBoosters.Contains(Booster) ?? false);
    }

    // The bet outlives its setup screen, and may go on to a strategy that the booster does not fit.
    protected override void OnDestroy()
    {
        if ((_bet, Model) is ({ } bet, { } booster))
        {
            if (bet.PlaceBet.IsExecuting)
                DetachIfRefused(bet, booster).Forget();
            else
                bet.SetBoosterApplied(booster, isApplied: false);
        }

        base.OnDestroy();
    }

    private static async Task DetachIfRefused(IBetControls bet, AppBoosterModel booster)
    {
        await Wait.While(() => bet.PlaceBet.IsExecuting);
        bet.SetBoosterApplied(booster, isApplied: false);
    }

    /// <summary>Attaches or detaches the booster; a change has the bet priced anew.</summary>
    public void OnToggleSwitch(bool on)
    {
        if (Model is { } booster)
            _bet?.SetBoosterApplied(booster, on);
    }
}
