using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.UI.Screens.Tickets;

/// <summary>A screen about one ticket and its outcome. It has a header of its own in place of the top bar.</summary>
public abstract class BaseBetDetailsScreen<T> : BaseDataContextScreen<T>, ISelectedResultsView, IBetDetailsParticipantsView
{
    public abstract IResultsModel? CurrentResultsModel { get; }
    public IParticipatingHorsesModel? ParticipatingHorses => CurrentResultsModel?.Results.ParticipatingHorses;

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }
}

/// <summary>The details of one of today's tickets.</summary>
[PrefabFolder("Wagering")]
public sealed class BetDetailsScreen : BaseBetDetailsScreen<IBetModel>, ISelectedBetView
{
    public IBetModel? CurrentBetModel => ContextData;
    public override IResultsModel? CurrentResultsModel => ContextData;
}

/// <summary>The details of a bet on the statement.</summary>
[PrefabFolder("Wagering")]
public sealed class HistoryBetDetailsScreen : BaseBetDetailsScreen<ITransactionBetResultsModel>
{
    public override IResultsModel? CurrentResultsModel => ContextData?.ResultsModel;
}

/// <summary>The track and race of a bet on the statement, as the statement names them.</summary>
public sealed class RaceTitleHistoryComponent(Label trackName, Label raceNumber, HistoryBetDetailsScreen screen) : Component
{
    protected override void OnCreated()
    {
        trackName.Text = raceNumber.Text = "";
        screen.InitializedEvent += Show;
    }

    protected override void OnEnable()
    {
        if (screen.ContextData != null)
            Show();
    }

    private void Show() =>
        (trackName.Text, raceNumber.Text) = (screen.ContextData.TrackName ?? "", screen.ContextData.RaceNumber ?? "");
}
