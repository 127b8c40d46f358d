using Palomir.Scripts.Model.Boosters;

namespace Palomir.Scripts.UI.Screens.Boosters;

/// <summary>A view that lists boosters.</summary>
public interface IBoostersView : IView
{
    /// <summary>The list is ready to be shown.</summary>
    event Action? InitializedEvent;

    IBoostersModel? Boosters { get; }
}

/// <summary>Every booster that the account holds. It is a main screen, left through the bottom bar.</summary>
public sealed class BoostersScreen : BaseScreen, IBoostersView
{
    public event Action? InitializedEvent;

    public IBoostersModel Boosters => App.Model.AccountBoosters;
    public override string ScreenNameTextKey => "SCREEN_NAME_BOOSTERS";

    protected override void OnFirstFrame() => InitializedEvent?.Invoke();

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.None;
    }
}

/// <summary>Renders its view's list of boosters, and again after each update of it.</summary>
public abstract class BaseBoostersListComponent : BaseBoundComponent<IBoostersView, IBoostersModel>
{
    /// <summary>Never null while rendering or subscribing.</summary>
    protected IBoostersModel Boosters => Model!;

    protected sealed override IBoostersModel? Read(IBoostersView view) => view.Boosters;

    protected sealed override void Watch(IBoostersView view) =>
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);

    protected override void Subscribe() =>
        Follow(h => Boosters.UpdateFinishedEvent += h, h => Boosters.UpdateFinishedEvent -= h);
}

/// <summary>Makes a row for each booster.</summary>
public sealed class BoosterSpawnerComponent(ViewSpawner spawner) : BaseBoostersListComponent
{
    protected override void InitializeData() => spawner.Spawn(Boosters);
}

/// <summary>Asks once for its view's list, and shows that it is loading. A failure leaves the list as it was.</summary>
public sealed class BoostersDownloaderComponent(Node loadingIcon) : BaseBoostersListComponent
{
    private IBoostersModel? _requested;
    private bool _hasFailed;

    /// <summary>Shown once the list has arrived: what would mislead before that.</summary>
    public Node? LoadedFace { get; init; }

    /// <summary>Shown when the list could not be fetched.</summary>
    public Node? FailedFace { get; init; }

    protected override void Subscribe()
    {
        base.Subscribe();
        Follow(h => Boosters.UpdateStartedEvent += h, h => Boosters.UpdateStartedEvent -= h);
        Boosters.UpdateFailedEvent += OnUpdateFailed;
        if (Replace(ref _requested, Boosters))
            Boosters.UpdateFromNetwork(Lifetime);
    }

    protected override void Unsubscribe() => Boosters.UpdateFailedEvent -= OnUpdateFailed;

    protected override void InitializeData()
    {
        _hasFailed &= !Boosters.IsBeingUpdated;
        loadingIcon.SetActive(Boosters.IsBeingUpdated);
        LoadedFace?.SetActive(!Boosters.IsBeingUpdated && !_hasFailed);
        FailedFace?.SetActive(_hasFailed);
    }

    private void OnUpdateFailed(ErrorInfoModel error)
    {
        _hasFailed = true;
        InitializeData();
    }
}
